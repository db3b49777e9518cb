namespace Castlespin.Game;

/// <summary>Stand-in lobby front layer: holds the reward panel and the coin fly-in.</summary>
public sealed class MainUI_Front : Behaviour
{
    public RewardPanel RewardPanel { get; private set; } = null!;

    public RewardEffect RewardEffect { get; private set; } = null!;

    /// <summary>The lobby's fade is not built yet: leaving the lobby goes at once.</summary>
    public FadeOut? FadeOut { get; private set; }

    protected override void OnCreated()
    {
        RewardPanel = RewardPanelTemplates.RewardPanel(Transform);
        RewardEffect = RewardPanelTemplates.RewardEffect(Transform);
    }
}
