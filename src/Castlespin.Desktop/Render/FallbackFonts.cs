using System.Diagnostics;
using System.Globalization;
using Castlespin.Engine.Platform;
using Castlespin.Engine.Time;

namespace Castlespin.Desktop.Render;

/// <summary>
/// Glyphs the bundled font lacks (Cyrillic, kana, Han …), taken from whichever system font fontconfig says has them,
/// WenQuanYi Micro Hei and DejaVu Sans first where they have the glyph.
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
            var files = FindFiles(cp);
            if (files.Count == 0)
            {
                _none.Add(cp);
                Log.Warning($"No font has U+{cp:X4} '{char.ConvertFromUtf32(cp)}'; drawn as a box.");
                continue;
            }
            _candidates[cp] = (files, 0);
            Place(cp, files[0]);
        }
        _pending.RemoveRange(0, n);
        bool changed = false;
        // a font that does not render a glyph it claims hands it to the next font that has it
        while (_dirty.Count > 0)
        {
            var dirty = _dirty.ToArray();
            _dirty.Clear();
            changed = true;
            foreach (var file in dirty) Build(file);
        }
        return changed;
    }

    private readonly Dictionary<int, (List<string> Files, int At)> _candidates = new();

    private void Place(int cp, string file)
    {
        if (!_byFile.TryGetValue(file, out var list)) _byFile[file] = list = new List<int>();
        list.Add(cp);
        _dirty.Add(file);
    }

    private void Build(string file)
    {
        GlyphFont f;
        try
        {
            f = new GlyphFont(file, PixelSize, _byFile[file].ToArray());
        }
        catch (IOException e)
        {
            Log.Warning($"Fallback font failed: {e.Message}");
            return;
        }
        if (_fonts.Remove(file, out var old)) { _ordered.Remove(old); old.Dispose(); }
        _fonts[file] = f;
        _ordered.Add(f);
        var kept = _byFile[file];
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            int cp = kept[i];
            if (f.Has(cp)) continue;
            kept.RemoveAt(i);
            if (_candidates.TryGetValue(cp, out var c) && c.At + 1 < c.Files.Count)
            {
                _candidates[cp] = (c.Files, c.At + 1);
                Place(cp, c.Files[c.At + 1]);
            }
            else if (_none.Add(cp)) Log.Warning($"No font renders U+{cp:X4}; drawn as a box.");
        }
    }

    /// <summary>The files fontconfig says have the glyph, best first (a steady order across runs).</summary>
    private List<string> FindFiles(int codepoint)
    {
        var found = new List<string>();
        if (_fontconfigMissing || codepoint < 0x20 || codepoint is >= 0xD800 and <= 0xDFFF) return found;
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
            if (p == null) return found;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(2000);
            foreach (var raw in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                string file = raw.TrimEnd(':');
                if (!file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
                    && !file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) continue;
                if (_exclude.Contains(Path.GetFullPath(file))) continue;
                found.Add(file);
            }
            // plain faces before bold or italic ones, then by path
            found.Sort(static (a, b) => Rank(a) != Rank(b) ? Rank(a).CompareTo(Rank(b)) : string.CompareOrdinal(a, b));
            return found;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            _fontconfigMissing = true;
            Log.Warning("fontconfig (fc-list) is not installed: characters the bundled font lacks are drawn as boxes.");
            return found;
        }

        static int Rank(string f)
        {
            string n = Path.GetFileNameWithoutExtension(f).ToLowerInvariant();
            // the fonts CI installs for the language names come first: WenQuanYi (Han, kana, and Cyrillic and
            // Vietnamese too, since the loader draws some of DejaVu's composed letters wrong), then DejaVu Sans
            if (n == "wqy-microhei") return -2;
            if (n == "dejavusans") return -1;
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
