/*
 * Numbers eleven missions 0 to 10, with Max as their count; goals appear only in the names.
 */
namespace Castlespin.Game;

/// <summary>The in-battle missions.</summary>
public enum eMISSION_LIST
{
    Kill50Enemies = 0,
    Kill3WantedEnemies = 1,
    Own5Skills = 2,
    ReachSkillLevel10 = 3,
    Spin50Times = 4,
    UpgradeAllStats = 5,
    Collect3Cards = 6,
    Hold500Coins = 7,
    Win5RareSpinsInARow = 8,
    Win3HeroSpins = 9,
    Win3LegendSpins = 10,
    Max = 11,
}
