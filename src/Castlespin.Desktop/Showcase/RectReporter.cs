using System.Globalization;
using Castlespin.Engine;

namespace Castlespin.Desktop.Showcase;

/// <summary>Prints a rectangle's place in window pixels once it is laid out and drawn, for tests that click it.</summary>
public sealed class RectReporter : Behaviour
{
    private int _frames;

    public UiRect? Target { get; set; }
    public string TargetName { get; set; } = "";

    protected override void OnLateFrame()
    {
        if (Target == null || ++_frames != 3) return;
        var r = Target.ScreenRect;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "button {0} {1:0} {2:0} {3:0} {4:0}", TargetName, r.X, r.Y, r.Width, r.Height));
    }
}
