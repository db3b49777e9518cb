namespace Castlespin.Game;

/// <summary>Stand-in lobby front layer: holds the reward panel and the coin fly-in.</summary>
public sealed class MainUI_Front : Behaviour
{
    public RewardPanel RewardPanel { get; private set; } = null!;

    public RewardEffect RewardEffect { get; private set; } = null!;

    protected override void OnCreated()
    {
        RewardPanel = RewardPanelTemplates.RewardPanel(Transform);
        RewardEffect = RewardPanelTemplates.RewardEffect(Transform);
    }
}
