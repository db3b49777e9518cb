using System.Text;

namespace Castlespin.Engine.Platform;

/// <summary>File writes that never leave a half-written file behind: temp file beside it, flushed, renamed over.</summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Removes the temp files that writes cut short by a kill or a crash left in the directory; returns how
    /// many. Only run while this process holds the directory, so no write of another can be in flight.</summary>
    public static int RemoveLeftovers(string directory)
    {
        if (!Directory.Exists(directory)) return 0;
        int removed = 0;
        string[] found;
        try
        {
            found = Directory.GetFiles(directory, "." + "*" + TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for leftover temp files in {directory}: {e.Message}");
            return 0;
        }
        foreach (var file in found)
        {
            if (!IsTempName(Path.GetFileName(file))) continue;
            if (TryDelete(file)) removed++;
        }
        if (removed > 0) Log.Info($"Removed {removed} leftover temp files from {directory}.");
        return removed;
    }

    // ".name.<32 hex>.tmp", exactly as WriteAllText makes them
    private static bool IsTempName(string name)
    {
        if (!name.StartsWith('.') || !name.EndsWith(TempSuffix, StringComparison.Ordinal)) return false;
        var stem = name[..^TempSuffix.Length];
        int dot = stem.LastIndexOf('.');
        if (dot <= 1 || stem.Length - dot - 1 != 32) return false;
        foreach (var c in stem.AsSpan(dot + 1))
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }

    public static void WriteAllText(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        // same directory, so the rename stays on one volume and is atomic
        var temp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Renames a file we could not use to "name.bad-yyyyMMdd-HHmmss" so nothing is lost; null when that failed.</summary>
    public static string? MoveAside(string path)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.bad-{stamp}";
        for (int n = 1; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.bad-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move {path} aside: {e.Message}");
            return null;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
