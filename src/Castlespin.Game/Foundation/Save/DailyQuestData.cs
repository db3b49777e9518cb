namespace Castlespin.Game;

/// <summary>Today's progress of one daily quest.</summary>
public class DailyQuestData
{
    public double CurrentValue;
    public bool IsClaimed;
}
