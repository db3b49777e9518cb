namespace Castlespin.Game.Tests;

/// <summary>Taking entries of any skill the way the choice panel does, and the entry keys an offer list holds.</summary>
public static class ElementSkills
{
    /// <summary>A quiet battle with the magic ball locked and the given lobby levels.</summary>
    public static SkillWorld World(Action<GameData> save)
    {
        var w = new SkillWorld(save: save);
        w.Ball.SetLock(true);
        return w;
    }

    public static T Skill<T>(SkillWorld w, eSKILL skill) where T : SkillObj => (T)w.Ctrl.Skills[(int)skill]!;

    public static T Merge<T>(SkillWorld w, eMERGE_SKILL skill) where T : SkillObj => (T)w.Ctrl.MergeSkills[(int)skill]!;

    public static Dictionary<int, SkillInfo> Table(SkillObj s, eTIER tier) => tier switch
    {
        eTIER.D => s.D_Table,
        eTIER.C => s.C_Table,
        eTIER.B => s.B_Table,
        _ => s.A_Table,
    };

    public static void Take(SkillWorld w, SkillObj s, eTIER tier, int key, int times = 1)
    {
        for (int i = 0; i < times; i++) SkillSelectObj.ApplyPick(w.Ctrl, s, tier, Table(s, tier)[key]);
    }

    /// <summary>The table keys of the entries on offer at the tier, in list order.</summary>
    public static int[] Keys(SkillObj s, eTIER tier)
    {
        var table = Table(s, tier);
        return s.GetList(tier).Select(info => table.First(kv => ReferenceEquals(kv.Value, info)).Key).ToArray();
    }

    /// <summary>Every shot of the kind made so far: in use and back in the pool.</summary>
    public static int Made(SkillWorld w, ePROJECTILE kind) => w.Pool.ObjectList[(int)kind].Count + w.Pool.Pool[(int)kind].Count;

    public static float Angle(System.Numerics.Vector3 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>Sets the chapter whose blocked effect the rules read (chapters count from 1).</summary>
    public static void Chapter(int number) => PlayerDataMgr.Instance!.GameData!.CurrentChapter = number - 1;

    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
