namespace Castlespin.Engine;

/// <summary>Per-frame input state fed by the host or by tests.</summary>
public static partial class Input
{
    internal static void BeginFrame() => BeginFrameCore();
    static partial void BeginFrameCore();

    internal static void Reset() => ResetCore();
    static partial void ResetCore();
}
