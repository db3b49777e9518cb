using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// Feeds the pointer the way a player would, for tests. The events go through the real routing on the next
/// frames, so a covered or disabled target behaves as it would under a finger.
/// </summary>
public static class UiTestDriver
{
    /// <summary>Press and release at the centre of the target's screen rectangle (routed on the next step).</summary>
    public static void Click(UiRect target) => ClickAt(target.ScreenRect.Center);

    public static void ClickAt(Vector2 screen)
    {
        Input.Input.FeedPointer(screen, true);
        Input.Input.FeedPointer(screen, false);
    }

    /// <summary>Presses at one point, moves to another over the given frames, releases there.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int frames = 6)
    {
        frames = Math.Max(1, frames);
        Input.Input.FeedPointer(from, true);
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.Input.FeedPointer(Vector2.Lerp(from, to, i / (float)frames), true);
            host.Step();
        }
        Input.Input.FeedPointer(to, false);
        host.Step();
    }

    /// <summary>Types text into whatever field has the focus on the next step.</summary>
    public static void Type(string text) => Input.Input.FeedText(text);
}
