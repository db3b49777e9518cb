using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// Stand-in for the skill choice: every 21 s of battle time it takes the next magic-ball upgrade of a fixed list,
/// in the order a real pick runs (history, pick record, saved pick count, the entry's effect). The battle screen's
/// skill choice replaces it.
/// </summary>
public class MagicBallUpgradeStandin : Behaviour
{
    public const float Interval = 21f;

    /// <summary>The upgrades in the order they are taken: tier and entry key.</summary>
    public static readonly (eTIER Tier, int Key)[] DefaultPlan =
    [
        (eTIER.D, 2), (eTIER.C, 3), (eTIER.D, 3), (eTIER.C, 1), (eTIER.B, 3),
        (eTIER.C, 4), (eTIER.B, 1), (eTIER.A, 3), (eTIER.C, 0), (eTIER.B, 0),
    ];

    public (eTIER Tier, int Key)[] Plan = DefaultPlan;
    private int _next;

    public int Taken => _next;

    protected override void OnSceneStart() => CallRepeating(nameof(TakeNext), Interval, Interval);

    protected override void OnDestroyed() => CancelCalls();

    public void TakeNext()
    {
        var gMgr = GameMgr.Instance;
        if (gMgr == null || gMgr.IsFinish || _next >= Plan.Length) return;
        var ctrl = gMgr.SkillController;
        var skill = ctrl?.Skills[(int)eSKILL.MagicBall];
        if (ctrl == null || skill == null || !ctrl.SelectSkills.ContainsKey(skill)) return;
        // an entry already closed is skipped, so the list never stalls
        while (_next < Plan.Length)
        {
            var (tier, key) = Plan[_next++];
            var table = Table(skill, tier);
            if (!table.TryGetValue(key, out var info) || !skill.GetList(tier).Contains(info)) continue;
            Pick(ctrl, skill, tier, info);
            return;
        }
    }

    /// <summary>One pick, in the order the skill choice runs it.</summary>
    public static void Pick(SkillController ctrl, SkillObj skill, eTIER tier, SkillInfo info)
    {
        string header = tier == eTIER.D
            ? info.Text.Header
            : string.Format("{0}<color={1}> ({2})</color>", info.Text.Header, Util.GetTierColorStr(tier), Terms.Get("Tier_" + tier));
        ctrl.AddHistory(skill, header, info.Text.Description);
        ctrl.UpgradeSkill(skill);
        var counts = PlayerDataMgr.Instance?.GameData?.SkillSelectInGameCount;
        if (counts != null)
        {
            string name = EnumName.Of(skill.SkillData.Skill);
            counts[name] = counts.TryGetValue(name, out var n) ? n + 1 : 1;
        }
        info.LevelUp();
    }

    private static Dictionary<int, SkillInfo> Table(SkillObj skill, eTIER tier) => tier switch
    {
        eTIER.D => skill.D_Table,
        eTIER.C => skill.C_Table,
        eTIER.B => skill.B_Table,
        _ => skill.A_Table,
    };
}
