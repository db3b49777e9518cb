namespace Castlespin.Game;

/// <summary>Switches its object off on a tap: anywhere, or (by default) only outside the interface.</summary>
public class TouchOff : Behaviour
{
    public bool _isContainUI;

    protected override void OnFrame()
    {
        if (!Input.PointerPressed) return;
        if (!_isContainUI && UiEvents.IsPointerOverUi) return;
        SceneObject.SetActive(false);
    }
}
