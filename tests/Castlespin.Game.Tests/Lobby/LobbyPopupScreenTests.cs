/*
 * Runs one long theory that fills the store, builds eleven popups on a canvas of its own and takes
 * them one after another through their states. Show activates a popup and fills it, Walk checks
 * the texts on the canvas at that moment, and Hide takes the popup away before the next one. Walk
 * only collects its faults, and a single assertion at the end reports them together. The order
 * matters: the language is set before any text is written, and the data is stored before the popup
 * that reads it is shown.
 */
namespace Castlespin.Game.Tests;

/// <summary>The energy, sweep, dungeon, settings, language, profile, rename, mail and leaderboard popups as a player
/// sees them at 450 x 900 and at a wider shape, in both languages: no raw key, nothing below 12 pixels, every text
/// inside its box and readable.</summary>
[Collection("Engine")]
public class LobbyPopupScreenTests
{
    private static string Entry(string uid, string name, int chapter, int wave, bool vip = false)
        => $$"""{"Nickname":"{{name}}","UID":"{{uid}}","Character":"Angel","Chapter":{{chapter}},"Wave":{{wave}},"Level":999,"Score":{{chapter * 1000 + wave}},"TieBreaker":1,"IsVIP":{{(vip ? "true" : "false")}}}""";

    [Theory]
    [InlineData("ko", 450, 900)]
    [InlineData("en", 450, 900)]
    [InlineData("en", 900, 900)]
    public void Every_text_of_the_lobby_player_popups_is_readable_and_translated(string language, int width, int height)
    {
        // The measurer is static, so the current one is kept here and put back in the finally
        // block.
        var measurer = UiText.Measurer;
        try
        {
            UiText.Measurer = ScreenCheck.StrictMeasurer.Instance;
            // Set before the world and the canvas are made, so that they are built for the size
            // under test.
            Screen.SetSize(width, height);
            using var w = new LobbyPopupWorld(d =>
            {
                // No energy gives the sweep popup its state of having too little, while the long
                // numbers below try the width of their boxes.
                d.Energy = 0;
                d.Gem = 123456;
                d.PlayerLevel = 120;
                d.RemainExp = 98765;
                d.KillCount = 1234567;
                d.SpinCount = 76543;
                d.BlockFragment = 123456;
                d.BlockDungeonLevel = 14;
                for (int i = 0; i < 9; i++) d.LastWaveArray[i] = 51;
            });

            // Has to come before the mails and the templates, because both look up their texts
            // while they are being written and would keep the earlier language.
            Assert.True(Terms.TrySetLanguage(language));
            w.Account.Nickname = "가나다라마바사아자차";
            LobbyPopupWorld.SignedInWith(eAUTH_TYPE.Google);
            // Twelve rows with falling scores: p1 has chapter 33, wave 51 and p2 has chapter 32,
            // wave 38. The names alternate between ten wide Latin letters and ten Hangul
            // syllables, every third row is a VIP, and the wave of 51 brings in the Clear text.
            var board = string.Join(",", Enumerable.Range(1, 12).Select(i => $"\"p{i}\":" + Entry("p" + i, i % 2 == 0 ? "WWWWWWWWWW" : "가나다라마바사아자차", 34 - i, i == 1 ? 51 : 40 - i, vip: i % 3 == 0)));
            w.Put("Ranking/" + Terms.CurrentLanguageCode, "{" + board + "}");
            w.Put("Users/p2/GameData", """{"SkillSelectInGameCount":{"MagicBall":5,"FireShuriken":9,"Fireball":5,"DarkBeam":2,"LightBeam":1},"SkillLevelData":{"MagicBall":25,"Fireball":7,"DarkBeam":3,"LightBeam":4},"MergeSkillLevelData":{"FireShuriken":12}}""");
            // the game's own mails, written in the language of the moment
            foreach (var (key, header, body) in new[] { ("a1", "서버 점검 보상", "서버 장애 점검에 대한 보상"), ("a2", "안드로이드 유저 데이터 롤백 보상", "안드로이드 유저 데이터 롤백 보상 안내") })
                w.Put("Users/u1/PostBox/" + key, SaveJson.Serialize(new PostData(key, Terms.Get(header), Terms.Get(body), "Gem", 3000, false)));
            w.Put("Users/u1/PostBox/b3", SaveJson.Serialize(new PostData("b3", "VIP", "VIP", "vippackage", 1, true)));

            // the templates write their fixed texts in the language of the moment, as the lobby scene does
            var canvas = Ui.Canvas("LobbyCanvas");
            canvas.SceneObject.AddComponent<CanvasResolution>();
            var t = canvas.Transform;
            // The steps below fetch these by index and cast them, so a popup put anywhere but at
            // the end shifts the indexes after it.
            Popup[] popups;
            using (GameLoop.Build())
                popups =
                [
                    LobbyPopupTemplates.EnergyPopup(t), LobbyPopupTemplates.SkipPopup(t), LobbyPopupTemplates.DungeonPopup(t),
                    LobbyPopupTemplates.DungeonPlayPopup(t), LobbyPopupTemplates.SettingPopup(t), LobbyPopupTemplates.LanguagePopup(t),
                    LobbyPopupTemplates.ProfilePopup(t), LobbyPopupTemplates.NicknameChangePopup(t), LobbyPopupTemplates.PostBoxPopup(t),
                    LobbyPopupTemplates.RankPopup(t), LobbyPopupTemplates.RankUserInfoPopup(t),
                ];
            var faults = new List<string>();
            // Runs two frames so that changes made just before are on the screen, then notes each
            // fault with the name of the state. Texts for which hidden returns true are left out
            // of both checks.
            void Walk(string state, Func<UiText, bool>? hidden = null)
            {
                w.Host.Step(2);
                foreach (var f in ScreenCheck.TextFaults(canvas, Color.Black, hidden)) faults.Add(state + ": " + f);
                foreach (var g in canvas.Graphics)
                {
                    if (g is not UiText text || !text.IsActiveAndEnabled || text.Text.Trim().Length == 0 || (hidden?.Invoke(text) ?? false)) continue;
                    // A text that is itself a term and has a different translation was written
                    // without being looked up. Terms that translate to themselves pass.
                    if (Terms.Has(text.Text) && Terms.Get(text.Text) != text.Text) faults.Add($"{state}: {ScreenCheck.PathOf(text)} shows the key \"{text.Text}\"");
                    bool mine = text.Text.StartsWith("가나다", StringComparison.Ordinal);
                    // Any Hangul syllable counts as untranslated in English, except in the player
                    // names made up above and in the language list's own name for Korean.
                    if (language == "en" && !mine && text.Text.Any(c => c is >= '\uAC00' and <= '\uD7A3') && text.Text != "한국어")
                        faults.Add($"{state}: {ScreenCheck.PathOf(text)} \"{text.Text}\" is Korean");
                }
            }
            void Show(Popup p, Action? fill = null)
            {
                p.SceneObject.SetActive(true);
                fill?.Invoke();
            }
            void Hide(Popup p) => p.SceneObject.SetActive(false);
            // Climbs the parents from t, so root itself counts as being under root.
            static bool Under(Transform t, Transform root)
            {
                for (var p = t; p != null; p = p.Parent)
                    if (p == root) return true;
                return false;
            }
            // Picks out the rows scrolled out of sight, which no player can read. The list's
            // parent is the visible window; a text is skipped when its centre lies outside it, so
            // a row cut at the edge is still checked while its centre shows. The position is read
            // at each call, so the filter also holds after scrolling.
            Func<UiText, bool> OutOf(Component list)
            {
                var view = list.Transform.Parent!.SceneObject.GetComponent<UiRect>()!;
                return text => Under(text.Transform, list.Transform) && !view.ContainsScreenPoint(ScreenCheck.ScreenRect(text.Rect).Center);
            }

            var energy = (EnergyPopup)popups[0];
            Show(energy);
            Walk("energy");
            // With no purchases and no ads left the popup has other texts, and UpdateUI redraws it
            // while it stays open.
            w.Data.EnergyAdCount = w.Data.EnergybuyCount = 0;
            energy.UpdateUI();
            Walk("energy sold out");
            Hide(energy);

            var skip = (SkipPopup)popups[1];
            Show(skip, () => skip.UpdateUI(8));
            Walk("sweep at 0 energy");
            Hide(skip);

            var dungeon = (DungeonPopup)popups[2];
            Show(dungeon);
            Walk("dungeon");
            w.Data.BlockKey = 0;
            dungeon.UpdateUI();
            Walk("dungeon without keys");
            Hide(dungeon);
            var level = (DungeonPlayPopup)popups[3];
            Show(level, () => level.ShowDungeon(eDUNGEON.BlockDungeon));
            Walk("dungeon level");
            Hide(level);

            Show(popups[4]);
            Walk("settings");
            Hide(popups[4]);
            Show(popups[5]);
            Walk("languages");
            Hide(popups[5]);

            var profile = (ProfilePopup)popups[6];
            Show(profile);
            Walk("profile", OutOf(profile._pool!));
            var list = profile._pool!.Transform.Parent!.SceneObject.GetComponent<UiScrollView>()!;
            // Position 0 is the end of the list, so this second walk reaches the rows that the
            // first one skipped.
            list.VerticalNormalizedPosition = 0;
            Walk("profile scrolled to the end", OutOf(profile._pool));
            Hide(profile);
            var rename = (NicknameChangePopup)popups[7];
            Show(rename);
            Walk("rename, free");
            // Marks the free change as used. The popup is hidden and shown again so that it opens
            // anew with the price in place.
            w.Account.NicknameChange = true;
            Hide(rename);
            Show(rename);
            rename._input!.Text = "가나다라마바사아자차";
            Walk("rename, paid");
            Hide(rename);

            var mail = (PostBoxPopup)popups[8];
            Show(mail);
            // The mails arrive some frames after the popup opens; a walk before the loading sign
            // is gone would check an empty box.
            Assert.True(w.RunUntil(() => !mail._loadObj!.ActiveSelf));
            Walk("mail box", OutOf(mail._pool!));
            Hide(mail);

            var rank = (RankPopup)popups[9];
            Show(rank);
            Assert.True(w.RunUntil(() => rank._window!.ActiveSelf));
            Walk("leaderboard", OutOf(rank._grid!.SceneObject.GetComponent<UiRect>()!));
            Hide(rank);
            var user = (RankUserInfoPopup)popups[10];
            Show(user);
            // Opened directly with an entry instead of through a click on the board. The skills
            // come from the data stored for p2 above, so the task has to finish before the walk.
            var showing = user.ShowUser(new RankData { Nickname = "WWWWWWWWWW", UID = "p2", Character = "Angel", Level = 999, IsVIP = true }, "100");
            w.Await(showing);
            Walk("another player");
            Hide(user);

            // The message gives the full count but lists only the first 40 faults, to stay
            // readable.
            Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(40)));
        }
        finally
        {
            // Both settings are static and would carry over into other tests, so they are put back
            // even after a failure.
            UiText.Measurer = measurer;
            Screen.SetSize(1080, 2160);
        }
    }
}
