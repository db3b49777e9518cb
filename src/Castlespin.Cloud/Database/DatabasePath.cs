using System.Text;

namespace Castlespin.Cloud;

/// <summary>
/// Keys and paths of the realtime database. A path is split on "/" and every segment checked, so no key can ever
/// reach another node than the one it names: no empty segment, none of <c>/ . # $ [ ]</c>, no control characters.
/// </summary>
public static class DatabasePath
{
    public const int MaxKeyBytes = 768;
    public const int MaxDepth = 32;

    public static bool IsValidKey(string? key) => Problem(key) is null;

    /// <summary>Throws an <see cref="ArgumentException"/> naming what is wrong with the key.</summary>
    public static void ValidateKey(string? key, string? paramName = null)
    {
        if (Problem(key) is { } problem) throw new ArgumentException($"Invalid database key \"{Printable(key)}\": {problem}.", paramName ?? nameof(key));
    }

    /// <summary>The path in its stored form ("a/b/c", "" for the root). One leading "/" is allowed; any empty
    /// segment (as in "a//b" or a trailing "/") is refused, since it usually means a key that was never filled in.</summary>
    public static string Normalize(string path, string? paramName = null)
    {
        ArgumentNullException.ThrowIfNull(path, paramName ?? nameof(path));
        var p = path.StartsWith('/') ? path[1..] : path;
        if (p.Length == 0) return "";
        int depth = 0;
        foreach (var segment in p.Split('/'))
        {
            if (Problem(segment) is { } problem)
                throw new ArgumentException($"Invalid database path \"{Printable(path)}\": segment \"{Printable(segment)}\" {problem}.", paramName ?? nameof(path));
            depth++;
        }
        if (depth > MaxDepth) throw new ArgumentException($"Database path \"{Printable(path)}\" is deeper than {MaxDepth}.", paramName ?? nameof(path));
        return p;
    }

    /// <summary>A relative child path appended to a normalized parent path.</summary>
    public static string Combine(string parent, string childPath)
    {
        ArgumentNullException.ThrowIfNull(childPath);
        if (childPath.Length == 0 || childPath == "/") throw new ArgumentException("A child path must name at least one key.", nameof(childPath));
        var child = Normalize(childPath, nameof(childPath));
        var combined = parent.Length == 0 ? child : parent + "/" + child;
        if (Depth(combined) > MaxDepth) throw new ArgumentException($"Database path \"{combined}\" is deeper than {MaxDepth}.", nameof(childPath));
        return combined;
    }

    public static int Depth(string normalizedPath)
    {
        if (normalizedPath.Length == 0) return 0;
        int n = 1;
        foreach (var c in normalizedPath) if (c == '/') n++;
        return n;
    }

    /// <summary>Last segment, null for the root.</summary>
    public static string? KeyOf(string normalizedPath)
    {
        if (normalizedPath.Length == 0) return null;
        int i = normalizedPath.LastIndexOf('/');
        return i < 0 ? normalizedPath : normalizedPath[(i + 1)..];
    }

    /// <summary>Parent path, null for the root.</summary>
    public static string? ParentOf(string normalizedPath)
    {
        if (normalizedPath.Length == 0) return null;
        int i = normalizedPath.LastIndexOf('/');
        return i < 0 ? "" : normalizedPath[..i];
    }

    /// <summary>True when <paramref name="path"/> is <paramref name="ancestor"/> or lies beneath it.</summary>
    public static bool IsAtOrBelow(string path, string ancestor)
    {
        if (ancestor.Length == 0) return true;
        return path.Length == ancestor.Length
            ? string.Equals(path, ancestor, StringComparison.Ordinal)
            : path.Length > ancestor.Length && path[ancestor.Length] == '/' && path.StartsWith(ancestor, StringComparison.Ordinal);
    }

    private static string? Problem(string? key)
    {
        if (key is null) return "is missing";
        if (key.Length == 0) return "is empty";
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            switch (c)
            {
                case '/' or '.' or '#' or '$' or '[' or ']':
                    return $"contains '{c}'";
            }
            if (char.IsControl(c)) return "contains a control character";
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= key.Length || !char.IsLowSurrogate(key[i + 1])) return "contains a broken character";
                i++;
            }
            else if (char.IsLowSurrogate(c)) return "contains a broken character";
        }
        if (Encoding.UTF8.GetByteCount(key) > MaxKeyBytes) return $"is longer than {MaxKeyBytes} bytes";
        return null;
    }

    private static string Printable(string? s)
    {
        if (s is null) return "";
        var sb = new StringBuilder(Math.Min(s.Length, 80));
        foreach (var c in s)
        {
            if (sb.Length >= 80) { sb.Append('…'); break; }
            sb.Append(char.IsControl(c) ? '?' : c);
        }
        return sb.ToString();
    }
}
