using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The "Main" scene, the lobby: its camera, the sprite catalogs, and one canvas whose root holds the nine layers.
/// The root is made inactive and switched on once everything under it exists, so every creation step of the
/// lobby finds its parts, and all of them run before any start step.
/// </summary>
public static class LobbyScene
{
    public static readonly Color Sky = Color.FromBytes(36, 60, 96);

    public static UIMgr Build()
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera2D>();
        camera.BackgroundColor = Sky;
        camera.SceneObject.AddComponent<CameraResolution>();
        SpriteCatalogTemplate.SpriteMgr.Make();

        var canvas = Ui.Canvas("UIMgr");
        // drawn through the lobby camera, as the popup layer is once the root hands it that camera
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.Camera = camera;
        var root = canvas.SceneObject;
        root.SetActive(false);
        root.AddComponent<CanvasResolution>();
        var t = root.Transform;

        LobbyBackdropTemplates.Rear(t);
        var window = LobbyBackdropTemplates.Window(t);
        var safe = UiBuild.Stretch("SafeArea", t);
        safe.SceneObject.AddComponent<SafeArea>();
        var s = safe.Transform;
        var dots = new LobbyDots();
        LobbyPanelTemplates.Panels(s);
        var side = LobbyTemplates.Side(s, dots);
        var bottom = LobbyTemplates.Bottom(s, dots);
        LobbyTemplates.Top(s, dots);
        LobbyTemplates.Middle(s);
        LobbyLayerTemplates.Popups(s, dots);
        var front = LobbyTemplates.Front(s, dots);
        LobbyTemplates.Tour(front, side, bottom);

        var ui = root.AddComponent<UIMgr>();
        ui._uiCam = camera;
        dots.Fill(root.AddComponent<NoticeMgr>());
        _ = window;
        root.SetActive(true);
        return ui;
    }

    internal static UiRect Layer<T>(string name, Transform parent) where T : Behaviour, new()
    {
        var r = UiBuild.Stretch(name, parent);
        r.SceneObject.AddComponent<T>();
        return r;
    }

    internal static UiImage Image(string name, Transform parent, Vector2 size, Vector2 position, string? sprite, Color? color = null, bool taps = false)
    {
        var img = Ui.Image(name, parent, size, position, color ?? Color.White);
        if (sprite != null) img.Sprite = new Sprite(sprite);
        img.RaycastTarget = taps;
        return img;
    }

    internal static SceneObject Dot(Transform parent, Vector2 position)
    {
        var dot = Image("Notice", parent, new Vector2(44, 44), position, "Badge");
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }
}
