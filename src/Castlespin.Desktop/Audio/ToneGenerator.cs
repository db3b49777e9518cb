namespace Castlespin.Desktop.Audio;

/// <summary>
/// A generated waveform per clip name: the name picks the wave, pitch and envelope, so each clip sounds the same on
/// every run and different clips are told apart by ear.
/// </summary>
public static class ToneGenerator
{
    public const int SampleRate = 22050;

    public enum Wave { Sine, Square, Triangle, Saw, Noise }

    /// <summary>16-bit mono samples of the clip; at least one sample even for a zero length.</summary>
    public static short[] Generate(string clipName, float seconds)
    {
        uint h = Hash(clipName);
        var wave = (Wave)(h % 5);
        string lower = clipName.ToLowerInvariant();
        // a few names that read as kinds of sound get the wave that suits them
        if (lower.Contains("hit") || lower.Contains("explo") || lower.Contains("break")) wave = Wave.Noise;
        else if (lower.Contains("click") || lower.Contains("button") || lower.Contains("ui")) wave = Wave.Square;
        else if (lower.Contains("bgm") || lower.Contains("music")) wave = Wave.Triangle;
        float baseFreq = 220f * MathF.Pow(2, (h >> 8) % 24 / 12f); // two octaves up from A3
        float sweep = ((h >> 16) % 3) switch { 0 => 1f, 1 => 1.5f, _ => 0.66f };
        bool music = wave == Wave.Triangle && (lower.Contains("bgm") || lower.Contains("music"));

        int n = Math.Max(1, (int)(Math.Max(0, seconds) * SampleRate));
        var samples = new short[n];
        uint noise = h | 1;
        double phase = 0;
        float attack = MathF.Min(0.01f, seconds / 4), release = MathF.Min(0.08f, seconds / 3);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            float u = n <= 1 ? 0 : (float)i / (n - 1);
            float freq = music ? baseFreq * NoteOf(t) : baseFreq * (1 + (sweep - 1) * u);
            phase += freq / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Wave.Sine => MathF.Sin(p * MathF.Tau),
                Wave.Square => p < 0.5f ? 0.6f : -0.6f,
                Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
                Wave.Saw => (2 * p - 1) * 0.7f,
                _ => Next(ref noise),
            };
            float env = 1;
            if (t < attack) env = t / attack;
            float left = seconds - t;
            if (left < release) env *= MathF.Max(0, left / release);
            if (!music) env *= 1 - 0.6f * u; // a short decay makes effects sound like effects
            samples[i] = (short)(Math.Clamp(v * env * 0.35f, -1, 1) * short.MaxValue);
        }
        return samples;
    }

    private static float NoteOf(float t)
    {
        // a slow four-note loop for music clips
        ReadOnlySpan<float> steps = [1f, 1.2599f, 1.4983f, 1.3348f];
        return steps[(int)(t / 0.5f) % steps.Length];
    }

    private static float Next(ref uint s)
    {
        s ^= s << 13; s ^= s >> 17; s ^= s << 5;
        return (s & 0xFFFF) / 32768f - 1;
    }

    /// <summary>FNV-1a: stable across runs and platforms, unlike string.GetHashCode.</summary>
    public static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) { h ^= c; h *= 16777619; }
        return h;
    }
}
