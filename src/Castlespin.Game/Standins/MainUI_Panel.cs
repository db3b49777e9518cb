namespace Castlespin.Game;

/// <summary>Stand-in lobby panel layer: holds the chapter panel.</summary>
public sealed class MainUI_Panel : Behaviour
{
    public BattlePanel BattlePanel { get; private set; } = null!;

    protected override void OnCreated() => BattlePanel = new SceneObject("BattlePanel", Transform).AddComponent<BattlePanel>();
}
