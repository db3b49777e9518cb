/*
 * Pins the text of the common analytics parameters (stage, optional wave, level), which
 * GetBaseParam works out from the player's level and the array of best waves per chapter.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class AnalyticsParamTests
{
    [Theory]
    [InlineData(new int[0], true, "stage=1 wave=0 lv=4")]
    [InlineData(new[] { 51, 51, 51, 27 }, true, "stage=4 wave=27 lv=4")]
    [InlineData(new[] { 51, 12, 51 }, true, "stage=4 wave=0 lv=4")]
    [InlineData(new[] { 51, 51, 51, 27 }, false, "stage=4 lv=4")]
    public void Common_parameters_name_the_frontier_chapter(int[] bestWaves, bool includeWave, string expected)
    {
        using var world = new OperationWorld(inLobby: false);
        world.Data.PlayerLevel = 4;
        // CopyTo fills only the leading chapters and leaves the rest as the world made them. The
        // case 51, 12, 51 gives stage 4, one past the last 51, and not the unfinished chapter 2.
        bestWaves.CopyTo(world.Data.LastWaveArray, 0);
        var got = world.Plugins.AnalyticsProp.GetBaseParam(includeWave);
        Assert.Equal(expected, string.Join(" ", got));
    }

    [Fact]
    public void Every_chapter_cleared_stays_on_the_last_chapter()
    {
        using var world = new OperationWorld(inLobby: false);
        Array.Fill(world.Data.LastWaveArray, 51);
        Assert.Equal("stage=34 wave=51 lv=1", string.Join(" ", world.Plugins.AnalyticsProp.GetBaseParam(true)));
    }
}
