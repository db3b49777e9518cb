namespace Castlespin.Game;

/// <summary>Static row of one attendance mission: what it counts, the target and its two rewards.</summary>
public readonly struct AttendanceData
{
    public eATTENDANCE_SUBJECT Key { get; }
    public int TargetCount { get; }
    public RewardData[] RewardData { get; }

    public AttendanceData(eATTENDANCE_SUBJECT key, int targetCount, RewardData reward1, RewardData reward2)
    {
        Key = key;
        TargetCount = targetCount;
        RewardData = [reward1, reward2];
    }
}
