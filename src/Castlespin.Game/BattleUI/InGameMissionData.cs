namespace Castlespin.Game;

/// <summary>One in-battle mission: its progress, reward in battle coins, target and whether it has paid.</summary>
public sealed class InGameMissionData
{
    public int CurrentCount;
    public int RewardAmount;
    public int TargetCount;
    public bool IsClear;

    public InGameMissionData(int rewardAmount, int targetCount)
    {
        RewardAmount = rewardAmount;
        TargetCount = targetCount;
        CurrentCount = 0;
        IsClear = false;
    }
}
