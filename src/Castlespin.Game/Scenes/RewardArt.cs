namespace Castlespin.Game;

/// <summary>Art keys of the quest chests.</summary>
public static class RewardArt
{
    public const string ChestClosed = "QuestRewardChestClosed";
    public const string ChestOpened = "QuestRewardChestOpened";

    /// <summary>Every key here, for the recipe check.</summary>
    public static readonly string[] Keys = [ChestClosed, ChestOpened];
}
