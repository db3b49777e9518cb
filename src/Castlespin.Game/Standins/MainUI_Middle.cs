namespace Castlespin.Game;

/// <summary>Stand-in lobby middle layer: holds the characters panel, shut until its tab is chosen.</summary>
public sealed class MainUI_Middle : Behaviour
{
    public CharacterPanel CharacterPanel { get; private set; } = null!;

    public MergeSkillPanel? MergeSkillPanel { get; set; }

    protected override void OnCreated()
        => CharacterPanel = new SceneObject("CharacterPanel", Transform, false).AddComponent<CharacterPanel>();
}
