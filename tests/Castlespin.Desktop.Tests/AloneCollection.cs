namespace Castlespin.Desktop.Tests;

/// <summary>Window tests that must not share the display: the one that opens the window inside the test process and the one that sends real mouse events.</summary>
[CollectionDefinition("Alone", DisableParallelization = true)]
public sealed class AloneCollection;
