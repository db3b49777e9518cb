namespace Castlespin.EngineTests;

/// <summary>The engine is process-wide: engine-driven tests never run in parallel.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
