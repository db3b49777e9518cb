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
}
