/*
 * Numbers two templates, 0 and 1, without a count member.
 */
namespace Castlespin.Game;

/// <summary>Card-carrier templates.</summary>
public enum eUTIL_ENEMY
{
    HeroCard = 0,
    LegendCard = 1,
}
