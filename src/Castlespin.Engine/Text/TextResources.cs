/*
 * Finds and reads text embedded in assemblies, for callers such as Terms.LoadResource. AddAssembly
 * must come first, since lookups search just the registered sources. Load, TryLoad and Exists
 * normalise the path and pass it to Find, which picks an assembly and resource name; Read then
 * opens that resource. The source list is shared between threads, so it is touched under _gate,
 * while the reading itself happens outside the lock.
 */
using System.Reflection;

namespace Castlespin.Engine.Text;

/// <summary>
/// Packaged text files, embedded in registered assemblies under their content path ("ExcelData/RuneData.tsv").
/// Looked up by that path with or without its extension; the exact name wins over an extension match.
/// </summary>
public static class TextResources
{
    private static readonly object _gate = new();
    /// <summary>
    /// Registration order matters: when several assemblies match equally well, the earliest one
    /// wins.
    /// </summary>
    private static readonly List<(Assembly Assembly, string[] Names)> _sources = new();

    public static void AddAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (_gate)
        {
            foreach (var s in _sources)
                if (s.Assembly == assembly) return;
            _sources.Add((assembly, assembly.GetManifestResourceNames()));
        }
    }

    public static bool Exists(string path) => Find(Normalise(path)) is not null;

    /// <summary>The text of the packaged file; throws <see cref="FileNotFoundException"/> naming the path when it is
    /// not packaged.</summary>
    public static string Load(string path)
    {
        var key = Normalise(path);
        var found = Find(key);
        if (found is null)
        {
            int count;
            lock (_gate) count = _sources.Count;
            throw new FileNotFoundException(
                $"Packaged text \"{path}\" was not found ({count} assemblies registered).", path);
        }
        return Read(found.Value.Assembly, found.Value.Name);
    }

    /// <summary>
    /// False, with an empty text, means not found. A null path or an ambiguous name still throws.
    /// </summary>
    public static bool TryLoad(string path, out string text)
    {
        var found = Find(Normalise(path));
        text = found is null ? "" : Read(found.Value.Assembly, found.Value.Name);
        return found is not null;
    }

    /// <summary>
    /// Applied to resource names as well as requested paths, so "\ExcelData\RuneData.tsv" and
    /// "ExcelData/RuneData.tsv" compare equal. Letter case still counts.
    /// </summary>
    private static string Normalise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.Replace('\\', '/').TrimStart('/');
    }

    private static (Assembly Assembly, string Name)? Find(string key)
    {
        lock (_gate)
        {
            foreach (var (asm, names) in _sources)
                foreach (var n in names)
                    if (Normalise(n) == key) return (asm, n);
            // Reached after no assembly had the exact name, so an exact match in a later assembly
            // beats an extension match in an earlier one.
            foreach (var (asm, names) in _sources)
            {
                string? match = null;
                foreach (var n in names)
                {
                    var norm = Normalise(n);
                    if (!StemEquals(norm, key)) continue;
                    // Two files differing by extension alone, such as "a/b.csv" and "a/b.tsv",
                    // cannot be told apart by "a/b". Matches in different assemblies are not
                    // compared.
                    if (match is not null)
                        throw new InvalidOperationException(
                            $"Packaged text \"{key}\" is ambiguous in {asm.GetName().Name}: \"{match}\" and \"{n}\".");
                    match = n;
                }
                if (match is not null) return (asm, match);
            }
            return null;
        }
    }

    // "ExcelData/RuneData.tsv" matches "ExcelData/RuneData"; the dot must come after the last folder separator
    private static bool StemEquals(string name, string key)
    {
        // In "ExcelData/RuneData.tsv" the dot is at 18, the length of "ExcelData/RuneData". A name
        // without a dot gives -1 and fails the next test.
        int dot = name.LastIndexOf('.');
        if (dot <= name.LastIndexOf('/')) return false;
        return dot == key.Length && name.AsSpan(0, dot).SequenceEqual(key);
    }

    private static string Read(Assembly asm, string name)
    {
        using var stream = asm.GetManifestResourceStream(name)
                           ?? throw new FileNotFoundException($"Packaged text \"{name}\" could not be opened.", name);
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
