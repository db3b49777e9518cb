using Castlespin.Desktop.Art;
using Castlespin.Desktop.Audio;
using Castlespin.Engine.Input;
using Castlespin.Engine.Presentation;
using Raylib_cs;
using Camera2D = Castlespin.Engine.Presentation.Camera2D;
using Color = Raylib_cs.Color;

namespace Castlespin.Desktop.Render;

/// <summary>Draws one frame from the models: each camera's world (rising depth), then the interface on top.</summary>
public sealed class SceneRenderer
{
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly SoundBridge _sounds;
    private Camera2D[] _cameras = new Camera2D[4];

    public SceneRenderer(ArtAtlas art, TextRenderer text, AudioOutput audio)
    {
        _world = new WorldRenderer(art, text);
        _ui = new UiRenderer(art, text);
        _sounds = new SoundBridge(audio);
    }

    /// <summary>Screen colour outside every camera's viewport.</summary>
    public Color Background { get; set; } = new(0, 0, 0, 255);

    public int LastWorldQuads => _world.LastQuadCount;
    public int LastUiGraphics => _ui.LastGraphicCount;

    /// <summary>Starts and stops the sounds the sound players asked for this frame.</summary>
    public void PlaySounds() => _sounds.Update();

    public void Draw()
    {
        Raylib.ClearBackground(Background);
        var live = Camera2D.Live;
        int n = live.Count;
        if (_cameras.Length < n) _cameras = new Camera2D[n * 2];
        for (int i = 0; i < n; i++) _cameras[i] = live[i];
        // rising depth; insertion sort keeps equal depths in the order they became live
        for (int i = 1; i < n; i++)
        {
            var c = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth) { _cameras[j + 1] = _cameras[j]; j--; }
            _cameras[j + 1] = c;
        }
        for (int i = 0; i < n; i++)
        {
            var cam = _cameras[i];
            _cameras[i] = null!;
            var view = WorldRenderer.ViewOf(cam);
            var vp = view.Viewport;
            bool full = vp.X <= 0 && vp.Y <= 0 && vp.Width >= Screen.Width && vp.Height >= Screen.Height;
            if (full) Raylib.ClearBackground(WorldRenderer.ToRay(cam.BackgroundColor));
            else
            {
                Raylib.DrawRectangleRec(vp, WorldRenderer.ToRay(cam.BackgroundColor));
                Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
            }
            _world.Draw(view);
            if (!full) Raylib.EndScissorMode();
        }
        _ui.Draw();
    }
}
