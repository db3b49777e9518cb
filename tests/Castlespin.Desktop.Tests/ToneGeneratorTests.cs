/*
 * Checks two things the desktop program works out from names alone, so no window is opened: the
 * samples ToneGenerator makes for a clip, and the draw rank SortingLayers gives a layer.
 */
using Castlespin.Desktop.Audio;
using Castlespin.Desktop.Render;

namespace Castlespin.Desktop.Tests;

public sealed class ToneGeneratorTests
{
    [Theory]
    [InlineData("ButtonClick", 0.1f)]
    [InlineData("Hit_Enemy", 0.35f)]
    [InlineData("BGM_Lobby", 2f)]
    [InlineData("Anything", 0f)]
    public void A_clip_is_audible_and_as_long_as_asked(string name, float seconds)
    {
        var samples = ToneGenerator.Generate(name, seconds);
        // The length is cut down to whole samples, and a clip of zero seconds still yields one, so
        // the array is never empty.
        Assert.Equal(Math.Max(1, (int)(seconds * ToneGenerator.SampleRate)), samples.Length);
        if (seconds > 0) Assert.Contains(samples, s => Math.Abs((int)s) > 1000);
    }

    [Fact]
    public void The_same_name_sounds_the_same_and_different_names_differ()
    {
        Assert.Equal(ToneGenerator.Generate("Coin", 0.2f), ToneGenerator.Generate("Coin", 0.2f));
        Assert.NotEqual(ToneGenerator.Generate("Coin", 0.2f), ToneGenerator.Generate("Gem", 0.2f));
    }

    [Fact]
    public void Sorting_layers_draw_in_their_listed_order_and_new_names_above_default()
    {
        Assert.True(SortingLayers.Rank("Background") < SortingLayers.Rank("Default"));
        Assert.True(SortingLayers.Rank("Default") < SortingLayers.Rank("Enemy"));
        Assert.True(SortingLayers.Rank("Enemy") < SortingLayers.Rank("Effect"));
        Assert.Equal(SortingLayers.Rank("Default"), SortingLayers.Rank(""));
        int fresh = SortingLayers.Rank("SomethingNew");
        // A name outside the listed layers must land strictly between Default and Wall, and asking
        // again must not move it.
        Assert.InRange(fresh, SortingLayers.Rank("Default") + 1, SortingLayers.Rank("Wall") - 1);
        Assert.Equal(fresh, SortingLayers.Rank("SomethingNew"));
    }
}
