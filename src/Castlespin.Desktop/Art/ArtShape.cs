namespace Castlespin.Desktop.Art;

/// <summary>Silhouettes the rasteriser knows.</summary>
public enum ArtShape
{
    Box,
    RoundedBox,
    Circle,
    Ring,
    Diamond,
    Hexagon,
    Triangle,
    Shield,
    Star,
    Blob,
    Drop,
    Bolt,
    Capsule,
    /// <summary>A soft round dot fading to its edge: particles, glows.</summary>
    SoftDot,
}
