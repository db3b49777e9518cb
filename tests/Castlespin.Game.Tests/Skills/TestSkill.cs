namespace Castlespin.Game.Tests;

/// <summary>
/// A minimal skill kind that keeps its target (per-frame variant B) and counts its firings; its acquire entry only
/// switches it on. Used where no built kind has the behaviour under test.
/// </summary>
public sealed class TestSkill : SkillObj
{
    public readonly List<Enemy> Shots = new();
    public double AtkBuff;
    public double CooldownBuff;

    protected override void OnFrame() => StepKeepTarget();

    public override void PlaySkill()
    {
        Shots.Add(Target!);
        SkillTimer = GetCooltime();
    }

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.ArrowCooldownReduction, CooldownBuff);
    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.ArrowDamageIncrease, AtkBuff);

    public override void CreateInfo()
    {
        var t = new SkillText("test", "test {0}");
        D_Table = new()
        {
            [0] = new SkillInfo(t, () => { SceneObject.SetActive(true); Remove(D_Table![0]); AddList(D_Table[1], D_List); }),
            [1] = new SkillInfo(t, 5, () => AtkBuff += 5)
        };
        C_Table = new() { [0] = new SkillInfo(t, 1, () => AtkBuff += 1) };
        B_Table = new() { [0] = new SkillInfo(t, 1, () => AtkBuff += 1) };
        A_Table = new() { [0] = new SkillInfo(t, 1, () => AtkBuff += 1) };
        AddList(D_Table[0], D_List);
        AddList(C_Table[0], C_List);
        AddList(B_Table[0], B_List);
        AddList(A_Table[0], A_List);
    }

    public override SkillInfo Get_D_Amount() => D_List[0];
    public override SkillInfo Get_C_Amount() => C_List[0];
    public override SkillInfo Get_B_Amount() => B_List[0];
    public override SkillInfo Get_A_Amount() => A_List[0];
}
