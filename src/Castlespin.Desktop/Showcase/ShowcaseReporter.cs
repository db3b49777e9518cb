using System.Globalization;
using Castlespin.Engine.Input;
using Castlespin.Engine.Objects;
using Castlespin.Engine.UI;

namespace Castlespin.Desktop.Showcase;

/// <summary>
/// For tests that drive the real window: prints where the showcase's button and text field are, once they are laid
/// out and drawn, and every back press the window delivers.
/// </summary>
public sealed class ShowcaseReporter : Behaviour
{
    private int _frames;

    public UiRect? Button { get; set; }
    public UiRect? Field { get; set; }

    protected override void OnLateFrame()
    {
        if (Input.BackPressed) Console.WriteLine("back");
        if (++_frames != 3) return;
        Print("button " + ShowcaseScene.ButtonName, Button);
        Print("field " + ShowcaseScene.FieldName, Field);
    }

    private static void Print(string what, UiRect? rect)
    {
        if (rect == null) return;
        var r = rect.ScreenRect;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1:0} {2:0} {3:0} {4:0}", what, r.X, r.Y, r.Width, r.Height));
    }
}
