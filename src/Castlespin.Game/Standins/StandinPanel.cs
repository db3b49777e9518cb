/*
 * Draws a plain placeholder screen when the panel is created, and lets derived panels report their
 * last call through Show, which keeps the text in Argument and on the label.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>Base of the lobby's tab and overlay panels that are not built yet: the panel's name on the screen.</summary>
public abstract class StandinPanel : Behaviour
{
    public const string SubtitleTerm = "준비 중인 화면";

    internal UiText? _argumentTxt;

    public string Argument { get; private set; } = "";

    protected override void OnCreated()
    {
        var t = Transform;
        if (SceneObject.GetComponent<UiRect>() is null) SceneObject.AddComponent<UiRect>().Stretch();
        var back = Ui.Image("Back", t, new Vector2(960, 900), new Vector2(0, 0), new Color(0.16f, 0.18f, 0.26f, 0.92f));
        back.Sprite = new Sprite("PanelDark");
        back.RaycastTarget = true;
        // GetType gives the derived class, so each panel is titled with its own class name.
        UiBuild.Label("Name", back.Transform, new Vector2(880, 140), new Vector2(0, 160), 80, GetType().Name, bold: true);
        UiBuild.Label("Subtitle", back.Transform, new Vector2(900, 80), new Vector2(0, 20), 40, Terms.Get(SubtitleTerm), color: new Color(1f, 1f, 1f, 0.85f));
        _argumentTxt = UiBuild.Label("Argument", back.Transform, new Vector2(880, 80), new Vector2(0, -100), 44, "");
    }

    protected void Show(string call, string argument)
    {
        // Stored before the label is checked, so Argument is right even when no label exists yet.
        Argument = call + " " + argument;
        if (_argumentTxt != null) _argumentTxt.Text = Argument;
    }
}
