namespace Castlespin.Cloud;

public enum DatabaseError
{
    Unknown = 0,
    /// <summary>The store could not be opened or read (missing, locked, not a database).</summary>
    Unavailable,
    Disconnected,
    PermissionDenied,
    /// <summary>The value or JSON cannot be stored (bad key, unsupported type, malformed text).</summary>
    InvalidData,
    WriteCanceled,
    TransactionAborted,
    /// <summary>A transaction kept meeting newer data and gave up.</summary>
    MaxRetries,
    /// <summary>The transaction handler threw; the exception is the inner one.</summary>
    UserCodeException,
    Disposed,
    /// <summary>The data is larger than a document may be (<see cref="RealtimeDatabase.MaxDocumentBytes"/>).</summary>
    TooLarge,
    /// <summary>The database file is damaged; it is left as it is and nothing more is read or written.</summary>
    Damaged,
}
