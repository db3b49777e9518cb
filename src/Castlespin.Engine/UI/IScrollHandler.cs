namespace Castlespin.Engine.UI;

/// <summary>Mouse wheel over this handler.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
