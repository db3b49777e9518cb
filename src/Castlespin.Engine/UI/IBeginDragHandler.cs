/*
 * Receives the start of a drag; read the data during the call.
 */
namespace Castlespin.Engine;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}
