namespace Castlespin.Game;

/// <summary>One record row of the profile: what is counted, and the count.</summary>
public class RecordObj : Behaviour
{
    public UiText? _headerTxt;
    public UiText? _bodyTxt;

    public void SetText(string header, string body)
    {
        if (_headerTxt != null) _headerTxt.Text = header;
        if (_bodyTxt != null) _bodyTxt.Text = body;
    }
}
