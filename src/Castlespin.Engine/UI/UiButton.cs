namespace Castlespin.Engine.UI;

/// <summary>A tap target. Not interactable, it still takes the tap (nothing below gets it) and does nothing.</summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler
{
    public UiAction OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>What a tap does: the listeners run when the button is interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
