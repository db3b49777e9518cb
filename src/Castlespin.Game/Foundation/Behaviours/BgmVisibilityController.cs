namespace Castlespin.Game;

/// <summary>Holds the sound manager's channels; the manager finds it among its children.</summary>
public class BgmVisibilityController : Behaviour
{
    public SoundPlayer? _sfx_audioSource;
    public SoundPlayer? _ui_audioSource;
    public SoundPlayer? _bgm_audioSource;
}
