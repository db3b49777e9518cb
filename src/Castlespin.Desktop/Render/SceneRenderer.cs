using Castlespin.Desktop.Art;
using Castlespin.Desktop.Audio;
using Castlespin.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Castlespin.Desktop.Render;

/// <summary>Walks the live scene once per frame and draws what its models say: world first, then the interface.</summary>
public sealed class SceneRenderer
{
    private readonly ArtAtlas _art;
    private readonly TextRenderer _text;
    private readonly AudioOutput _audio;

    public SceneRenderer(ArtAtlas art, TextRenderer text, AudioOutput audio)
    {
        _art = art;
        _text = text;
        _audio = audio;
    }

    public Color Background { get; set; } = new(24, 22, 34, 255);

    /// <summary>Starts and stops the sounds the sound players asked for this frame.</summary>
    public void PlaySounds()
    {
    }

    public void Draw()
    {
        Raylib.ClearBackground(Background);
    }
}
