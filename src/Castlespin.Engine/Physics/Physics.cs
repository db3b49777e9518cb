namespace Castlespin.Engine;

/// <summary>Shape queries and trigger events. No dynamics.</summary>
public static partial class Physics
{
    internal static void RunTriggerPhase() => RunTriggerPhaseCore();
    static partial void RunTriggerPhaseCore();

    internal static void Reset() => ResetCore();
    static partial void ResetCore();
}
