using Castlespin.Engine.Platform;
using Raylib_cs;
using RSound = Raylib_cs.Sound;

namespace Castlespin.Desktop.Audio;

/// <summary>
/// The sound device and one generated raylib sound per clip name. With no device ready everything is silent and
/// nothing fails.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Copies of a clip that can sound at once (overlapping hits); the oldest is cut when all play.</summary>
    public const int Voices = 4;

    private readonly Dictionary<string, RSound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (RSound[] Aliases, int Next)> _voices = new(StringComparer.Ordinal);

    public AudioOutput()
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Warning("No audio device ready; running silent.");
    }

    public bool Ready { get; private set; }

    /// <summary>Tries again to open a device that was not ready; true when sound is now on.</summary>
    public bool TryOpen()
    {
        if (Ready) return false;
        // quiet: a machine without sound would otherwise log the same failure on every try
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Ready = Raylib.IsAudioDeviceReady();
        if (Ready) Log.Info("Audio device opened; sound is on.");
        return Ready;
    }

    /// <summary>The sound of a clip, generated on first use.</summary>
    public bool TryGet(string clip, float seconds, out RSound sound)
    {
        sound = default;
        if (!Ready) return false;
        if (_sounds.TryGetValue(clip, out sound)) return true;
        var samples = ToneGenerator.Generate(clip, seconds <= 0 ? 0.2f : seconds);
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = ToneGenerator.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        _sounds[clip] = sound;
        return true;
    }

    public void Play(string clip, float seconds, float volume, float pitch)
    {
        if (!TryGet(clip, seconds, out var s)) return;
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0, 1));
        Raylib.SetSoundPitch(s, pitch <= 0 ? 1 : pitch);
        Raylib.PlaySound(s);
    }

    /// <summary>Plays a clip over whatever of it already sounds, on one of its voices.</summary>
    public void PlayOver(string clip, float seconds, float volume, float pitch)
    {
        if (!TryGet(clip, seconds, out var main)) return;
        if (!_voices.TryGetValue(clip, out var v))
        {
            var aliases = new RSound[Voices];
            for (int i = 0; i < Voices; i++) aliases[i] = Raylib.LoadSoundAlias(main);
            v = (aliases, 0);
        }
        var s = v.Aliases[v.Next];
        _voices[clip] = (v.Aliases, (v.Next + 1) % Voices);
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0, 1));
        Raylib.SetSoundPitch(s, pitch <= 0 ? 1 : pitch);
        Raylib.PlaySound(s);
    }

    public void Stop(string clip)
    {
        if (Ready && _sounds.TryGetValue(clip, out var s)) Raylib.StopSound(s);
    }

    /// <summary>Stops the clip's overlapping copies too.</summary>
    public void StopAll(string clip)
    {
        Stop(clip);
        if (Ready && _voices.TryGetValue(clip, out var v))
            foreach (var a in v.Aliases) Raylib.StopSound(a);
    }

    public bool IsPlaying(string clip) => Ready && _sounds.TryGetValue(clip, out var s) && Raylib.IsSoundPlaying(s);

    public void Dispose()
    {
        foreach (var v in _voices.Values)
            foreach (var a in v.Aliases) Raylib.UnloadSoundAlias(a);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (Ready) Raylib.CloseAudioDevice();
    }
}
