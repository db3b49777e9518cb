using System.Numerics;

namespace Castlespin.Testing;

/// <summary>
/// A quiet battle (no waves) of a King player whose only unlocked skill is the magic ball, at time scale 1. Enemies
/// are placed by the test.
/// </summary>
public sealed class SkillWorld : IDisposable
{
    public BattleWorld World { get; }

    public SkillWorld(int magicBallLevel = 1, int kingLevel = 1, Action<GameData>? save = null)
    {
        World = new BattleWorld();
        var data = World.Data;
        foreach (var key in data.SkillLevelData.Keys.ToArray()) data.SkillLevelData[key] = 0;
        data.SkillLevelData["MagicBall"] = magicBallLevel;
        data.EquippedCharacter = "King";
        data.CharacterData["King"].Level = kingLevel;
        save?.Invoke(data);
        World.Enter(play: false);
        GameTime.Scale = 1f;
        World.Step();
    }

    public GameMgr Gm => World.Gm;
    public SkillController Ctrl => Gm.SkillController;
    public Skill_Arrow Ball => (Skill_Arrow)Ctrl.Skills[(int)eSKILL.MagicBall]!;
    public ProjectilePool Pool => PoolMgr.Instance!.ProjectilePool;

    public TestEnemy Enemy(float x, float y, float size = 0.5f) => TestEnemy.Make(new Vector3(x, y, 0), size);

    /// <summary>The balls of a kind now in use.</summary>
    public List<Projectile> InUse(ePROJECTILE kind) => Pool.ObjectList[(int)kind];

    public void Step(int frames = 1) => World.Step(frames);

    public void RunGameTime(double seconds) => World.RunGameTime(seconds);

    public void Dispose() => World.Dispose();
}
