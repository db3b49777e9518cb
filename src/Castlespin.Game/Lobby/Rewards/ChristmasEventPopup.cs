namespace Castlespin.Game;

/// <summary>The Christmas event's popup: a seasonal notice with nothing of its own to do.</summary>
public class ChristmasEventPopup : Popup
{
}
