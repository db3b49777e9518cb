using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>Something the interface draws: an image or a text. It takes the pointer when it is a raycast target.</summary>
public abstract class UiGraphic : Component
{
    private UiRect? _rect;
    private bool _raycastTarget = true;
    internal UiSelectable? tintSource;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here; a graphic that is not lets presses through to what lies below.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    public UiRect Rect => _rect ??= GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    /// <summary>The state tint a button or toggle puts on its target graphic.</summary>
    public Color Tint => tintSource != null && tintSource.IsAlive ? tintSource.CurrentTint : Color.White;

    /// <summary>The colour to draw with: colour, state tint and the alpha of the groups above.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c.WithAlpha(c.A * Rect.GroupAlpha);
        }
    }

    /// <summary>Whether a canvas point on the rectangle really hits (cut-outs do not).</summary>
    internal virtual bool HitsCanvasPoint(Vector2 canvasPoint) => true;

    protected internal override void OnBecameLive()
    {
        UiLayout.MarkChanged(Rect);
    }

    protected internal override void OnBecameDormant() => UiLayout.MarkChanged(SceneObject);
}
