namespace Castlespin.Game;

/// <summary>
/// A small shuriken of the fire shuriken's spray: flies like the magic ball's sub ball, at 8 units/s, and ends at its
/// first hit with a plain hit.
/// </summary>
public class Projectile_SubFireShuriken : Projectile_SubArrow;
