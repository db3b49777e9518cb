namespace Castlespin.Game;

/// <summary>The title scene's callback target of the attribution service: its answers reach
/// <see cref="TpPluginSystem"/> on the main thread, so the component itself holds nothing.</summary>
public sealed class AppsFlyerCallbacks : Behaviour;
