namespace Castlespin.Engine;

/// <summary>Advances every animation player and particle system once per frame.</summary>
public static partial class Animation
{
    internal static void StepAll() => StepAllCore();
    static partial void StepAllCore();

    internal static void Reset() => ResetCore();
    static partial void ResetCore();
}
