namespace Castlespin.Game;

/// <summary>The bounty-boss controller of the battle scene; its rules come with the bounty boss.</summary>
public class WantedCtrl : Behaviour
{
}
