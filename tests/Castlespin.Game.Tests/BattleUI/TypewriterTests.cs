/*
 * Checks how a message is typed out unit by unit, first on TutorialTypewriter alone and then
 * inside the battle's tutorial panel. The first test steps the typewriter by hand and records the
 * label after each step. The second lets a BattleWorld drive it and taps through the panel.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class TypewriterTests
{
    // message, label after each unit
    [Theory]
    [InlineData("AB", new[] { "A", "AB" })]
    [InlineData("<color=red>AB</color>", new[] { "", "<color=red>A", "<color=red>AB", "<color=red>AB" })]
    [InlineData("a<b", new[] { "a", "a<", "a<b" })]
    [InlineData("", new string[0])]
    public void Each_unit_is_a_character_or_a_whole_tag_and_a_half_tag_never_shows(string msg, string[] labels)
    {
        using var host = new HeadlessHost();
        var label = Ui.Text("Label", new SceneObject("Root").Transform, new System.Numerics.Vector2(600, 60), "old");
        label.RichText = true;
        var typer = new TutorialTypewriter();
        typer.Start(label, msg);
        Assert.Equal("", label.Text);
        var seen = new List<string>();
        // a long frame still adds one unit only
        for (int i = 0; i < 10 && typer.IsTyping; i++)
        {
            typer.Step(0.05);
            seen.Add(label.Text);
        }
        // For the empty message the loop must not run at all, so Start itself has to leave
        // IsTyping false.
        Assert.Equal(labels, seen);
        Assert.False(typer.IsTyping);
    }

    [Fact]
    public void Units_come_every_15_ms_and_a_tap_while_typing_completes_the_message_without_moving_on()
    {
        using var world = new BattleWorld(tutorialClear: false, tutorialOverlay: true);
        world.Enter();
        var tutorial = world.Ui.UI_Front._tutorialPanel!;
        Assert.True(world.RunUntil(() => tutorial.Step == 0, 2));
        string whole = Terms.Get("게임 튜토리얼 시작");
        Assert.Equal(whole, tutorial.Msg);
        // 1/60 s is about 16.7 ms, just over one 15 ms interval, so exactly one character is due.
        world.Step(); // 1/60 s: one unit
        Assert.Equal(whole[..1], tutorial.ShownText);
        Assert.NotNull(tutorial.Cor_Msg);
        // Taken before the first tap, so that tap can be shown to spend no spin and the second
        // exactly one.
        int spins = world.Data.SpinCount;
        tutorial.OnClickNext();
        Assert.Null(tutorial.Cor_Msg);
        Assert.Equal(whole, tutorial.ShownText);
        Assert.Equal(0, tutorial.Step);
        Assert.Equal(spins, world.Data.SpinCount);
        Assert.True(tutorial._hole_Spin!.ActiveSelf);
        tutorial.OnClickNext();
        Assert.Equal(spins + 1, world.Data.SpinCount);
        Assert.False(tutorial._hole_Spin.ActiveSelf);
    }
}
