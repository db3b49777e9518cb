namespace Castlespin.Cloud;

/// <summary>The node's data handed to a transaction handler, which changes <see cref="Value"/> and returns it in
/// <see cref="TransactionResult.Success"/>. The handler may be called again with fresher data.</summary>
public sealed class MutableData
{
    private object? _node;

    internal MutableData(string? key, object? node)
    {
        Key = key;
        _node = node;
    }

    public string? Key { get; }

    /// <summary>Reads as <see cref="DataSnapshot.Value"/> does; takes anything a set accepts (null removes).
    /// A value that cannot be stored throws an <see cref="ArgumentException"/>.</summary>
    public object? Value
    {
        get => DataTree.ToValue(_node);
        set => _node = DataTree.FromValue(value);
    }

    public bool HasChildren => _node is Branch;

    public long ChildrenCount => DataTree.CountChildren(_node);

    internal object? Node => _node;
}
