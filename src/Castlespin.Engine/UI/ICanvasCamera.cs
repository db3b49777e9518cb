using System.Numerics;

namespace Castlespin.Engine;

/// <summary>
/// What a camera canvas needs of its camera: where it looks, how much it shows and where on the screen it draws.
/// The presentation camera implements it.
/// </summary>
public interface ICanvasCamera
{
    /// <summary>World position of the view's centre.</summary>
    Vector2 ViewCenter { get; }

    /// <summary>Half the view's height in world units.</summary>
    float OrthographicSize { get; }

    /// <summary>Normalised viewport on the screen, origin at the bottom left.</summary>
    Rect Viewport { get; }
}
