namespace Castlespin.Game;

/// <summary>
/// All sound of the game on four channels (music, effects, interface, the machine's spin). The two volumes live in
/// the device store and are applied again on every scene load; one effect clip sounds at most five times at once.
/// </summary>
public class SoundMgr : DontDestroy<SoundMgr>
{
    public const string BGM_SETTING = "BGM_Setting";
    public const string SFX_SETTING = "SFX_Setting";
    public const float DefaultBgmVolume = 0.5f;
    public const float DefaultSfxVolume = 1f;
    public const int MAX_SFX_COUNT = 5;

    private readonly record struct PendingRelease(eAUDIOCLIP_SFX Clip, double Due);

    public SoundPlayer _bgmPlayer = null!;
    public SoundPlayer _sfxPlayer = null!;
    public SoundPlayer _uiPlayer = null!;
    public SoundPlayer _machinePlayer = null!;
    public BgmVisibilityController? BgmVisibilityController { get; private set; }
    public Sound[] _bgmClips = [];
    public Sound[] _sfxClips = [];
    public Sound[] _uiClips = [];
    // sized for every clip at once, and the releases for every clip at its cap: a battle frame's sound makes nothing
    public readonly Dictionary<eAUDIOCLIP_SFX, int> SFX_BUFFER = new(Enum.GetValues<eAUDIOCLIP_SFX>().Length);
    // the end of each sounding effect play, in game time; kept in a list so a play allocates nothing
    private readonly List<PendingRelease> _releases = new(Enum.GetValues<eAUDIOCLIP_SFX>().Length * MAX_SFX_COUNT);
    private bool _registered;

    /// <summary>While true no effect, interface or machine sound starts.</summary>
    public bool IsSfxMute { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        BgmVisibilityController = GetComponentInChildren<BgmVisibilityController>(true);
        // each clip sounds at most MAX_SFX_COUNT times per its length in game time; a one-shot lasts its length in
        // real time, so at the fastest battle speed (x6) six times as many overlap
        _sfxPlayer?.ReserveOneShots(Enum.GetValues<eAUDIOCLIP_SFX>().Length * MAX_SFX_COUNT * 6);
        Replay();
        if (_registered) Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
        _registered = true;
    }

    protected override void OnDestroyed()
    {
        if (_registered) Scenes.Loaded -= OnSceneLoaded;
        _registered = false;
    }

    // the device is listened to only while the manager is live
    protected override void OnActivated()
    {
        if (ReferenceEquals(Instance, this)) AudioDevice.ConfigurationChanged += _onAudioConfigurationChanged ??= OnAudioConfigurationChanged;
    }

    protected override void OnDeactivated()
    {
        if (_onAudioConfigurationChanged is not null) AudioDevice.ConfigurationChanged -= _onAudioConfigurationChanged;
    }

    private Action<bool>? _onAudioConfigurationChanged;

    private void OnSceneLoaded(string scene) => Replay();

    /// <summary>The device was (re)opened or changed (a headset plugged in or out): the volumes are applied again.</summary>
    public void OnAudioConfigurationChanged(bool deviceWasChanged) => Replay();

    /// <summary>Applies the stored volumes again, music first; a first start stores the defaults.</summary>
    public void Replay()
    {
        SetVolume(eAUDIOTYPE.Bgm, KeyValueStore.GetFloat(BGM_SETTING, DefaultBgmVolume));
        SetVolume(eAUDIOTYPE.Sfx, KeyValueStore.GetFloat(SFX_SETTING, DefaultSfxVolume));
    }

    public void SetVolume(eAUDIOTYPE audioType, float volume)
    {
        switch (audioType)
        {
            case eAUDIOTYPE.Sfx:
                KeyValueStore.SetFloat(SFX_SETTING, volume);
                _sfxPlayer.Volume = volume;
                _uiPlayer.Volume = volume;
                _machinePlayer.Volume = volume;
                break;
            case eAUDIOTYPE.Bgm:
                KeyValueStore.SetFloat(BGM_SETTING, volume);
                _bgmPlayer.Volume = volume;
                break;
        }
        KeyValueStore.Save();
    }

    /// <summary>All four channels to the volume, without storing it.</summary>
    public void SetVolume(float volume)
    {
        _bgmPlayer.Volume = volume;
        _sfxPlayer.Volume = volume;
        _uiPlayer.Volume = volume;
        _machinePlayer.Volume = volume;
    }

    public void PlayBGM(eAUDIOCLIP_BGM clipKey)
    {
        var clip = Clip(_bgmClips, (int)clipKey);
        if (clip == null) return;
        if (_bgmPlayer.Clip == clip && _bgmPlayer.IsPlaying) return;
        _bgmPlayer.Clip = clip;
        _bgmPlayer.Play();
    }

    public void StopBGMPlayer() => _bgmPlayer.Stop();

    public void SetBGMPitch(float pitch) => _bgmPlayer.Pitch = pitch;

    /// <summary>Effects and the machine follow the battle speed; interface sounds do not.</summary>
    public void SetSFXPitch(float pitch)
    {
        _sfxPlayer.Pitch = pitch;
        _machinePlayer.Pitch = pitch;
    }

    public void PlaySFXSound(eAUDIOCLIP_SFX clipKey)
    {
        if (IsSfxMute || clipKey == eAUDIOCLIP_SFX.None || _sfxPlayer.Volume <= 0f) return;
        var clip = Clip(_sfxClips, (int)clipKey);
        if (clip == null) return;
        if (SFX_BUFFER.TryGetValue(clipKey, out int count))
        {
            if (count > MAX_SFX_COUNT - 1) return;
            SFX_BUFFER[clipKey] = count + 1;
        }
        else SFX_BUFFER.Add(clipKey, 1);
        // counted down on game time: paused plays stay counted, fast battles free them sooner
        _releases.Add(new PendingRelease(clipKey, GameTime.Time + clip.Length - 1e-9));
        _sfxPlayer.PlayOneShot(clip);
    }

    public void PlayUISFXSound(eAUDIOCLIP_UI clipKey)
    {
        if (IsSfxMute || clipKey == eAUDIOCLIP_UI.None || _sfxPlayer.Volume <= 0f) return;
        _uiPlayer.PlayOneShot(Clip(_uiClips, (int)clipKey));
    }

    public void PlayMachine()
    {
        if (IsSfxMute) return;
        _machinePlayer.PlayOneShot(Clip(_uiClips, (int)eAUDIOCLIP_UI.Spinning));
        _machinePlayer.PlayOneShot(Clip(_uiClips, (int)eAUDIOCLIP_UI.Spinning2));
    }

    public void StopMachine() => _machinePlayer.Stop();

    public Sound? GetClip(eAUDIOCLIP_SFX sfx) => Clip(_sfxClips, (int)sfx);

    public float GetSoundClipLength(eAUDIOCLIP_SFX clip) => GetClip(clip)?.Length ?? 0f;

    public void StopEffectSound()
    {
        _sfxPlayer.Stop();
        _sfxPlayer.Loop = false;
    }

    public void SoundPause()
    {
        SetVolume(eAUDIOTYPE.Bgm, 0f);
        SetVolume(eAUDIOTYPE.Sfx, 0f);
    }

    public void BGPause() => SetVolume(eAUDIOTYPE.Bgm, 0f);

    public void SoundAdsPause() => SetVolume(0f);

    public void ForceResetAudio() { }

    /// <summary>Plays of each effect clip still counted as sounding.</summary>
    public int SoundingCount(eAUDIOCLIP_SFX clip) => SFX_BUFFER.TryGetValue(clip, out int n) ? n : 0;

    protected override void OnFrame()
    {
        if (_releases.Count == 0) return;
        double now = GameTime.Time;
        int keep = 0;
        for (int i = 0; i < _releases.Count; i++)
        {
            var r = _releases[i];
            if (now >= r.Due)
            {
                if (SFX_BUFFER.TryGetValue(r.Clip, out int n)) SFX_BUFFER[r.Clip] = n - 1;
            }
            else _releases[keep++] = r;
        }
        if (keep < _releases.Count) _releases.RemoveRange(keep, _releases.Count - keep);
    }

    private static Sound? Clip(Sound[] clips, int index) => index >= 0 && index < clips.Length ? clips[index] : null;
}
