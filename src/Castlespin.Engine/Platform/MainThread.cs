namespace Castlespin.Engine;

/// <summary>Runs continuations posted to the main thread, once per frame.</summary>
public static partial class MainThread
{
    internal static void Pump() => PumpCore();
    static partial void PumpCore();

    internal static void Reset() => ResetCore();
    static partial void ResetCore();
}
