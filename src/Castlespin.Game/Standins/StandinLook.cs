/*
 * Builds the dialog that StandinPopup shows: a dimming cover, a panel with three text lines, and a
 * close button wired to the given action.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The look the lobby's stand-ins share.</summary>
internal static class StandinLook
{
    /// <summary>A dimmed screen with a panel naming the popup; returns the line that shows the argument.</summary>
    public static UiText Dialog(Behaviour popup, string name, Action close, float height = 620)
    {
        var t = popup.Transform;
        // A popup that already has a UiRect keeps its own layout; only a missing one is added and
        // stretched.
        if (popup.SceneObject.GetComponent<UiRect>() is null)
            popup.SceneObject.AddComponent<UiRect>().Stretch();
        UiBuild.Cover("Dim", t, UiArt.Dim);
        var panel = UiBuild.Panel("Panel", t, new Vector2(900, height), Vector2.Zero);
        // Offsets are taken from half the height, so the rows follow the panel's size: at 620 the
        // texts sit at 220, 130 and 40 and the button at -210.
        UiBuild.Label("Name", panel.Transform, new Vector2(820, 100), new Vector2(0, height / 2 - 90), 60, name, color: UiArt.Ink, bold: true);
        UiBuild.Label("Subtitle", panel.Transform, new Vector2(840, 80), new Vector2(0, height / 2 - 180), 38, Terms.Get(StandinPanel.SubtitleTerm), color: UiArt.Ink);
        var argument = UiBuild.Label("Argument", panel.Transform, new Vector2(820, 80), new Vector2(0, height / 2 - 270), 44, "", color: UiArt.Ink);
        var (button, _) = UiBuild.Button("Close", panel.Transform, new Vector2(360, 130), new Vector2(0, -height / 2 + 100), UiArt.ButtonCancel, Terms.Get(StandinPopup.CloseTerm), 50);
        button.OnClick.AddListener(close);
        return argument;
    }
}
