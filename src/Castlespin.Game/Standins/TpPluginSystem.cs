namespace Castlespin.Game;

/// <summary>Stand-in for the attribution and social start-up; holds the run's analytics properties.</summary>
public sealed class TpPluginSystem : DontDestroy<TpPluginSystem>
{
    public TpAnalyticsProp AnalyticsProp { get; } = new();
}
