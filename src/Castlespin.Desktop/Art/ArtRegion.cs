using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>Where one sprite lies in the art atlas, and how it is stretched.</summary>
public readonly record struct ArtRegion(Rectangle Source, int Slice)
{
    public float Aspect => Source.Width / Source.Height;
}
