/*
 * Receives the end of a drag, with the pointer's final data.
 */
namespace Castlespin.Engine;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
