namespace Castlespin.Engine.Platform;

/// <summary>Why a step of the store's in-app review flow did not go through.</summary>
public enum ReviewError
{
    None,
    /// <summary>This platform or build has no review flow.</summary>
    NotAvailable,
    /// <summary>The store could not be reached.</summary>
    NetworkError,
    /// <summary>The store refused or failed for its own reasons.</summary>
    InternalError,
}
