/*
 * Holds what a deep link handler receives, fixed at construction; the parameter dictionary is kept
 * by reference, so later changes by its owner show through.
 */
namespace Castlespin.Game;

public enum DeepLinkStatus
{
    Found = 0,
    NotFound = 1,
    Error = 2,
}

/// <summary>What a deep link handler is given.</summary>
public sealed class DeepLinkEventArgs(DeepLinkStatus status, bool isDeferred, IReadOnlyDictionary<string, object> parameters)
{
    public DeepLinkStatus Status { get; } = status;
    public bool IsDeferred { get; } = isDeferred;
    public IReadOnlyDictionary<string, object> Parameters { get; } = parameters;
}
