using System.Text.Json;
using Castlespin.Desktop.Host;
using Castlespin.Game;
using Castlespin.Testing;
using static Castlespin.Desktop.Tests.BattleScreenScreenshotTests;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// Bosses and card carriers in the real window, from the demo save (magic ball at level 25 and nothing else
/// unlocked, player level 300, no equipment, x3): the boss reward dice after wave 10, the carrier's offer after
/// wave 15, the wave-20 boss with its summon circles and a locked slot, and the wave-30 golem behind its bubble.
/// With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class BossesScreenshotTests
{
    private static string DemoSave => Path.Combine(AppContext.BaseDirectory, "Saves", "bosses-demo.json");

    [Fact]
    public void The_demo_save_has_only_the_magic_ball_at_level_25()
    {
        var data = JsonSerializer.Deserialize<GameData>(File.ReadAllText(DemoSave), GameJson.Options)!;
        Assert.True(data.TutorialClear);
        Assert.Equal(0, data.CurrentChapter);
        Assert.Equal(25, data.SkillLevelData["MagicBall"]);
        Assert.Equal(1, data.SkillLevelData.Values.Count(v => v > 0));
        Assert.All(data.MergeSkillLevelData.Values, v => Assert.Equal(0, v));
    }

    [WindowFact]
    public void The_dice_the_carrier_offer_the_summoning_boss_and_the_shielded_golem_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-bosses-").FullName;
        Directory.CreateDirectory(dir);
        try
        {
            // 1. the dice of the wave-10 boss, at two shapes and in both languages
            foreach (var (size, language) in new[] { ("450x900", "ko"), ("600x900", "en") })
            {
                string dice = Path.Combine(dir, $"boss-dice-{size}-{language}.png");
                Play(dice, size, language, 20000, () => { if (!Dice()) Drive(pick: true); }, () => Dice() && Entries() > 0 && MarkThree());
                Assert.True(Entries() > 0, "no dice after the wave-10 boss");
                AssertShape(dice, size);
            }

            // 2. the hero card carrier's offer after wave 15
            string offer = Path.Combine(dir, "carrier-offer-450x1200-en.png");
            Play(offer, "450x1200", "en", 30000, () => { if (!Offer()) Drive(pick: true); }, () => Offer());
            Assert.NotNull(Front()!.CardEnemyReward!.Offered);
            AssertShape(offer, "450x1200");

            // 3. the wave-20 boss: a slot locked and ten summon circles about to become enemies
            string summon = Path.Combine(dir, "boss-summon-450x900-ko.png");
            Play(summon, "450x900", "ko", 40000, () => Drive(pick: true), () => Boss("GreenSlime") is { } b && b.Kit!._lockSkill != null
                && Circles() >= 10 && !Paused());
            Assert.True(Circles() >= 10);
            AssertShape(summon, "450x900");

            // 4. the wave-30 golem behind its bubble. The wave-20 boss locks the only skill for as long as it lives,
            // so here it is struck down once it has shown its lock; the ball holds fire until the golem's bubble is up.
            string golem = Path.Combine(dir, "boss-golem-450x900-ko.png");
            Play(golem, "450x900", "ko", 60000, () =>
            {
                Drive(pick: true);
                if (Boss("GreenSlime") is Enemy { } slime && ((IBoss)slime).Kit!._lockSkill != null && !Paused())
                    slime.Hit(null, slime.MaxHp * 10, eSKILL_PROPERTY.Normal);
                var ball = GameMgr.Instance?.SkillController?.Skills[(int)eSKILL.MagicBall];
                if (ball != null) ball.Enabled = Boss("IceGolem") is not { } g || g.Kit!._isShield;
            }, () => Boss("IceGolem") is { } g && g.Kit!._isShield && ((Enemy)g).Transform.Position.Y < 2.6f && !Paused());
            Assert.True(GameMgr.Instance!.WaveCtrl.Wave >= 30, $"the battle ended at wave {GameMgr.Instance.WaveCtrl.Wave}");
            AssertShape(golem, "450x900");
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    private static void Play(string shot, string size, string language, int maxFrames, Action before, Func<bool> end)
    {
        File.Delete(shot);
        AutoPlayer.Reset();
        // the boss pictures were set up on battles without bounties
        AutoPlayer.TakeBounties = false;
        DesktopHost.BeforeStep = before;
        DesktopHost.EndWhen = end;
        var options = HostOptions.Parse(["--save", DemoSave, "--frames", maxFrames.ToString(), "--draw-last", "--screenshot", shot,
            "--size", size, "--seed", "7", "--language", language]);
        Assert.Equal(0, Launch.Run(options));
        Assert.True(end(), $"{Path.GetFileName(shot)}: not reached by wave {GameMgr.Instance?.WaveCtrl.Wave}");
    }

    private static void AssertShape(string file, string size)
    {
        var png = PngImage.Load(file);
        Assert.Equal(size, $"{png.Width}x{png.Height}");
        var seen = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 3)
            for (int x = 0; x < png.Width; x += 3)
            {
                var c = png.Pixel(x, y);
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        Assert.True(seen.Count > 200, $"{file} looks blank ({seen.Count} colours)");
    }

    private static UI_Front? Front() => GameUIMgr.Instance?.UI_Front;

    private static bool Dice() => Front()?.BossReward_Dice?.SceneObject.ActiveSelf == true;

    // the picture shows the dice ready to take
    private static bool MarkThree()
    {
        var dice = Front()!.BossReward_Dice!;
        for (int i = 0; i < dice.RewardObjs.Count && dice.SelectIndex.Count < dice.RequiredCount; i++)
            if (!dice.RewardObjs[i].IsMarked) dice.RewardObjs[i].OnClickSelect();
        return true;
    }

    private static int Entries() => Front()?.BossReward_Dice?.RewardObjs.Count ?? 0;

    private static bool Offer() => Front()?.CardEnemyReward is { } o && o.SceneObject.ActiveSelf && o.Offered != null;

    private static bool Paused() => GameTime.Scale == 0 || Front()?.IsChoiceOpen == true || Dice() || Offer();

    private static IBoss? Boss(string kind)
    {
        var gm = GameMgr.Instance;
        if (gm == null) return null;
        foreach (var e in gm.EnableEnemies)
            if (e is IBoss { Kit: { } k } b && k.Kind.Name == kind && e.SceneObject.ActiveSelf) return b;
        return null;
    }

    private static int Circles()
    {
        var pool = PoolMgr.Instance?.EffectPool;
        if (pool?.ObjectList == null) return 0;
        return pool.ObjectList[(int)eEFFECT.SpawnCircle].Count(e => e.SceneObject.ActiveSelf);
    }
}
