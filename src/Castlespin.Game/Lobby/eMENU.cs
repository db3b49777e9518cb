namespace Castlespin.Game;

/// <summary>The lobby's five tabs, in the order of the tab bar.</summary>
public enum eMENU
{
    Shop = 0,
    Equipment = 1,
    Battle = 2,
    Artifact = 3,
    Skill = 4,
    Max = 5,
}
