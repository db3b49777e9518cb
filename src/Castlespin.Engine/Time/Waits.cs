namespace Castlespin.Engine.Time;

/// <summary>Wait of game (scaled) time. One object may be awaited by many routines at once.</summary>
public sealed class WaitTime(double seconds)
{
    public double Seconds { get; } = seconds;
}

/// <summary>Wait of real (unscaled) time.</summary>
public sealed class WaitRealTime(double seconds)
{
    public double Seconds { get; } = seconds;
}

/// <summary>Resumes once the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes once the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes at the end of the frame, after layout and before draw.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}
