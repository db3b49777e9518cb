/*
 * Fills a scene with a camera, a canvas and two labels, and plays one music track when the scene
 * starts. The static Build makes the objects and puts this component on the canvas; OnSceneStart
 * later reads the Music value that Build stored there.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>A scene that is not built yet: its name on the screen, and its music.</summary>
public class PlaceholderScene : Behaviour
{
    public const string SubtitleTerm = "준비 중인 화면";

    public eAUDIOCLIP_BGM Music = eAUDIOCLIP_BGM.Lobby;

    /// <summary>
    /// Without a sound manager the scene simply starts silent.
    /// </summary>
    protected override void OnSceneStart() => SoundMgr.Instance?.PlayBGM(Music);

    /// <summary>Builds the placeholder's camera, canvas and labels.</summary>
    public static void Build(eSCENESTATE scene, eAUDIOCLIP_BGM music, bool withSprites)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera2D>();
        // Scenes other than Title and Main share the dark red background.
        camera.BackgroundColor = scene switch
        {
            eSCENESTATE.Title => Color.FromBytes(40, 52, 96),
            eSCENESTATE.Main => Color.FromBytes(36, 84, 64),
            _ => Color.FromBytes(88, 44, 44),
        };
        camera.SceneObject.AddComponent<CameraResolution>();
        if (withSprites) SpriteCatalogTemplate.SpriteMgr.Make();

        var canvas = Ui.Canvas("Canvas");
        canvas.SceneObject.AddComponent<CanvasResolution>();
        var root = canvas.SceneObject.AddComponent<PlaceholderScene>();
        // Must be set before the scene starts, or the default lobby track plays instead.
        root.Music = music;
        var safe = UiBuild.Stretch("SafeArea", canvas.Transform);
        safe.SceneObject.AddComponent<SafeArea>();
        UiBuild.Label("SceneName", safe.Transform, new Vector2(1000, 200), new Vector2(0, 120), 150, EnumName.Of(scene), color: Color.White, bold: true);
        UiBuild.Label("Subtitle", safe.Transform, new Vector2(1000, 100), new Vector2(0, -40), 52, Terms.Get(SubtitleTerm), color: new Color(1f, 1f, 1f, 0.8f));
    }
}
