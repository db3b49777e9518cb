using System.Diagnostics;
using System.Reflection;
using System.Text;
using Castlespin.Engine.Platform;
using Castlespin.Engine.Presentation;
using Castlespin.Engine.Time;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Castlespin.Desktop.Render;

/// <summary>
/// Draws and measures text with the bundled Hangul font. The atlases hold ASCII, Latin-1, the Hangul compatibility
/// jamo, all 11,172 syllables and every character of the terms file, at two sizes (small text is drawn from the small
/// atlas, mip-mapped so text well below its size stays smooth; larger text from the large one).
/// </summary>
public sealed class TextRenderer : IDisposable
{
    public const int SmallSize = 24;
    public const int LargeSize = 48;
    /// <summary>Distance between baselines, as a multiple of the text size.</summary>
    public const float LineSpacing = 1.25f;

    private readonly GlyphFont _regularSmall, _regularLarge, _boldSmall, _boldLarge;
    private readonly FallbackFonts _fallback;
    private readonly HashSet<int> _loggedMissing = new();

    /// <param name="labelFontLoaded">Called with <see cref="LabelFont"/> as soon as it is loaded, before the other
    /// faces are uploaded: the art atlas draws its labels beside the rest.</param>
    public TextRenderer(string fontDirectory, Action<Font>? labelFontLoaded = null)
    {
        var sw = Stopwatch.StartNew();
        string regular = Path.Combine(fontDirectory, "NanumSquareRoundR.ttf");
        string bold = Path.Combine(fontDirectory, "NanumSquareRoundB.ttf");
        var terms = TermsCharacters();
        int[] codepoints = BaseCodepoints().Concat(terms).Distinct().Order().ToArray();
        // small text needs mip levels (drawn down to half size and below); large text is drawn at 0.5x to 1x; the
        // label face first
        var fonts = FontRaster.Load(
            [new(bold, LargeSize, false), new(regular, SmallSize, true), new(regular, LargeSize, false), new(bold, SmallSize, true)], codepoints,
            labelFontLoaded == null ? null : (i, font) => { if (i == 0) labelFontLoaded(font); });
        _boldLarge = new GlyphFont(bold, fonts[0]);
        _regularSmall = new GlyphFont(regular, fonts[1]);
        _regularLarge = new GlyphFont(regular, fonts[2]);
        _boldSmall = new GlyphFont(bold, fonts[3]);
        _fallback = new FallbackFonts(regular, bold);
        BaselineFraction = _regularLarge.Baseline('H') / LargeSize;
        // characters of the terms file the bundled font lacks are looked up now, not on the first screen showing them
        _fallback.Request(terms.Where(c => !_regularSmall.Has(c) && c >= 0x20));
        _fallback.Update(all: true);
        BuildMilliseconds = sw.Elapsed.TotalMilliseconds;
        Log.Info($"Font atlases: {codepoints.Length} codepoints, {_regularLarge.AtlasWidth}x{_regularLarge.AtlasHeight} large atlas, {BuildMilliseconds:0} ms");
    }

    public double BuildMilliseconds { get; }
    /// <summary>Bold large face for labels rasterised into the art atlas.</summary>
    public Font LabelFont => _boldLarge.RaylibFont;
    public int AtlasCodepoints => _regularSmall.GlyphCount;

    /// <summary>ASCII, Latin-1, compatibility and conjoining jamo, Hangul syllables, a few symbols.</summary>
    public static IEnumerable<int> BaseCodepoints()
    {
        for (int c = 0x20; c < 0x7F; c++) yield return c;
        for (int c = 0xA0; c <= 0xFF; c++) yield return c;
        for (int c = 0x1100; c <= 0x11FF; c++) yield return c;
        for (int c = 0x3131; c <= 0x318E; c++) yield return c;
        for (int c = 0xAC00; c <= 0xD7A3; c++) yield return c;
        foreach (int c in "·…‘’“”–—→←↑↓★☆♥※○●□■△▲▽▼◆◇×÷±°%‰₩€￦「」『』【】〈〉《》！？（），．：；～")
            yield return c;
    }

    /// <summary>Every character of the terms file, when the game ships one.</summary>
    private static List<int> TermsCharacters()
    {
        var result = new List<int>();
        string? text = null;
        try
        {
            var game = Assembly.Load("Castlespin.Game");
            var name = game.GetManifestResourceNames().FirstOrDefault(n => n.EndsWith("terms.csv", StringComparison.OrdinalIgnoreCase));
            if (name != null)
            {
                using var s = game.GetManifestResourceStream(name)!;
                using var r = new StreamReader(s, Encoding.UTF8);
                text = r.ReadToEnd();
            }
        }
        catch (IOException) { }
        catch (BadImageFormatException) { }
        if (text == null)
        {
            // a development checkout: the file beside the sources
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && text == null)
            {
                var f = Path.Combine(dir.FullName, "src", "Castlespin.Game", "Content", "terms.csv");
                if (File.Exists(f)) text = File.ReadAllText(f, Encoding.UTF8);
                dir = dir.Parent;
            }
        }
        if (text == null) return result;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20) result.Add(rune.Value);
        return result;
    }

    /// <summary>Builds fallback glyphs for characters first met in the last frame. Call before drawing. True when metrics changed.</summary>
    public bool Update() => _fallback.Update();

    private GlyphFont Pick(float size, bool bold)
        => size <= SmallSize * 1.1f ? (bold ? _boldSmall : _regularSmall) : (bold ? _boldLarge : _regularLarge);

    private bool Resolve(int codepoint, float size, bool bold, out GlyphFont font, out int glyph)
    {
        font = Pick(size, bold);
        glyph = font.Find(codepoint);
        if (glyph >= 0) return true;
        if (bold)
        {
            font = Pick(size, false);
            glyph = font.Find(codepoint);
            if (glyph >= 0) return true;
        }
        return _fallback.TryFind(codepoint, out font, out glyph);
    }

    /// <summary>Width of one line of text in pixels.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes()) w += Advance(rune.Value, size, bold);
        return w;
    }

    /// <summary>
    /// Advance of one character. Always taken from the large atlas (finer metrics), so text measured at one size
    /// and drawn from the other atlas lines up exactly.
    /// </summary>
    public float Advance(int codepoint, float size, bool bold = false)
    {
        if (codepoint == '\n' || codepoint == '\r') return 0;
        if (Resolve(codepoint, LargeSize, bold, out var f, out int g)) return f.Advance(g) * size / f.BaseSize;
        return PlaceholderWidth(size);
    }

    /// <summary>Height of one line before any extra spacing.</summary>
    public static float LineHeight(float size) => size * LineSpacing;

    private static float PlaceholderWidth(float size) => size * 0.7f;

    /// <summary>Share of the size from the top of a glyph box down to the baseline.</summary>
    public float BaselineFraction { get; }

    /// <summary>Where glyphs start below the top of a line box: centred in the taller box.</summary>
    public static float GlyphInset(float size) => size * (LineSpacing - 1) / 2;

    /// <summary>Draws one line with the top of its line box at y. Returns the pen position after it.</summary>
    public float DrawLine(ReadOnlySpan<char> text, float x, float y, float size, Color color, bool bold = false, bool italic = false)
        => DrawGlyphs(text, x, y + GlyphInset(size), size, color, bold, italic);

    /// <summary>Draws one line with the top of its glyph box (not the line box) at glyphTop.</summary>
    public float DrawGlyphs(ReadOnlySpan<char> text, float x, float glyphTop, float size, Color color, bool bold = false, bool italic = false)
    {
        foreach (var rune in text.EnumerateRunes()) x += DrawCodepoint(rune.Value, x, glyphTop, size, color, bold, italic);
        return x;
    }

    /// <summary>Draws one character with the top of its glyph box at top; returns its advance.</summary>
    public float DrawCodepoint(int codepoint, float x, float top, float size, Color color, bool bold = false, bool italic = false)
    {
        if (codepoint == '\n' || codepoint == '\r') return 0;
        float advance = Advance(codepoint, size, bold);
        if (codepoint == ' ' || color.A == 0) return advance;
        if (Resolve(codepoint, size, bold, out var f, out int g))
        {
            f.Draw(g, x, top, size, color, italic ? 0.2f : 0);
            return advance;
        }
        if (_loggedMissing.Add(codepoint) && codepoint > 0x20)
            Log.Info($"Glyph U+{codepoint:X4} not ready yet or missing; placeholder box drawn.");
        float w = PlaceholderWidth(size);
        float t = MathF.Max(1, size / 14);
        Quads.End();
        Raylib.DrawRectangleLinesEx(new Rectangle(x + w * 0.12f, top + size * 0.1f, w * 0.76f, size * 0.8f), t, color);
        return advance;
    }

    public void Dispose()
    {
        _regularSmall.Dispose();
        _regularLarge.Dispose();
        _boldSmall.Dispose();
        _boldLarge.Dispose();
        _fallback.Dispose();
    }
}
