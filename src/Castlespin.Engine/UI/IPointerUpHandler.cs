namespace Castlespin.Engine.UI;

/// <summary>Receives the release of a press that went down on this handler, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
