/*
 * Resolves both hero panels once, at creation: one already among the children is used as it
 * stands, and a missing one is built on an inactive object, so it stays hidden until opened.
 */
namespace Castlespin.Game;

/// <summary>The overlay panels of hero progression, shut until asked for.</summary>
public sealed class MainUI_Middle : Behaviour
{
    public MergeSkillPanel MergeSkillPanel { get; set; } = null!;
    public CharacterPanel CharacterPanel { get; private set; } = null!;

    protected override void OnCreated()
    {
        MergeSkillPanel = GetComponentInChildren<MergeSkillPanel>(true)
            ?? new SceneObject(nameof(MergeSkillPanel), Transform, false).AddComponent<MergeSkillPanel>();
        CharacterPanel = GetComponentInChildren<CharacterPanel>(true)
            ?? new SceneObject(nameof(CharacterPanel), Transform, false).AddComponent<CharacterPanel>();
    }
}
