/*
 * Photographs the lobby's popups by launching the desktop host once per language and screen. Demo
 * first builds one data directory that all those launches share, with a first launch to learn the
 * player's id and then database commands that use it. Screens says how each popup is opened and
 * when it is ready, and the test drives that through the static hooks DesktopHost.BeforeStep and
 * EndWhen. The hooks are set before each launch and cleared at the end.
 */
using System.Text.Json;
using Castlespin.Desktop.Host;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The lobby's player popups in the real window at 450 x 900, in Korean and English, on a data directory made the
/// way the demo's is: --save brings the player in, --db set adds a leaderboard, another player's game and mail.
/// With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class LobbyPopupScreenshotTests
{
    private static string Save()
    {
        var data = new GameData
        {
            TutorialClear = true,
            UI_TutorialClear = true,
            PlayerLevel = 37,
            RemainExp = 5200,
            Gem = 5400,
            Gold = 123400,
            Energy = 0,
            BlockFragment = 860,
            BlockKey = 2,
            BlockDungeonLevel = 4,
            KillCount = 48211,
            SpinCount = 3310,
            EquippedCharacter = "Wizard",
            // the level-up rewards of level 37 were taken, so their popup does not open over the lobby
            LastLevelReward = 37,
        };
        // Slot i stands for chapter i + 1: chapters 1 to 9 reach wave 51 with 9 down to 1 clears,
        // and chapter 10 stops at wave 23 uncleared. The player's own leaderboard entry in Demo
        // repeats that chapter 10, wave 23.
        data.LastWaveArray = new int[34];
        data.ClearCountArray = new int[34];
        for (int i = 0; i < 9; i++)
        {
            data.LastWaveArray[i] = 51;
            data.ClearCountArray[i] = 9 - i;
        }
        data.LastWaveArray[9] = 23;
        return JsonSerializer.Serialize(data, Castlespin.Engine.Platform.GameJson.Options);
    }

    /// <summary>
    /// Builds one leaderboard entry as JSON; double braces are the holes, single ones are literal.
    /// Texts are pasted in unescaped, so they must hold no quotes or backslashes. The score puts
    /// chapter before wave: chapter 31, wave 44 gives 31044.
    /// </summary>
    private static string Entry(string uid, string name, string hero, int chapter, int wave, long tie, bool vip, int level)
        => $$"""{"Nickname":"{{name}}","UID":"{{uid}}","Character":"{{hero}}","Chapter":{{chapter}},"Wave":{{wave}},"Level":{{level}},"Score":{{chapter * 1000 + wave}},"TieBreaker":{{tie}},"IsVIP":{{(vip ? "true" : "false")}}}""";

    /// <summary>
    /// Runs a database command inside the test process and waits at most 60 seconds. A non-zero
    /// exit code fails the test with the command's own error text.
    /// </summary>
    private static void Db(string dir, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = DatabaseCommand.RunAsync(["--data-dir", dir, "--db", .. args], output, error).WaitAsync(TimeSpan.FromSeconds(60)).Result;
        Assert.True(code == 0, error.ToString());
    }

    /// <summary>The demo's data directory: the player from --save, then the operator's seeds.</summary>
    private static string Demo(string root)
    {
        string dir = Path.Combine(root, "data");
        Directory.CreateDirectory(dir);
        string save = Path.Combine(root, "lobby-save.json");
        File.WriteAllText(save, Save());
        string? uid = null;
        // The id can only be read while the host runs, so it is taken when the lobby is reached,
        // and returning true ends the launch. If the lobby never comes, uid stays null and the
        // check below fails.
        DesktopHost.EndWhen = () =>
        {
            if (Scenes.Current != EnumName.Of(eSCENESTATE.Main)) return false;
            uid = AccountMgr.Instance!.GetUserID();
            return true;
        };
        try
        {
            Assert.Equal(0, Launch.Run(HostOptions.Parse(["--data-dir", dir, "--save", save, "--frames", "30000", "--draw-last"])));
        }
        finally { DesktopHost.EndWhen = null; }
        Assert.NotNull(uid);
        string[] heroes = ["Angel", "Devil", "Pharaoh", "IceQueen", "Archer", "", "Pirate", "Cat"];
        string[] koNames = ["성벽지기", "불꽃마법사", "얼음공주", "용사왕", "달빛궁수", "모래왕", "해적선장", "고양이"];
        string[] enNames = ["WallKeeper", "FireMage", "IceQueen", "HeroKing", "MoonArcher", "SandKing", "Captain", "Kitty"];
        foreach (var code in new[] { "ko", "en" })
        {
            var entries = new List<string>();
            // Both chapter and wave fall with i, so scores run from 34051 for r0 down to 13038 for
            // r7. The player's 10023 comes after them all.
            for (int i = 0; i < 8; i++)
                entries.Add($"\"r{i}\":" + Entry("r" + i, (code == "ko" ? koNames : enNames)[i],
                    heroes[i], 34 - i * 3, i == 0 ? 51 : 45 - i, 1000 + i, i % 3 == 0, 400 - i * 40));
            entries.Add($"\"{uid}\":" + Entry(uid!, "Player12345", "Wizard", 10, 23, 5000, false, 37));
            Db(dir, "set", "Ranking/" + code, "{" + string.Join(",", entries) + "}");
        }
        // The player screen opens the user r1, so that is the one who gets skill data.
        Db(dir, "set", "Users/r1/GameData", """{"SkillSelectInGameCount":{"Fireball":42,"FireShuriken":57,"FlameBurst":30,"MagicBall":12,"DarkBeam":9},"SkillLevelData":{"Fireball":24,"FlameBurst":18,"MagicBall":30,"DarkBeam":11},"MergeSkillLevelData":{"FireShuriken":15}}""");
        Db(dir, "set", $"Users/{uid}/PostBox", """{"-m1":{"Key":"-m1","Header":"보석 선물","Body":"운영팀이 보내는 보석입니다.","Reward":"Gem","Amount":500,"IsShopProduct":false},"-m2":{"Key":"-m2","Header":"골드 선물","Body":"운영팀이 보내는 골드입니다.","Reward":"Gold","Amount":20000,"IsShopProduct":false},"-m3":{"Key":"-m3","Header":"보석 상품","Body":"구매하신 보석 상품입니다.","Reward":"gem_1","Amount":1,"IsShopProduct":true},"-m4":{"Key":"-m4","Header":"VIP 패키지","Body":"구매하신 VIP 패키지입니다.","Reward":"vippackage","Amount":1,"IsShopProduct":true}}""");
        return dir;
    }

    /// <summary>
    /// Open runs once in the lobby, then Ready is polled. Screens that wait for loaded data watch
    /// their loading object or window; the others are ready at once and rely on the test's delay
    /// alone.
    /// </summary>
    private static readonly (string Name, Action Open, Func<bool> Ready)[] Screens =
    [
        ("energy", () => Popups.ShowEnergyPopup(), () => true),
        ("sweep", () =>
        {
            // the time away refills energy at start; the sweep is shown with none, its cost in red
            PlayerDataMgr.Instance!.GameData!.Energy = 0;
            // Energy was written straight into the game data, so the top bar's text is refreshed
            // by hand.
            UIMgr.Instance!.MainUI_Top.UpdateEnergyTxt();
            Popups.ShowSkipPopup();
        }, () => true),
        ("dungeon", () => Popups.ShowDungeonPopup(), () => true),
        ("dungeon-level", () =>
        {
            Popups.ShowDungeonPopup();
            Popups.ShowDungeonPlayPopup(eDUNGEON.BlockDungeon);
        }, () => true),
        ("settings", () => Popups.ShowSettingPopup(), () => true),
        ("language", () =>
        {
            Popups.ShowSettingPopup();
            Popups.ShowLanguagePopup();
        }, () => true),
        ("profile", () => Popups.ShowProfilePopup(), () => true),
        ("nickname", () =>
        {
            Popups.ShowProfilePopup();
            Popups.ShowNicknameChangePopup();
            // The name is entered and confirmed in the same step, so the picture shows how the
            // popup answers "ab!".
            Popups.NicknameChangePopup._input!.Text = "ab!";
            Popups.NicknameChangePopup.OnClickChange();
        }, () => true),
        ("mail", () => Popups.ShowPostBoxPopup(), () => !Popups.PostBoxPopup._loadObj!.ActiveSelf),
        ("ranking", () => Popups.ShowRankingPopup(), () => Popups.RankPopup._window!.ActiveSelf),
        ("player", () =>
        {
            // The data repeats r1's leaderboard entry: chapter 31, wave 44, level 360, second
            // place.
            Popups.ShowRankingPopup();
            Popups.ShowRankUserInfoPopup(new RankData { Nickname = "FireMage", UID = "r1", Character = "Devil", Level = 360, Chapter = 31, Wave = 44 }, "2");
        }, () => Popups.RankUserInfoPopup._window!.ActiveSelf),
    ];

    /// <summary>
    /// A property, so the popups are looked up in the launch now running, not kept from an earlier
    /// one.
    /// </summary>
    private static MainUI_Popup Popups => UIMgr.Instance!.MainUI_Popup;

    [WindowFact]
    public void Every_player_popup_of_the_lobby_is_drawn_in_both_languages()
    {
        string root = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-lobby-popups-").FullName;
        Directory.CreateDirectory(root);
        try
        {
            // The data directory lies outside root, so the database does not end up among kept
            // pictures.
            string dir = Demo(Directory.CreateTempSubdirectory("castlespin-lobby-demo-").FullName);
            foreach (var language in new[] { "ko", "en" })
                foreach (var (name, open, ready) in Screens)
                {
                    string shot = Path.Combine(root, $"lobby-{name}-450x900-{language}.png");
                    // A picture left in a kept folder by an earlier run would otherwise satisfy
                    // the File.Exists check below.
                    File.Delete(shot);
                    // Game time at which the popup was opened; -1 means not yet, and both hooks
                    // test for it.
                    double openedAt = -1;
                    DesktopHost.BeforeStep = () =>
                    {
                        // Opens the popup only once, and only after the lobby is current and half
                        // a second of game time has passed.
                        if (openedAt >= 0 || Scenes.Current != EnumName.Of(eSCENESTATE.Main) || GameTime.Time < 0.5) return;
                        // Closes whatever the lobby opened by itself, so that it does not cover
                        // the requested screen.
                        PopupMgr.Instance!.PopupClean();
                        open();
                        openedAt = GameTime.Time;
                    };
                    bool reached = false;
                    // Ends the launch once the popup has been open for over 0.6 seconds and is
                    // ready: opened at 0.5, it ends after 1.1 at the earliest. The result is kept
                    // in reached, because an exit code of 0 does not show that the popup got
                    // there.
                    DesktopHost.EndWhen = () => reached = openedAt >= 0 && GameTime.Time > openedAt + 0.6 && ready();
                    // every frame drawn: the glyphs a screen meets first are looked up between frames
                    Assert.Equal(0, Launch.Run(HostOptions.Parse(["--data-dir", dir, "--frames", "30000", "--screenshot", shot,
                        "--size", "450x900", "--seed", "7", "--language", language])));
                    Assert.True(reached, $"{name} ({language}) never reached the state to draw");
                    Assert.True(File.Exists(shot));
                }
        }
        finally
        {
            // The hooks are static and would otherwise act on the next test that launches the
            // host.
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(root, true);
        }
    }
}
