namespace Castlespin.Engine.Platform;

/// <summary>How a request for the store's in-app review flow ended.</summary>
public enum ReviewResult
{
    NotAvailable,
    Shown,
}
