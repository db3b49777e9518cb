using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Where the battlefield lies, in world units. The camera shows x −2.25 to 2.25 and y −4.5 to 4.5; enemies
/// appear in a band at the top edge and above it (y 4.5 to 6), walk down and stop on the wall's top edge,
/// and the lowest quarter of the screen belongs to the bottom bar.
/// </summary>
public static class BattleLayout
{
    public const float CameraSize = 4.5f;
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);

    public static readonly Vector3 WallPosition = new(0f, -2.1f, 0f);
    public static readonly Vector2 WallSize = new(5f, 1f);
    /// <summary>The wall's top edge, where melee enemies stop.</summary>
    public const float WallTop = -1.6f;

    public static readonly Vector3 HeroPosition = new(0f, -1.75f, 0f);
    /// <summary>Where skill shots start, above the hero's head.</summary>
    public static readonly Vector3 FireOffset = new(0f, 0.35f, 0f);
}
