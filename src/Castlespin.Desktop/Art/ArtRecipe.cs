using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>How one sprite key is drawn: rasterised once at start-up into the art atlas.</summary>
public sealed record ArtRecipe
{
    public ArtShape Shape { get; init; } = ArtShape.RoundedBox;
    public int Width { get; init; } = 96;
    public int Height { get; init; } = 96;
    /// <summary>Top colour; the fill shades towards <see cref="Fill2"/> at the bottom.</summary>
    public Color Fill { get; init; } = Color.White;
    public Color? Fill2 { get; init; }
    public Color Outline { get; init; } = new(0, 0, 0, 0);
    /// <summary>Outline thickness in pixels of the rasterised image.</summary>
    public float OutlineWidth { get; init; }
    /// <summary>Corner radius of rounded boxes as a share of the smaller side (0..0.5).</summary>
    public float Corner { get; init; } = 0.2f;
    /// <summary>An icon glyph or a short label written on the shape.</summary>
    public string? Label { get; init; }
    public Color LabelColor { get; init; } = Color.White;
    /// <summary>Label height as a share of the image height.</summary>
    public float LabelScale { get; init; } = 0.45f;
    /// <summary>Frame in the item's tier colour around icons.</summary>
    public Color? TierFrame { get; init; }
    /// <summary>Border kept unscaled when the sprite is stretched (panels, buttons); 0 = stretch the whole image.</summary>
    public int Slice { get; init; }
    /// <summary>Cracks drawn across the shape in <see cref="CrackColor"/> (the broken wall).</summary>
    public int Cracks { get; init; }
    public Color CrackColor { get; init; } = new(40, 30, 28, 255);
}
