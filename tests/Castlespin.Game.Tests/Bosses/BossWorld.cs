using System.Numerics;

namespace Castlespin.Game.Tests;

/// <summary>
/// An enemy world of chapter 1 whose bosses are placed by hand, standing still unless told. The main skill keeps
/// its slot but never fires, so a slot can be locked without anything shooting at the boss.
/// </summary>
public sealed class BossWorld : IDisposable
{
    public EnemyWorld W { get; }

    public BossWorld(int seed = 7, Action<GameData>? setup = null)
    {
        W = new EnemyWorld(seed: seed, setup: setup);
        foreach (var s in Gm.SkillController.Skills)
            if (s != null) s.Enabled = false;
        GameTime.Scale = 1;
    }

    public GameMgr Gm => W.Gm;
    public HeadlessHost Host => W.Host;
    public UI_Front Front => GameUIMgr.Instance!.UI_Front!;

    /// <summary>A boss of the kind at <paramref name="kindIndex"/> in the fixed order, set up as a spawner does.</summary>
    public Enemy Boss(int kindIndex, Vector3 at, double hp = 1000, double atk = 10, int index = 0, bool still = true)
    {
        var boss = new Template("TestBoss", () => BattleTemplates.BuildBoss(kindIndex)).Make<Enemy>(at);
        if (still) boss.SpeedOrigin = 0f;
        boss.InitData(hp, atk);
        boss.SetIndex(index);
        return boss;
    }

    public static int Kind(string name) => Array.FindIndex(BossKinds.All, k => k.Name == name);

    /// <summary>Runs game time on; a pause (a reward panel open) ends the run after a second of frames.</summary>
    public void Run(double seconds)
    {
        double end = GameTime.Time + seconds;
        int paused = 0;
        while (GameTime.Time < end - 1e-9 && paused < 60)
        {
            Host.Step();
            paused = GameTime.Delta == 0 ? paused + 1 : 0;
        }
    }

    /// <summary>A hit whose spread is 1 and which is no critical.</summary>
    public void PlainHit(Enemy e, double damage, SkillObj? obj = null)
    {
        using var _ = W.Script(1.0, 99.0, 99.0, 99.0);
        e.Hit(obj, damage, eSKILL_PROPERTY.Normal);
    }

    public void Dispose() => W.Dispose();
}
