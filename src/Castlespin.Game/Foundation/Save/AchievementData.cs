namespace Castlespin.Game;

/// <summary>Progress of one achievement; a claim subtracts the target it claimed.</summary>
public class AchievementData
{
    public int CurrentValue;
    public int ClaimedCount;
}
