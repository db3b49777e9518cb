namespace Castlespin.Cloud;

/// <summary>One call of a value listener: either a snapshot (whose value may be missing) or an error.</summary>
public sealed class ValueChangedEventArgs : EventArgs
{
    internal ValueChangedEventArgs(DataSnapshot? snapshot, DatabaseException? error)
    {
        Snapshot = snapshot;
        DatabaseError = error;
    }

    /// <summary>Null when the call carries an error.</summary>
    public DataSnapshot? Snapshot { get; }

    public DatabaseException? DatabaseError { get; }
}
