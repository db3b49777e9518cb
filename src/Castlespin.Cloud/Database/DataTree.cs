using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Castlespin.Cloud;

/// <summary>A branch of the stored tree: children by key, in database key order. Never empty once built.</summary>
internal sealed class Branch() : SortedDictionary<string, object>(DatabaseKeyComparer.Instance);

/// <summary>One stored leaf: its path relative to the node that was read or written, and its value.</summary>
internal readonly record struct Leaf(string Path, object Value);

/// <summary>
/// The data rules of the hosted database, in one place. Inside, a value is a leaf (string, long, double, bool) or a
/// <see cref="Branch"/>; null means "nothing here". Empty objects and arrays are not stored, arrays are stored as
/// objects keyed "0", "1", …, whole numbers become longs, and every key is validated on the way in.
/// </summary>
internal static class DataTree
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private const double MaxExactWhole = 9007199254740992d; // 2^53: beyond this a double no longer holds every integer

    // ---------- in ----------

    /// <summary>Turns a caller's value into the stored form, copying it (later changes by the caller do not count).</summary>
    public static object? FromValue(object? value) => FromValue(value, 0);

    /// <summary>Builds a node for a write; a value that cannot be stored becomes the write's failure.</summary>
    public static bool TryParse(Func<object?> parse, out object? node, out DatabaseException? error)
    {
        try
        {
            node = parse();
            error = null;
            return true;
        }
        catch (ArgumentException e)
        {
            node = null;
            error = new DatabaseException(DatabaseError.InvalidData, e.Message, e);
            return false;
        }
    }

    private static object? FromValue(object? value, int depth)
    {
        if (depth > DatabasePath.MaxDepth) throw new ArgumentException($"Values may nest at most {DatabasePath.MaxDepth} levels.");
        switch (value)
        {
            case null: return null;
            case string s: return s;
            case bool b: return b;
            case char c: return c.ToString();
            case int or long or short or sbyte or byte or ushort or uint: return Convert.ToInt64(value, CultureInfo.InvariantCulture);
            case ulong ul: return ul <= long.MaxValue ? (long)ul : Number(ul);
            case double d: return Number(d);
            case float f: return Number(f);
            case decimal m: return Number((double)m);
            case Enum e: return Convert.ToInt64(e, CultureInfo.InvariantCulture);
            case JsonElement el: return FromJson(el, depth);
            case JsonNode node: return FromJsonText(node.ToJsonString());
            case IDictionary dict:
            {
                var branch = new Branch();
                foreach (DictionaryEntry entry in dict)
                {
                    if (entry.Key is not string key) throw new ArgumentException($"Object keys must be text, not {entry.Key?.GetType().Name ?? "null"}.");
                    DatabasePath.ValidateKey(key, nameof(value));
                    var child = FromValue(entry.Value, depth + 1);
                    if (child is not null) branch[key] = child;
                }
                return branch.Count == 0 ? null : branch;
            }
            case IEnumerable list:
            {
                var branch = new Branch();
                int i = 0;
                foreach (var item in list)
                {
                    var child = FromValue(item, depth + 1);
                    if (child is not null) branch[i.ToString(CultureInfo.InvariantCulture)] = child;
                    i++;
                }
                return branch.Count == 0 ? null : branch;
            }
            default:
                throw new ArgumentException($"Values of type {value.GetType().Name} cannot be stored: use text, numbers, bools, dictionaries, lists or JSON.");
        }
    }

    private static object Number(double d)
    {
        if (double.IsNaN(d) || double.IsInfinity(d)) throw new ArgumentException("NaN and infinite numbers cannot be stored.");
        if (Math.Abs(d) <= MaxExactWhole && Math.Floor(d) == d) return (long)d;
        return d;
    }

    /// <summary>Reads raw JSON text into the stored form; malformed text throws an <see cref="ArgumentException"/>.</summary>
    public static object? FromJsonText(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = DatabasePath.MaxDepth + 2 });
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"Malformed JSON: {e.Message}", nameof(json), e);
        }
        using (doc) return FromJson(doc.RootElement, 0);
    }

    private static object? FromJson(JsonElement el, int depth)
    {
        if (depth > DatabasePath.MaxDepth) throw new ArgumentException($"Values may nest at most {DatabasePath.MaxDepth} levels.");
        switch (el.ValueKind)
        {
            case JsonValueKind.Null or JsonValueKind.Undefined: return null;
            case JsonValueKind.String: return el.GetString()!;
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            case JsonValueKind.Number: return el.TryGetInt64(out long l) ? l : Number(el.GetDouble());
            case JsonValueKind.Object:
            {
                var branch = new Branch();
                foreach (var p in el.EnumerateObject())
                {
                    DatabasePath.ValidateKey(p.Name, "json");
                    var child = FromJson(p.Value, depth + 1);
                    if (child is not null) branch[p.Name] = child;
                    else branch.Remove(p.Name); // a later duplicate that is null removes the earlier one
                }
                return branch.Count == 0 ? null : branch;
            }
            case JsonValueKind.Array:
            {
                var branch = new Branch();
                int i = 0;
                foreach (var item in el.EnumerateArray())
                {
                    var child = FromJson(item, depth + 1);
                    if (child is not null) branch[i.ToString(CultureInfo.InvariantCulture)] = child;
                    i++;
                }
                return branch.Count == 0 ? null : branch;
            }
            default: throw new ArgumentException($"Unsupported JSON value {el.ValueKind}.");
        }
    }

    // ---------- leaves ----------

    public static void Flatten(object? node, List<Leaf> into) => Flatten(node, "", into);

    private static void Flatten(object? node, string prefix, List<Leaf> into)
    {
        if (node is null) return;
        if (node is Branch b)
        {
            foreach (var (key, child) in b) Flatten(child, prefix.Length == 0 ? key : prefix + "/" + key, into);
            return;
        }
        into.Add(new Leaf(prefix, node));
    }

    /// <summary>Builds the tree back from leaves with relative paths ("" being the node itself). A leaf and a branch
    /// at the same place cannot come from our writes; should a foreign writer leave one, the branch wins.</summary>
    public static object? FromLeaves(IEnumerable<Leaf> leaves)
    {
        object? root = null;
        foreach (var leaf in leaves)
        {
            if (leaf.Path.Length == 0)
            {
                root ??= leaf.Value;
                continue;
            }
            if (root is not Branch) root = new Branch();
            var branch = (Branch)root;
            var segments = leaf.Path.Split('/');
            for (int i = 0; i < segments.Length - 1; i++)
            {
                if (!branch.TryGetValue(segments[i], out var next) || next is not Branch nb)
                {
                    nb = new Branch();
                    branch[segments[i]] = nb;
                }
                branch = nb;
            }
            var last = segments[^1];
            if (!branch.TryGetValue(last, out var existing) || existing is not Branch) branch[last] = leaf.Value;
        }
        return root;
    }

    public static object? ChildOf(object? node, string relativePath)
    {
        if (relativePath.Length == 0) return node;
        foreach (var segment in relativePath.Split('/'))
        {
            if (node is not Branch b || !b.TryGetValue(segment, out node)) return null;
        }
        return node;
    }

    // ---------- out ----------

    /// <summary>The caller's form: a fresh Dictionary (in key order) or List for a branch, or the leaf itself.
    /// A branch keyed exactly "0" … "n-1" comes back as a list; any other, sparse arrays included, as a dictionary.</summary>
    public static object? ToValue(object? node)
    {
        if (node is not Branch b) return node;
        if (IsDense(b))
        {
            var list = new List<object>(b.Count);
            foreach (var child in b.Values) list.Add(ToValue(child)!);
            return list;
        }
        var dict = new Dictionary<string, object>(b.Count, StringComparer.Ordinal);
        foreach (var (key, child) in b) dict.Add(key, ToValue(child)!);
        return dict;
    }

    private static bool IsDense(Branch b)
    {
        int expected = 0;
        foreach (var key in b.Keys)
        {
            if (!DatabaseKeyComparer.TryGetIndex(key, out int index) || index != expected) return false;
            expected++;
        }
        return true;
    }

    public static string? ToJson(object? node)
    {
        if (node is null) return null;
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions)) Write(writer, node);
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    private static void Write(Utf8JsonWriter w, object node)
    {
        switch (node)
        {
            case string s: w.WriteStringValue(s); break;
            case long l: w.WriteNumberValue(l); break;
            case double d: w.WriteNumberValue(d); break;
            case bool b: w.WriteBooleanValue(b); break;
            case Branch br when IsDense(br):
                w.WriteStartArray();
                foreach (var child in br.Values) Write(w, child);
                w.WriteEndArray();
                break;
            case Branch br:
                w.WriteStartObject();
                foreach (var (key, child) in br)
                {
                    w.WritePropertyName(key);
                    Write(w, child);
                }
                w.WriteEndObject();
                break;
            default: throw new InvalidOperationException($"Unexpected stored value {node.GetType().Name}.");
        }
    }

    public static int CountChildren(object? node) => node is Branch b ? b.Count : 0;
}
