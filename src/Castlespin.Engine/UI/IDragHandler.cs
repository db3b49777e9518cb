/*
 * Receives drag movement; the movement is in the event's Delta.
 */
namespace Castlespin.Engine;

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
