namespace Castlespin.Game;

/// <summary>The shared dialog that shows a title, a description and an icon.</summary>
public class DescriptionPopup : Popup
{
    public UiImage? _iconImg;
    public UiText? _header;
    public UiText? _body;

    public void SetUI(string title, string body, Sprite? image)
    {
        if (_header != null) _header.Text = title;
        if (_body != null) _body.Text = body;
        if (_iconImg != null) _iconImg.Sprite = image;
    }

    public void OnClickOk() => PopupMgr.Instance?.RemovePopupFrom(this);
}
