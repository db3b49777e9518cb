namespace Castlespin.Cloud;

/// <summary>What a transaction handler decided: write this data, or leave the node alone.</summary>
public sealed class TransactionResult
{
    private TransactionResult(MutableData? data) => Data = data;

    public MutableData? Data { get; }

    public bool IsSuccess => Data is not null;

    public static TransactionResult Success(MutableData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new TransactionResult(data);
    }

    /// <summary>Ends the transaction without writing; its task fails with <see cref="DatabaseError.TransactionAborted"/>.</summary>
    public static TransactionResult Abort() => new(null);

    /// <summary>Runs <paramref name="handler"/> on the node at <paramref name="path"/> and returns the data it chose to
    /// write; a handler that throws or aborts fails the transaction.</summary>
    internal static MutableData RunHandler(Func<MutableData, TransactionResult> handler, string path, object? current)
    {
        var data = new MutableData(DatabasePath.KeyOf(path), current);
        TransactionResult? result;
        try
        {
            result = handler(data);
        }
        catch (Exception e)
        {
            throw new DatabaseException(DatabaseError.UserCodeException, $"Transaction handler on /{path} failed: {e.Message}", e);
        }
        if (result is null || !result.IsSuccess)
            throw new DatabaseException(DatabaseError.TransactionAborted, $"Transaction on /{path} was aborted.");
        return result.Data!;
    }
}
