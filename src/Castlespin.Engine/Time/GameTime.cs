namespace Castlespin.Engine.Time;

/// <summary>Frame time. Kept in double so long runs do not drift; the scale set during a frame acts from the next.</summary>
public static class GameTime
{
    private static double _pendingScale = 1;

    /// <summary>The scale in force this frame. Setting it acts from the next frame.</summary>
    public static float Scale
    {
        get => (float)_pendingScale;
        set => _pendingScale = Math.Max(0, value);
    }

    /// <summary>The scale the current frame was advanced with.</summary>
    public static double FrameScale { get; private set; } = 1;

    public static double Delta { get; private set; }
    public static double RealDelta { get; private set; }
    public static double Time { get; private set; }
    public static double RealTime { get; private set; }
    public static long FrameCount { get; private set; }

    public static float DeltaF => (float)Delta;
    public static float RealDeltaF => (float)RealDelta;

    /// <summary>Target frame rate the game asks for; the desktop host honours it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static void Advance(double realDelta)
    {
        FrameScale = _pendingScale;
        RealDelta = realDelta;
        Delta = realDelta * FrameScale;
        Time += Delta;
        RealTime += realDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        _pendingScale = 1;
        FrameScale = 1;
        Delta = RealDelta = Time = RealTime = 0;
        FrameCount = 0;
        TargetFrameRate = 60;
    }
}
