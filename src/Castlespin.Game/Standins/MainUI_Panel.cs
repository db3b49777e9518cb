/*
 * Builds the chapter panel under this layer on creation, while the skill, artifact and shop panels
 * stay null until other code assigns them.
 */
namespace Castlespin.Game;

/// <summary>Stand-in lobby panel layer: holds the chapter panel.</summary>
public sealed class MainUI_Panel : Behaviour
{
    public BattlePanel BattlePanel { get; private set; } = null!;

    public SkillPanel? SkillPanel { get; set; }

    public ArtifactPanel? ArtifactPanel { get; set; }

    public ShopPanel? ShopPanel { get; set; }

    protected override void OnCreated() => BattlePanel = new SceneObject("BattlePanel", Transform).AddComponent<BattlePanel>();
}
