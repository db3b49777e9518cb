using Castlespin.Desktop.Host;
using Castlespin.Engine;
using Castlespin.Game;
using Castlespin.Testing;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The bounty and the block dungeon in the real window, from the bosses' demo save: the bounty offer at 100 s, the
/// bounty boss walking down, the dungeon mid-run at three shapes, its clear, and its loss from a save just past the
/// tutorial. With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class DungeonScreenshotTests
{
    private static string Save(string name) => Path.Combine(AppContext.BaseDirectory, "Saves", name);

    [WindowFact]
    public void The_bounty_offer_its_boss_the_dungeon_and_both_results_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-dungeon-").FullName;
        Directory.CreateDirectory(dir);
        try
        {
            // 1. the bounty offer, held open for a moment
            int open = 0;
            string offer = Path.Combine(dir, "bounty-offer-450x900-ko.png");
            Play(offer, "bosses-demo.json", "450x900", "ko", 20000, () =>
            {
                if (Front()?._wantedPopup is { SceneObject.ActiveSelf: true }) open++;
                else BattleScreenScreenshotTests.Drive(pick: true);
            }, () => open >= 30);
            Assert.Equal(Terms.Format("{0} 단계", 1), Front()!._wantedPopup!._stepTxt!.Text);
            Assert.Equal("32", Front()!._wantedPopup!._coinTxt!.Text);
            AssertShape(offer, "450x900");

            // 2. the bounty boss on its way down: the ball, which would break it at once, holds fire while it comes
            string boss = Path.Combine(dir, "bounty-boss-450x900-en.png");
            Play(boss, "bosses-demo.json", "450x900", "en", 20000, () =>
            {
                BattleScreenScreenshotTests.Drive(pick: true);
                var ball = GameMgr.Instance?.SkillController?.Skills[(int)eSKILL.MagicBall];
                if (ball != null) ball.Enabled = Bounty() == null;
            }, () => Bounty() is { } b && b.Transform.Position.Y < 3.2f && GameTime.Scale > 0);
            AssertShape(boss, "450x900");

            // 3. the dungeon mid-run: blocks broken, the rows sinking
            foreach (var (size, language) in new[] { ("450x900", "ko"), ("600x900", "en"), ("450x1200", "ko") })
            {
                string mid = Path.Combine(dir, $"dungeon-run-{size}-{language}.png");
                Play(mid, "bosses-demo.json", size, language, 20000, DriveDungeon, () => Broken() >= 6 && GameTime.Scale > 0);
                AssertShape(mid, size);
            }

            // 4. the clear, and the loss of a player just past the tutorial
            foreach (var (save, name, header) in new[] { ("bosses-demo.json", "clear", "던전 클리어!"), ("dungeon-novice.json", "fail", "던전 종료") })
            {
                foreach (var language in new[] { "ko", "en" })
                {
                    string result = Path.Combine(dir, $"dungeon-{name}-450x900-{language}.png");
                    Play(result, save, "450x900", language, 20000, DriveDungeon,
                        () => Front()?.DungeonFinishPanel is { IsShown: true, _okBtn.ActiveSelf: true });
                    Assert.Equal(Terms.Get(header), Front()!.DungeonFinishPanel!._headerTxt!.Text);
                    AssertShape(result, "450x900");
                }
            }
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    private static void DriveDungeon()
    {
        if (Scenes.Current == EnumName.Of(eSCENESTATE.Main))
        {
            // the dungeon's level popup, entered at the level it offers first
            if (UIMgr.Instance?.MainUI_Popup is { } popups && !popups.DungeonPlayPopup.SceneObject.ActiveSelf)
            {
                popups.ShowDungeonPlayPopup(eDUNGEON.BlockDungeon);
                popups.DungeonPlayPopup.OnClickEnter();
            }
            return;
        }
        AutoPlayer.Act();
    }

    private static void Play(string shot, string save, string size, string language, int maxFrames, Action before, Func<bool> end)
    {
        File.Delete(shot);
        AutoPlayer.Reset();
        DesktopHost.BeforeStep = before;
        DesktopHost.EndWhen = end;
        var options = HostOptions.Parse(["--save", Save(save), "--frames", maxFrames.ToString(), "--draw-last", "--screenshot", shot,
            "--size", size, "--seed", "7", "--language", language]);
        Assert.Equal(0, Launch.Run(options));
        Assert.True(end(), $"{Path.GetFileName(shot)}: not reached");
    }

    private static void AssertShape(string file, string size)
    {
        var png = PngImage.Load(file);
        Assert.Equal(size, $"{png.Width}x{png.Height}");
    }

    private static UI_Front? Front() => GameUIMgr.Instance?.UI_Front;

    private static WantedBoss? Bounty()
    {
        var gm = GameMgr.Instance;
        if (gm == null) return null;
        foreach (var e in gm.EnableEnemies)
            if (e is WantedBoss b && b.SceneObject.ActiveSelf) return b;
        return null;
    }

    private static int Broken()
    {
        var field = GameMgr.Instance?.DungeonCtrl?.BlockDungeon;
        if (field == null || !field.SceneObject.ActiveSelf) return 0;
        int n = 0;
        foreach (var line in field._blockLines)
            foreach (var b in line._blockEnemies)
                if (!b.SceneObject.ActiveSelf) n++;
        return n;
    }
}
