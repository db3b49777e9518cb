/*
 * Supplies SevenStepEventPopup with this event's claim count, its daily flag, and the reward and
 * icon of each step.
 */
namespace Castlespin.Game;

/// <summary>The character event: characters, stamps, gems and keys over seven days, ending with a legend hero.</summary>
public class CharacterEventPopup : SevenStepEventPopup
{
    protected override int Count(GameData d) => d.CharacterEventAttendance;
    protected override bool Today(GameData d) => d.TodayCharacterEventAttendance;

    protected override void Claimed(GameData d)
    {
        d.TodayCharacterEventAttendance = true;
        d.CharacterEventAttendance += 1;
    }

    /// <summary>
    /// Steps run from 0 to 6, and any other value queues nothing. The hero of steps 0, 3 and 6 is
    /// drawn at random at this moment.
    /// </summary>
    protected override void Queue(RewardPanel? panel, int step)
    {
        switch (step)
        {
            case 0: panel?.AddReward(Util.GetTierRandomCharacter(eTIER.B), 5); break;
            case 1: panel?.AddReward(eASSET.Stamp, 20); break;
            case 2: panel?.AddReward(eASSET.Gem, 500); break;
            case 3: panel?.AddReward(Util.GetTierRandomCharacter(eTIER.B), 20); break;
            case 4: panel?.AddReward(eASSET.ArtifactKey, 5); break;
            case 5: panel?.AddReward(eASSET.Gem, 1000); break;
            case 6: panel?.AddReward(Util.GetTierRandomCharacter(eTIER.A), 10); break;
        }
    }

    /// <summary>
    /// Must stay in step with Queue. Hero steps show a general asset, since the actual hero is not
    /// drawn until the reward is queued.
    /// </summary>
    public override eASSET InfoAsset(int step) => step switch
    {
        0 or 3 => eASSET.HeroCharacter,
        1 => eASSET.Stamp,
        2 or 5 => eASSET.Gem,
        4 => eASSET.ArtifactKey,
        _ => eASSET.LegendCharacter,
    };
}
