using System.Numerics;

namespace Castlespin.Game;

/// <summary>Stand-in for the title screen's interface: the status line of the load chain, on the title placeholder.</summary>
public sealed class TitleUIMgr : SceneSingleton<TitleUIMgr>
{
    internal UiText? _msgTxt;

    /// <summary>Shows the translated term as the status text.</summary>
    public void SetMsg(string term)
    {
        if (_msgTxt is not null) _msgTxt.Text = Terms.Get(term);
    }

    /// <summary>The status line, low on the title screen, above the bottom edge.</summary>
    public static void Build()
    {
        var canvas = Ui.Canvas("TitleCanvas");
        canvas.SortingOrder = 5;
        canvas.SceneObject.AddComponent<CanvasResolution>();
        var safe = UiBuild.Stretch("SafeArea", canvas.Transform);
        safe.SceneObject.AddComponent<SafeArea>();
        var ui = canvas.SceneObject.AddComponent<TitleUIMgr>();
        ui._msgTxt = UiBuild.Label("Msg", safe.Transform, new Vector2(1000, 90), new Vector2(0, -700), 48, "", color: Color.White);
    }
}
