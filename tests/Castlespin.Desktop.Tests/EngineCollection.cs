namespace Castlespin.Desktop.Tests;

/// <summary>The engine and the game's singletons are process-wide: engine-driven tests never run in parallel.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
