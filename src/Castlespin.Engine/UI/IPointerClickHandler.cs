namespace Castlespin.Engine.UI;

/// <summary>Down and up on the same handler without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
