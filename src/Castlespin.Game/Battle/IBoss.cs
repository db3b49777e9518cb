namespace Castlespin.Game;

/// <summary>What the boss behaviours need of either boss base.</summary>
public interface IBoss
{
    /// <summary>The boss's place in the chapter's boss list, 0 to 4; also the enemy kind it summons.</summary>
    int BossIndex { get; }

    /// <summary>The kind's timed behaviours and their state; none for a boss without a kind.</summary>
    BossKit? Kit { get; }
}
