namespace Castlespin.Game;

/// <summary>Result of a spin.</summary>
public enum eMACHINE_RESULT
{
    None = -1,
    Skill = 0,
    Card = 1,
    Gold = 2,
    Max = 3,
}
