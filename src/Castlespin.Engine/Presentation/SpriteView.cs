using System.Numerics;

namespace Castlespin.Engine.Presentation;

/// <summary>Draws a sprite at its object's transform. Data only: the host does the drawing.</summary>
public sealed class SpriteView : Component
{
    private static readonly LiveList<SpriteView> _live = new(1024); // room for a crowd: growing in a frame would allocate
    internal static int MakeRoom() => _live.MakeRoom();

    public SpriteView() => _live.Made();

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
    /// <summary>Size in world units before the transform's scale; null for the art's own size at its pixels per unit.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Sprite views that are active and enabled, in the order they became so.</summary>
    public static IReadOnlyList<SpriteView> Live => _live.Items;

    protected internal override void OnBecameLive() => _live.Add(this);
    protected internal override void OnBecameDormant() => _live.Remove(this);
    protected internal override void OnRemoved()
    {
        _live.Remove(this);
        _live.Gone();
    }

    internal static void ResetAll() => _live.Clear();
}
