namespace Castlespin.Game;

/// <summary>Stand-in until its own screen lands: a milestone row that records what it was asked to show.</summary>
public class ChapterReward : Behaviour
{
    public void UpdateUI(int chapter, int index, int wave, RewardData[] rewardData)
        => StandinLog.Record($"ChapterReward.UpdateUI {chapter} {index} {wave} {rewardData[0].Asset}:{rewardData[0].Amount}/{rewardData[1].Asset}:{rewardData[1].Amount}");
}
