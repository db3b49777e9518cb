using System.Numerics;

namespace Castlespin.Game;

/// <summary>The operator scene of the uploader: a heading, the progress line and its bar. The desktop program
/// registers it only for --backup-upload; the game never loads it.</summary>
public static class BackUpScene
{
    public const string Name = "BackUp";
    public const string HeadingTerm = "백업 업로드";

    /// <summary>Registers the scene with the records to upload.</summary>
    public static void Register(string usersJson) => Scenes.Register(Name, () => Build(usersJson));

    public static BackUp Build(string usersJson)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera2D>();
        camera.BackgroundColor = Color.FromBytes(28, 32, 44);
        camera.SceneObject.AddComponent<CameraResolution>();
        var canvas = Ui.Canvas("Canvas");
        canvas.SceneObject.AddComponent<CanvasResolution>();
        var safe = UiBuild.Stretch("SafeArea", canvas.Transform);
        safe.SceneObject.AddComponent<SafeArea>();
        var backUp = canvas.SceneObject.AddComponent<BackUp>();
        backUp.usersJson = usersJson;
        UiBuild.Label("Heading", safe.Transform, new Vector2(900, 120), new Vector2(0, 200), 72, Terms.Get(HeadingTerm), color: Color.White, bold: true);
        backUp._perTxt = UiBuild.Label("PerTxt", safe.Transform, new Vector2(900, 90), new Vector2(0, 40), 52, color: Color.White);
        var back = Ui.Image("PerBar", safe.Transform, new Vector2(800, 44), new Vector2(0, -60), Color.FromBytes(60, 64, 80));
        back.RaycastTarget = false;
        var fill = Ui.Image("PerImg", back.Transform, new Vector2(800, 44), default, Color.FromBytes(90, 200, 120));
        fill.RaycastTarget = false;
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0;
        backUp._perImg = fill;
        return backUp;
    }
}
