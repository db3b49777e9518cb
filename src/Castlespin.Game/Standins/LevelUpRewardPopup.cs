namespace Castlespin.Game;

/// <summary>Stand-in level-up reward popup: records the check; the level rewards come with the rewards work.</summary>
public sealed class LevelUpRewardPopup : Behaviour
{
    public void CheckReward() => StandinLog.Record("LevelUpRewardPopup.CheckReward");
}
