/*
 * Maps tiers and skill properties to fixed colours through plain switches, with no state and a
 * fallback for values that have no entry.
 */
namespace Castlespin.Game;

// Tier and element colours of icons, frames and rich texts.
public static partial class Util
{
    public static Color GetTierColor(eTIER tier) => tier switch
    {
        eTIER.D => new Color(0.7f, 0.7f, 0.7f),
        eTIER.C => new Color(0.2f, 0.45f, 1.0f),
        eTIER.B => new Color(0.75f, 0.3f, 0.9f),
        eTIER.A => new Color(0.9f, 0.75f, 0.2f),
        eTIER.S => new Color(1.0f, 0.35f, 0.25f),
        eTIER.SS => new Color(0.4f, 0.1f, 0.1f),
        _ => Color.White,
    };

    /// <summary>
    /// These are separate shades, not conversions of GetTierColor: tier C is #2377FF here, but its
    /// Color works out to about #3373FF. Tier D has no entry and comes out white, where
    /// GetTierColor gives grey.
    /// </summary>
    public static string GetTierColorStr(eTIER tier) => tier switch
    {
        eTIER.C => "#2377FF",
        eTIER.B => "#C960FF",
        eTIER.A => "#FFE600",
        eTIER.S => "#FF5B45",
        eTIER.SS => "#661A1A",
        _ => "#FFFFFF",
    };

    /// <summary>
    /// A property without a colour, such as None, gives the transparent Clear rather than white.
    /// </summary>
    public static Color GetSkillPropertyColor(eSKILL_PROPERTY property) => property switch
    {
        eSKILL_PROPERTY.Normal => new Color(0.54f, 0.54f, 0.54f),
        eSKILL_PROPERTY.Fire => new Color(1.0f, 0.25f, 0.25f),
        eSKILL_PROPERTY.Ice => new Color(0.4f, 0.75f, 1.0f),
        eSKILL_PROPERTY.Nature => new Color(0.5f, 1.0f, 0.4f),
        eSKILL_PROPERTY.Dark => new Color(0.3f, 0.15f, 0.4f),
        eSKILL_PROPERTY.Light => new Color(0.9f, 0.8f, 0.4f),
        _ => Color.Clear,
    };
}
