namespace Castlespin.Cloud;

/// <summary>What a node held when it was read. Immutable; <see cref="Value"/> hands out a fresh copy each time.</summary>
public sealed class DataSnapshot
{
    private readonly object? _node;

    internal DataSnapshot(DatabaseReference reference, object? node)
    {
        Reference = reference;
        _node = node;
    }

    public DatabaseReference Reference { get; }

    /// <summary>The node's key; null for the root.</summary>
    public string? Key => Reference.Key;

    public bool Exists => _node is not null;

    /// <summary>Null when missing; else a string, long, double or bool, or a <c>Dictionary&lt;string, object&gt;</c>
    /// (children in key order) or <c>List&lt;object&gt;</c> (children keyed exactly 0 … n-1).</summary>
    public object? Value => DataTree.ToValue(_node);

    public bool HasChildren => _node is Branch;

    public long ChildrenCount => DataTree.CountChildren(_node);

    /// <summary>The children in key order: whole-number keys first by value, then the others.</summary>
    public IEnumerable<DataSnapshot> Children
    {
        get
        {
            if (_node is not Branch b) yield break;
            foreach (var (key, child) in b) yield return new DataSnapshot(Reference.Child(key), child);
        }
    }

    public DataSnapshot Child(string path)
    {
        var child = Reference.Child(path);
        var relative = child.Path.Substring(Reference.Path.Length == 0 ? 0 : Reference.Path.Length + 1);
        return new DataSnapshot(child, DataTree.ChildOf(_node, relative));
    }

    public bool HasChild(string path) => Child(path).Exists;

    /// <summary>The node as JSON text (objects in key order, dense arrays as arrays); null when missing.</summary>
    public string? GetRawJsonValue() => DataTree.ToJson(_node);

    internal object? Node => _node;

    public override string ToString() => $"DataSnapshot {{ key = {Key ?? "(root)"}, value = {GetRawJsonValue() ?? "null"} }}";
}
