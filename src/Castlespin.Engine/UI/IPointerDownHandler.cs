/*
 * Receives a pointer press; the event data is reused after the call.
 */
namespace Castlespin.Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
