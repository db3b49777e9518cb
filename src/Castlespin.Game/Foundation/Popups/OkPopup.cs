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

    /// <summary>What the dialog was last given: its title, body, button label and callback.</summary>
    public string Title { get; private set; } = "";
    public string Body { get; private set; } = "";
    public string OkLabel { get; private set; } = "";
    public OkDel? Callback => _del;

    public void SetUI(string title, string body, OkDel? del, string okText, bool backProof)
    {
        Title = title;
        Body = body;
        OkLabel = okText;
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

    /// <summary>The player presses the OK button.</summary>
    public void PressOk() => OnClickOk();

    public override void OnClickClose()
    {
        _del?.Invoke();
        base.OnClickClose();
    }
}
