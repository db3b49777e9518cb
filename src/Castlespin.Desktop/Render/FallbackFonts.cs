using System.Diagnostics;
using System.Globalization;
using Castlespin.Engine.Platform;
using Castlespin.Engine.Time;

namespace Castlespin.Desktop.Render;

/// <summary>
/// Glyphs the bundled font lacks (Cyrillic, kana, Han …), taken from whichever system font fontconfig says has them.
/// Codepoints met while drawing are collected and their fonts (re)built between frames; until then, and when no
/// system font has one, the text shows a placeholder box.
/// </summary>
public sealed class FallbackFonts : IDisposable
{
    private const int PixelSize = 40;
    private const int LookupsPerFrame = 48;

    private readonly HashSet<int> _asked = new();
    private readonly HashSet<int> _none = new();
    private readonly List<int> _pending = new();
    private readonly Dictionary<string, List<int>> _byFile = new();
    private readonly Dictionary<string, GlyphFont> _fonts = new();
    private readonly List<GlyphFont> _ordered = new();
    private readonly HashSet<string> _dirty = new();
    private readonly string[] _exclude;
    private bool _fontconfigMissing;

    public FallbackFonts(params string[] bundledFiles)
    {
        _exclude = bundledFiles.Select(Path.GetFullPath).ToArray();
    }

    public int FontCount => _ordered.Count;

    /// <summary>Finds a fallback glyph; an unknown codepoint is queued for the next <see cref="Update"/>.</summary>
    public bool TryFind(int codepoint, out GlyphFont font, out int glyph)
    {
        for (int i = 0; i < _ordered.Count; i++)
        {
            int g = _ordered[i].Find(codepoint);
            if (g >= 0) { font = _ordered[i]; glyph = g; return true; }
        }
        if (_asked.Add(codepoint)) _pending.Add(codepoint);
        font = null!;
        glyph = -1;
        return false;
    }

    /// <summary>Asks for codepoints ahead of drawing (the terms file's characters).</summary>
    public void Request(IEnumerable<int> codepoints)
    {
        foreach (int c in codepoints)
            if (_asked.Add(c)) _pending.Add(c);
    }

    /// <summary>Looks up queued codepoints and rebuilds the fonts they landed in. Call outside drawing.</summary>
    public bool Update(bool all = false)
    {
        if (_pending.Count == 0) return false;
        int n = all ? _pending.Count : Math.Min(LookupsPerFrame, _pending.Count);
        for (int i = 0; i < n; i++)
        {
            int cp = _pending[i];
            string? file = FindFile(cp);
            if (file == null)
            {
                _none.Add(cp);
                Log.Warning($"No font has U+{cp:X4} '{char.ConvertFromUtf32(cp)}'; drawn as a box.");
                continue;
            }
            if (!_byFile.TryGetValue(file, out var list)) _byFile[file] = list = new List<int>();
            list.Add(cp);
            _dirty.Add(file);
        }
        _pending.RemoveRange(0, n);
        foreach (var file in _dirty)
        {
            try
            {
                var f = new GlyphFont(file, PixelSize, _byFile[file].ToArray());
                if (_fonts.Remove(file, out var old)) { _ordered.Remove(old); old.Dispose(); }
                _fonts[file] = f;
                _ordered.Add(f);
                foreach (int cp in _byFile[file])
                    if (!f.Has(cp) && _none.Add(cp))
                        Log.Warning($"Font {file} did not render U+{cp:X4}; drawn as a box.");
            }
            catch (IOException e)
            {
                Log.Warning($"Fallback font failed: {e.Message}");
            }
        }
        bool changed = _dirty.Count > 0;
        _dirty.Clear();
        return changed;
    }

    private string? FindFile(int codepoint)
    {
        if (_fontconfigMissing || codepoint < 0x20 || codepoint is >= 0xD800 and <= 0xDFFF) return null;
        try
        {
            var psi = new ProcessStartInfo("fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(":charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture));
            psi.ArgumentList.Add("file");
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(2000);
            string? best = null;
            foreach (var raw in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                string file = raw.TrimEnd(':');
                if (!file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) continue;
                if (_exclude.Contains(Path.GetFullPath(file))) continue;
                // steady choice across runs, plain faces before bold or italic ones
                if (best == null || Rank(file) < Rank(best) || (Rank(file) == Rank(best) && string.CompareOrdinal(file, best) < 0)) best = file;
            }
            return best;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            _fontconfigMissing = true;
            Log.Warning("fontconfig (fc-list) is not installed: characters the bundled font lacks are drawn as boxes.");
            return null;
        }

        static int Rank(string f)
        {
            string n = Path.GetFileNameWithoutExtension(f).ToLowerInvariant();
            if (n.Contains("bold") || n.Contains("italic") || n.Contains("oblique") || n.Contains("light") || n.Contains("math")) return 2;
            return n.Contains("sans") || n.Contains("gothic") ? 0 : 1;
        }
    }

    public void Dispose()
    {
        foreach (var f in _ordered) f.Dispose();
        _ordered.Clear();
        _fonts.Clear();
    }
}
