using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>The pointer as an interface event sees it. One instance is reused; read it inside the handler.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin at the top left.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last event, in screen pixels (y down).</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The graphic the pointer went down on.</summary>
    public UiGraphic? PressedGraphic { get; internal set; }
    /// <summary>The graphic under the pointer now.</summary>
    public UiGraphic? CurrentGraphic { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Wheel steps this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }
}
