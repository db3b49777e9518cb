namespace Castlespin.Engine.Presentation;

/// <summary>A named stretch of animation: its length, whether it loops, and named events at times within it.</summary>
public sealed class AnimationClip
{
    public readonly record struct Event(float Time, string Name);

    private readonly List<Event> _events = new();
    // the same events in an array of the clip's own, read by every step of every player
    internal Event[] eventArray = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), "A clip length is a finite number of seconds, 0 or more.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>The clip that plays when this one (not looping) ends; null to hold on the last frame.</summary>
    public string? Next { get; set; }

    /// <summary>Events in time order (equal times in the order added).</summary>
    public IReadOnlyList<Event> Events => _events;

    public AnimationClip AddEvent(float time, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(time >= 0f) || time > Length) throw new ArgumentOutOfRangeException(nameof(time), $"Event '{name}' at {time} lies outside the clip '{Name}' (0..{Length}).");
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, new Event(time, name));
        eventArray = _events.ToArray();
        return this;
    }
}
