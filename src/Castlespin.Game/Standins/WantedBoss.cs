namespace Castlespin.Game;

/// <summary>Stand-in until the bounty boss lands: an enemy with nothing of its own.</summary>
public class WantedBoss : Enemy
{
}
