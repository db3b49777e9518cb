namespace Castlespin.Engine.UI;

/// <summary>host.Click(button) for tests: a tap on the target, routed like a player's, then one frame.</summary>
public static class UiHostExtensions
{
    public static void Click(this HeadlessHost host, Component target)
    {
        var rect = target as UiRect ?? target.GetComponent<UiRect>()
            ?? throw new ArgumentException($"{target.Name} has no interface rectangle to click.", nameof(target));
        UiTestDriver.Click(rect);
        host.Step();
    }
}
