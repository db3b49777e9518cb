namespace Castlespin.Game.Tests;

/// <summary>Skill worlds with the fire and dark skills unlocked at chosen lobby levels, and picks by table key.</summary>
internal static class FireKit
{
    /// <summary>A quiet battle with <paramref name="levels"/> set in the save; the magic ball is locked.</summary>
    public static SkillWorld World(Action<GameData>? save = null, params (string Skill, int Level)[] levels)
    {
        var w = new SkillWorld(save: d =>
        {
            foreach (var (skill, level) in levels)
            {
                if (d.MergeSkillLevelData.ContainsKey(skill)) d.MergeSkillLevelData[skill] = level;
                else d.SkillLevelData[skill] = level;
            }
            save?.Invoke(d);
        });
        w.Ball.SetLock(true);
        return w;
    }

    public static T Skill<T>(SkillWorld w) where T : SkillObj
    {
        foreach (var s in w.Ctrl.Skills) if (s is T t) return t;
        foreach (var s in w.Ctrl.MergeSkills) if (s is T t) return t;
        throw new InvalidOperationException("No " + typeof(T).Name + " in the battle.");
    }

    public static Dictionary<int, SkillInfo> Table(SkillObj s, eTIER tier) => tier switch
    {
        eTIER.D => s.D_Table,
        eTIER.C => s.C_Table,
        eTIER.B => s.B_Table,
        _ => s.A_Table,
    };

    /// <summary>Takes the entry as the choice panel does.</summary>
    public static void Take(SkillWorld w, SkillObj s, eTIER tier, int key, int times = 1)
    {
        for (int i = 0; i < times; i++) SkillSelectObj.ApplyPick(w.Ctrl, s, tier, Table(s, tier)[key]);
    }

    /// <summary>
    /// The skill of the kind, acquired through its acquire entry unless the equipped hero brought it, and locked
    /// until the test lets it fire.
    /// </summary>
    public static T Acquire<T>(SkillWorld w) where T : SkillObj
    {
        var s = Skill<T>(w);
        if (!s.SceneObject.ActiveSelf) Take(w, s, s.SkillData.IsMergeSkill ? eTIER.B : eTIER.D, 0);
        s.SetLock(true);
        return s;
    }

    public static int Hits(TestEnemy e, double damage) => e.Hits.Count(h => Math.Abs(h.Damage - damage) < 1e-9);
}

/// <summary>
/// Hands out the given draws first, then the bottom of every range (0 of an integer range, the first bound of a float
/// range), and records what was asked.
/// </summary>
public sealed class FloorRandom(params double[] draws) : IRandomSource
{
    private readonly Queue<double> _draws = new(draws);
    public List<(double Min, double Max)> Asked { get; } = new();

    public int Range(int min, int maxExclusive)
    {
        Asked.Add((min, maxExclusive));
        return _draws.TryDequeue(out var d) ? (int)d : min;
    }

    public float Range(float a, float b)
    {
        Asked.Add((a, b));
        return _draws.TryDequeue(out var d) ? (float)d : a;
    }

    public int Count(float a, float b) => Asked.Count(x => x.Min == a && x.Max == b);
}
