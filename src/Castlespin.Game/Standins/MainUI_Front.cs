namespace Castlespin.Game;

/// <summary>Stand-in lobby front layer: holds the reward panel.</summary>
public sealed class MainUI_Front : Behaviour
{
    public RewardPanel RewardPanel { get; private set; } = null!;

    protected override void OnCreated()
        => RewardPanel = new SceneObject("RewardPanel", Transform, false).AddComponent<RewardPanel>();
}
