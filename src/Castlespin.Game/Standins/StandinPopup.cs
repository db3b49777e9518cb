namespace Castlespin.Game;

/// <summary>
/// Base of the lobby popups that are not built yet: a dialog with the popup's name, what it was last opened with
/// and a close button. It changes no data.
/// </summary>
public abstract class StandinPopup : Popup
{
    public const string CloseTerm = "닫기";

    internal UiText? _argumentTxt;

    /// <summary>The last fill call and its argument ("ShowSkill LightBeam"), empty before any.</summary>
    public string Argument { get; private set; } = "";

    protected override void OnCreated() => _argumentTxt = StandinLook.Dialog(this, GetType().Name, OnClickClose);

    protected void Show(string call, string argument)
    {
        Argument = call + " " + argument;
        if (_argumentTxt != null) _argumentTxt.Text = Argument;
    }
}
