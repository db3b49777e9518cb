namespace Castlespin.Game;

/// <summary>The blocking wait overlay: covers the screen and shows a header and a body.</summary>
public class BlindPopup : Behaviour
{
    public UiText? _headerTxt;
    public UiText? _bodyTxt;

    public void SetUI(string header, string body)
    {
        if (_headerTxt != null) _headerTxt.Text = header;
        if (_bodyTxt != null) _bodyTxt.Text = body;
    }
}
