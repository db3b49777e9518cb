/*
 * Enters a battle with default arguments, then expects wave 1 at once and an enemy within three
 * seconds.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BattleSmokeTests
{
    [Fact]
    public void Battle_scene_starts_wave_one_and_enemies_arrive()
    {
        using var world = new BattleWorld();
        world.Enter();
        Assert.Equal(1, world.Waves.Wave);
        world.RunGameTime(3);
        Assert.NotEmpty(world.Gm.EnableEnemies);
    }
}
