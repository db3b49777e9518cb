namespace Castlespin.Engine.Audio;

/// <summary>A sound clip: a name the host maps to its audio file, and its length.</summary>
public sealed class Sound
{
    public Sound(string name, float length)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), "A sound's length is a finite number of seconds, 0 or more.");
        Name = name;
        Length = length;
    }

    public string Name { get; }
    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
