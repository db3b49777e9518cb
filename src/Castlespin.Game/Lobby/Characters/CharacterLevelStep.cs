/*
 * Draws one level step from values its caller has already worked out. It holds no level itself:
 * IsReached and IsHighlighted read back the active state that UpdateUI last gave the two scene
 * objects.
 */
namespace Castlespin.Game;

/// <summary>One of the three level steps (5, 10, 15) of the hero detail.</summary>
public sealed class CharacterLevelStep : Behaviour
{
    public SceneObject? _enableObj;
    public SceneObject? _disableObj;
    public UiText? _levelTxt;
    public UiText? _valueTxt;

    /// <summary>
    /// With no _disableObj assigned the step counts as reached, since only an active one makes this
    /// false.
    /// </summary>
    public bool IsReached => _disableObj is not { ActiveSelf: true };
    public bool IsHighlighted => _enableObj is { ActiveSelf: true };
    public string Value => _valueTxt?.Text ?? "";

    public void UpdateUI(int level, string value, bool isOn, bool isSelect)
    {
        if (_levelTxt != null) _levelTxt.Text = Terms.Format("Lv.{0}", level);
        if (_valueTxt != null) _valueTxt.Text = value;
        _disableObj?.SetActive(!isOn);
        _enableObj?.SetActive(isSelect);
    }
}
