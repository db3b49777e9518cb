/*
 * Tests the leaderboard popup and the popup for one of its players, run against JSON written into
 * the test world's store. Entry and Board write the rows, Open shows the popup and runs frames
 * until it has either shown its window or closed itself, and the tests then read the labels,
 * sprites and flags. The board is written before the popup is shown, since the popup polls the
 * store for a limited time only. A board needs five entries to show, which is why the tests about
 * other things write at least five.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class LeaderboardTests
{
    /// <summary>
    /// The score is derived from the other two numbers: chapter 5, wave 20 gives 5020, so a higher
    /// chapter outweighs the waves used here. The nickname is the UID plus "-name", which lets a
    /// test tell which row it is looking at.
    /// </summary>
    private static string Entry(string uid, int chapter, int wave, long tie, string character = "Archer", bool vip = false, int level = 10)
        => $$"""{"Nickname":"{{uid}}-name","UID":"{{uid}}","Character":"{{character}}","Chapter":{{chapter}},"Wave":{{wave}},"Level":{{level}},"Score":{{chapter * 1000 + wave}},"TieBreaker":{{tie}},"IsVIP":{{(vip ? "true" : "false")}}}""";

    /// <summary>
    /// Writes the whole board as one object keyed by UID. An entry that starts with a quote is a
    /// bare JSON string with no UID to read, so its key comes from its index: as the fifth argument
    /// it becomes bad4.
    /// </summary>
    private static void Board(LobbyPopupWorld w, params string[] entries)
    {
        var parts = entries.Select((e, i) => $"\"{(e.StartsWith('"') ? "bad" + i : ExtractUid(e))}\":{e}");
        w.Put("Ranking/ko", "{" + string.Join(",", parts) + "}");
    }

    /// <summary>
    /// Cuts the UID out of the row's text: 7 is the length of the marker searched for, and the
    /// value ends at the next quote. The marker has to be there, because a failed search gives -1
    /// and the cut would start at index 6.
    /// </summary>
    private static string ExtractUid(string e)
    {
        int at = e.IndexOf("\"UID\":\"", StringComparison.Ordinal) + 7;
        return e[at..e.IndexOf('"', at)];
    }

    /// <summary>
    /// A popup that closed itself counts as settled too, so a failed load does not run into the
    /// time limit here. A test that depends on the board being shown has to check the window
    /// afterwards.
    /// </summary>
    private static RankPopup Open(LobbyPopupWorld w)
    {
        w.Popups.ShowRankingPopup();
        var popup = w.Popups.RankPopup;
        Assert.True(w.RunUntil(() => popup._window!.ActiveSelf || !popup.SceneObject.ActiveSelf), "the board never settled");
        return popup;
    }

    /// <summary>
    /// Four entries are one short, so the popup reads on until it gives up. Fifteen reads have
    /// fourteen gaps, and 14 x 0.2 = 2.8 s is the lower bound below.
    /// </summary>
    [Fact]
    public void A_board_of_four_is_read_for_three_seconds_then_the_popup_closes_with_a_toast()
    {
        using var w = new LobbyPopupWorld();
        Board(w, Entry("a", 3, 10, 1), Entry("b", 2, 10, 1), Entry("c", 1, 10, 1), Entry("d", 1, 5, 1));
        double start = GameTime.RealTime;
        w.Popups.ShowRankingPopup();
        var popup = w.Popups.RankPopup;
        Assert.True(w.RunUntil(() => !popup.SceneObject.ActiveSelf, 10));
        // fifteen reads with 0.2 s between them
        Assert.InRange(GameTime.RealTime - start, 2.8, 4);
        Assert.Equal(Terms.Get("랭킹 로드 실패"), w.LastToast);
        Assert.False(popup._window!.ActiveSelf);
        Assert.False(w.Stack.IsContains(popup));
    }

    /// <summary>
    /// At 1 s, well inside the 2.8 s the reads last, the fifth row is put in beside the other four.
    /// Open then asks for the popup again while the first request is still reading.
    /// </summary>
    [Fact]
    public void A_fifth_entry_arriving_during_the_reads_shows_the_board()
    {
        using var w = new LobbyPopupWorld();
        Board(w, Entry("a", 3, 10, 1), Entry("b", 2, 10, 1), Entry("c", 1, 10, 1), Entry("d", 1, 5, 1));
        w.Popups.ShowRankingPopup();
        w.Host.RunFor(1);
        w.Put("Ranking/ko/e", Entry("e", 1, 1, 1));
        var popup = Open(w);
        Assert.True(popup._window!.ActiveSelf);
    }

    [Fact]
    public void The_board_orders_by_score_then_the_earlier_tie_and_shows_each_place()
    {
        using var w = new LobbyPopupWorld(d =>
        {
            d.LastWaveArray[0] = 51;
            d.LastWaveArray[1] = 12;
            d.EquippedCharacter = "Wizard";
        });
        // By score the rows are top 9051, early and late 5020 each, u1 2012, odd 1003 and six
        // 1001. Early goes before late because its tie value of 1000 is lower than 2000. The bare
        // string is dropped without taking up a place.
        Board(w,
            Entry("late", 5, 20, 2000),
            Entry("early", 5, 20, 1000, vip: true),
            Entry("top", 9, 51, 5000, character: ""),
            Entry("odd", 1, 3, 1, character: "Dragon"),
            "\"not an entry\"",
            Entry("u1", 2, 12, 1),
            Entry("six", 1, 1, 1));
        var popup = Open(w);
        // Wave 51 reads Clear instead of a number. The empty character name falls back to the
        // King, and so does the unknown name Dragon further down.
        Assert.Equal(("1", "top-name", "Clear"), (popup._rank1!._rankTxt!.Text, popup._rank1._nameTxt!.Text, popup._rank1._waveTxt!.Text));
        Assert.Equal(new Sprite(SpriteKeys.CharacterFrontBody(eCHARACTER.King)), popup._rank1._characterImg!.Sprite);
        Assert.Equal(new Sprite(SpriteKeys.CharacterWeapon(eCHARACTER.King)), popup._rank1._weaponImg!.Sprite);
        Assert.Equal(("early-name", true), (popup._rank2!._nameTxt!.Text, popup._rank2._vipObj!.ActiveSelf));
        Assert.Equal(("late-name", false), (popup._rank3!._nameTxt!.Text, popup._rank3._vipObj!.ActiveSelf));
        Assert.Equal(Terms.Get("챕터") + " 5", popup._rank3._chaterTxt!.Text);
        Assert.Equal(Terms.Format("레벨 {0}", 10), popup._rank3._levelTxt!.Text);
        // The first three places have rows of their own and _rankObjs starts at the fourth, so its
        // 97 rows make 100 places with them. Rows without an entry stay inactive.
        var shown = popup._rankObjs.Where(r => r.SceneObject.ActiveSelf).ToList();
        Assert.Equal(["4", "5", "6"], shown.Select(r => r._rankTxt!.Text));
        Assert.Equal(["u1-name", "odd-name", "six-name"], shown.Select(r => r._nameTxt!.Text));
        Assert.Equal(new Sprite(SpriteKeys.CharacterFrontBody(eCHARACTER.King)), shown[1]._characterImg!.Sprite);
        Assert.Equal(97, popup._rankObjs.Length);
        // the own row is the current save, placed where the server holds it
        var mine = popup._myRank!;
        // The place is that of u1 on the board, while the save supplies chapter 2, wave 12 and the
        // Wizard, where the board's row has the default Archer.
        Assert.Equal(("4", "Tester", Terms.Get("챕터") + " 2", "12"), (mine._rankTxt!.Text, mine._nameTxt!.Text, mine._chaterTxt!.Text, mine._waveTxt!.Text));
        Assert.Equal(new Sprite(SpriteKeys.CharacterFrontBody(eCHARACTER.Wizard)), mine._characterImg!.Sprite);
    }

    /// <summary>
    /// Wave 44 at index 2 reads as chapter 3, wave 44; a save without any wave reads 0 and 0. None
    /// of the five rows belongs to the player.
    /// </summary>
    [Theory]
    [InlineData(false, "0", "0")]
    [InlineData(true, "3", "44")]
    public void A_player_off_the_board_sees_their_own_save_as_unranked(bool played, string chapter, string wave)
    {
        using var w = new LobbyPopupWorld(d =>
        {
            if (played) d.LastWaveArray[2] = 44;
        });
        Board(w, Entry("a", 3, 50, 1), Entry("b", 3, 49, 1), Entry("c", 3, 48, 1), Entry("d", 3, 47, 1), Entry("e", 3, 46, 1));
        var mine = Open(w)._myRank!;
        Assert.Equal((Terms.Get("순위 밖"), Terms.Get("챕터") + " " + chapter, wave), (mine._rankTxt!.Text, mine._chaterTxt!.Text, mine._waveTxt!.Text));
    }

    /// <summary>
    /// The first click hides the button, sets FreeGem_Rank and queues 50 gems; the second must
    /// queue nothing more. The board is taken off the stack and opened again at the end to show
    /// that the flag keeps the button hidden.
    /// </summary>
    [Fact]
    public void The_free_gems_are_taken_once_and_credited_at_the_panel_close()
    {
        using var w = new LobbyPopupWorld(d => d.Gem = 0);
        Board(w, Entry("a", 3, 50, 1), Entry("b", 3, 49, 1), Entry("c", 3, 48, 1), Entry("d", 3, 47, 1), Entry("e", 3, 46, 1));
        var popup = Open(w);
        Assert.True(popup._freeGem!.ActiveSelf);
        popup.OnClickGetFreeGem();
        popup.OnClickGetFreeGem();
        Assert.False(popup._freeGem.ActiveSelf);
        Assert.True(w.Data.FreeGem_Rank);
        Assert.Equal([(eASSET.Gem, 50)], w.Panel.Queued);
        w.ClosePanel();
        Assert.Equal(50, w.Data.Gem);
        w.Stack.RemovePopup();
        Assert.False(Open(w)._freeGem!.ActiveSelf);
    }

    /// <summary>
    /// The counts choose and order the skills, and the two level tables supply the number beside
    /// each. Nope is no skill and IceBall has no level, so their counts of 20 and 30 drop out and
    /// 9, 5, 5, 2 and 1 remain. MagicBall is written before Fireball at the same count, so ordering
    /// by key can be told from the order of this text.
    /// </summary>
    private const string Other = """{"SkillSelectInGameCount":{"MagicBall":5,"FireShuriken":9,"Fireball":5,"Nope":20,"IceBall":30,"DarkBeam":2,"LightBeam":1},"SkillLevelData":{"MagicBall":2,"Fireball":7,"DarkBeam":3,"LightBeam":4},"MergeSkillLevelData":{"FireShuriken":12}}""";

    public static TheoryData<string, string[]> Players => new()
    {
        // the merge skill leads; equal counts keep the document's order (the store's: by key); names of no skill or
        // without a level are left out
        { "u2", ["FireShuriken 12", "Fireball 7", "MagicBall 2", "DarkBeam 3", "LightBeam 4"] },
        { "u2/GameData/x", [] },
        { "missing", [] },
        { "", [] },
    };

    /// <summary>
    /// A UID with slashes in it, one without data and an empty one must still open the window with
    /// the nickname, level and place handed in, only without skills.
    /// </summary>
    [Theory]
    [MemberData(nameof(Players))]
    public void Another_players_most_picked_skills(string uid, string[] skills)
    {
        using var w = new LobbyPopupWorld();
        w.Put("Users/u2/GameData", Other);
        var entry = new RankData { Nickname = "Other", UID = uid, Character = "Pirate", Level = 77, IsVIP = true };
        w.Popups.ShowRankUserInfoPopup(entry, "7");
        var popup = w.Popups.RankUserInfoPopup;
        Assert.True(w.RunUntil(() => popup._window!.ActiveSelf), "the player never showed");
        Assert.Equal(("Other", Terms.Format("레벨 {0}", 77), Terms.Get("랭킹") + " : 7"), (popup._nicknameTxt!.Text, popup._levelTxt!.Text, popup._rankTxt!.Text));
        Assert.True(popup._vipObj!.ActiveSelf);
        Assert.Equal(new Sprite(SpriteKeys.CharacterFrontBody(eCHARACTER.Pirate)), popup._characterImg!.Sprite);
        var shown = Enumerable.Range(0, 5).Where(i => popup._skillImg[i].SceneObject.ActiveSelf).ToList();
        // The loop below reads just the expected slots, so a slot too many is caught here.
        Assert.Equal(skills.Length, shown.Count);
        for (int i = 0; i < skills.Length; i++)
        {
            var (name, level) = (skills[i].Split(' ')[0], skills[i].Split(' ')[1]);
            // The two kinds of skill take their icons from different keys. Fireball parses as a
            // plain skill; FireShuriken does not and goes on to the merge skills.
            var icon = Enum.TryParse<eSKILL>(name, out var s) ? SpriteKeys.Skill(s) : SpriteKeys.MergeSkill(Enum.Parse<eMERGE_SKILL>(name));
            Assert.Equal((new Sprite(icon), "Lv." + level), (popup._skillImg[i].Sprite, popup._skillLvTxt[i].Text));
        }
    }
}
