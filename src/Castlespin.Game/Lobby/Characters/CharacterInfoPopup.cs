/*
 * Fills the hero detail popup for one hero. ShowCharacterInfo sets the tile and name, reads the
 * saved level, and hands each of the three steps its threshold, value text and two flags.
 */
namespace Castlespin.Game;

/// <summary>The hero detail: its tile and name, and the three level steps with the one in force highlighted.</summary>
public sealed class CharacterInfoPopup : Popup
{
    public CharacterObj? _obj;
    public UiText? _nameTxt;
    public CharacterLevelStep[] _step = [];

    protected override void OnCreated()
    {
        if (_obj == null) CharacterLook.BuildInfoPopup(this);
    }

    public void ShowCharacterInfo(eCHARACTER character)
    {
        _obj?.SetCharacter(character);
        if (_nameTxt != null) _nameTxt.Text = Terms.Get(EnumName.Of(character));
        // No save entry counts as level 0, which reaches none of the steps.
        int level = CharacterObj.Saved(character)?.Level ?? 0;
        if (_step.Length < 3) return;
        // The reached flags add up while the highlight moves: level 12 reaches 5 and 10 but
        // highlights only 10, and from 15 on the last step keeps the highlight.
        _step[0].UpdateUI(5, Util.GetCharacterStepValue(character, 5), level > 4, level is >= 5 and <= 9);
        _step[1].UpdateUI(10, Util.GetCharacterStepValue(character, 10), level > 9, level is >= 10 and <= 14);
        _step[2].UpdateUI(15, Util.GetCharacterStepValue(character, 15), level > 14, level > 14);
    }
}
