namespace Castlespin.Engine;

/// <summary>Mouse wheel over this handler.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
