namespace Castlespin.Engine.Platform;

/// <summary>What a granted review request hands to the launch; opaque to the game.</summary>
public sealed class ReviewInfo(object? handle = null)
{
    public object? Handle { get; } = handle;
}
