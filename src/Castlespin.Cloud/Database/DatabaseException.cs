namespace Castlespin.Cloud;

/// <summary>A failed database operation: the task of the operation faults with this.</summary>
public sealed class DatabaseException : Exception
{
    public DatabaseException(DatabaseError error, string message, Exception? inner = null) : base(message, inner) => Error = error;

    public DatabaseError Error { get; }
}
