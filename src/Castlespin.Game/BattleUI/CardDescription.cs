namespace Castlespin.Game;

/// <summary>The bubble that explains a taken card; the next press anywhere closes it.</summary>
public class CardDescription : Behaviour
{
    internal UiText? _headerTxt;
    internal UiText? _descriptionTxt;

    private long _openedFrame;

    public string Header => _headerTxt?.Text ?? "";
    public string Description => _descriptionTxt?.Text ?? "";

    protected override void OnActivated() => _openedFrame = GameTime.FrameCount;

    public void ShowCardInfo(string header, string des)
    {
        _openedFrame = GameTime.FrameCount;
        if (_headerTxt != null) _headerTxt.Text = header;
        if (_descriptionTxt != null) _descriptionTxt.Text = des;
    }

    // the press that opened it is not the press that closes it
    protected override void OnFrame()
    {
        if (Input.PointerPressed && GameTime.FrameCount > _openedFrame) SceneObject.SetActive(false);
    }
}
