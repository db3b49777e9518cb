/*
 * Shows a two-button question and runs the callback for the button pressed. PopupMgr puts the
 * dialog on its stack and then calls SetUI, which replaces the texts and both callbacks of the
 * previous use.
 */
namespace Castlespin.Game;

/// <summary>The shared dialog with a confirm and a cancel button.</summary>
public class OkCancelPopup : Popup
{
    public delegate void OkDel();
    public delegate void CancelDel();

    private OkDel? _del;
    private CancelDel? _cancelDel;
    public UiText? _header;
    public UiText? _body;
    public UiText? _okTxt;
    public UiText? _cancelTxt;

    public bool HasOkCallback => _del != null;

    public void SetUI(string title, string body, OkDel? del, CancelDel? cancelDel, string okText, string cancelText)
    {
        if (_header != null) _header.Text = title;
        if (_body != null) _body.Text = body;
        if (_okTxt != null) _okTxt.Text = okText;
        if (_cancelTxt != null) _cancelTxt.Text = cancelText;
        _del = del;
        _cancelDel = cancelDel;
    }

    /// <summary>Runs the callback, then pops: callers rely on that order.</summary>
    public void OnClickOk()
    {
        // Cleared before the call, so a second press while the callback runs finds null and does
        // not run it again.
        var del = _del;
        _del = null;
        del?.Invoke();
        PopupMgr.Instance?.RemovePopupFrom(this);
    }

    public override void OnClickClose()
    {
        var cancel = _cancelDel;
        _cancelDel = null;
        cancel?.Invoke();
        base.OnClickClose();
    }

    /// <summary>
    /// A hidden dialog drops its confirm callback, so HasOkCallback turns false.
    /// </summary>
    protected override void OnDeactivated() => _del = null;
}
