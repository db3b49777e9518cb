/*
 * Supplies the step rewards and save fields to SevenStepEventPopup, which checks the plays and the
 * day, calls Queue with the current count and only then Claimed.
 */
namespace Castlespin.Game;

/// <summary>The skill-reset event, after the character event: stones, keys and gems, ending with a reset ticket.</summary>
public class SkillResetEventPopup : SevenStepEventPopup
{
    /// <summary>
    /// Indexed by step from 0, so it needs seven entries: a count of 2 pays 500 gems, the next
    /// claim 30 stones.
    /// </summary>
    private static readonly (eASSET Asset, int Amount)[] StepRewards =
    [
        (eASSET.SkillStone, 10), (eASSET.ArtifactKey, 1), (eASSET.Gem, 500), (eASSET.SkillStone, 30),
        (eASSET.ArtifactKey, 3), (eASSET.Gem, 1000), (eASSET.SkillResetTicket, 1),
    ];

    protected override int Count(GameData d) => d.SkillResetAttendance;
    protected override bool Today(GameData d) => d.TodaySkillResetAttendance;

    protected override void Claimed(GameData d)
    {
        d.TodaySkillResetAttendance = true;
        d.SkillResetAttendance += 1;
    }

    protected override void Queue(RewardPanel? panel, int step) => panel?.AddReward(StepRewards[step].Asset, StepRewards[step].Amount);

    public override eASSET InfoAsset(int step) => StepRewards[step].Asset;
}
