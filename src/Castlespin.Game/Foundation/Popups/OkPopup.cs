using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The shared dialog with one button.</summary>
public class OkPopup : Popup
{
    public delegate void OkDel();

    private OkDel? _del;
    public UiText? _header;
    public UiText? _body;
    public UiText? _okTxt;

    /// <summary>While this dialog is on top the back key does nothing: its button is the only way out.</summary>
    public bool IsBackProof { get; private set; }

    public void SetUI(string title, string body, OkDel? del, string okText, bool backProof)
    {
        if (_header != null) _header.Text = title;
        if (_body != null) _body.Text = body;
        if (_okTxt != null) _okTxt.Text = okText;
        _del = del;
        IsBackProof = backProof;
    }

    /// <summary>Closes first, so a callback that opens another popup leaves it open; the callback stays stored.</summary>
    public void OnClickOk()
    {
        PopupMgr.Instance?.RemovePopupFrom(this);
        _del?.Invoke();
    }

    public override void OnClickClose()
    {
        _del?.Invoke();
        base.OnClickClose();
    }
}
