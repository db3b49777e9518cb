using Raylib_cs;

namespace Castlespin.Desktop.Render;

/// <summary>
/// One rasterised font at one pixel size, with a constant-time glyph look-up (raylib's own look-up scans every glyph,
/// which is far too slow with eleven thousand Hangul syllables).
/// </summary>
public sealed unsafe class GlyphFont : IDisposable
{
    private readonly Dictionary<int, int> _index = new();
    private readonly int[] _bmp = new int[0x10000]; // glyph index + 1 for the basic plane, 0 = none
    private Font _font;

    /// <summary>Loads a font the plain way (small sets: fallback glyphs), with mip levels; of a collection (.ttc),
    /// its first face.</summary>
    public GlyphFont(string path, int pixelSize, int[] codepoints)
        : this(path, WithMipmaps(Load(path, pixelSize, codepoints)))
    {
    }

    private static Font Load(string path, int pixelSize, int[] codepoints)
    {
        if (!path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) return Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        var face = FontCollection.FirstFace(File.ReadAllBytes(path)) ?? throw new IOException($"font collection could not be opened: {path}");
        return Raylib.LoadFontFromMemory(".ttf", face, pixelSize, codepoints, codepoints.Length);
    }

    /// <summary>Takes over a loaded raylib font; trilinear filtering when its texture has mip levels.</summary>
    public GlyphFont(string path, Font font)
    {
        Path = path;
        _font = font;
        if (_font.GlyphCount == 0 || _font.Texture.Id == 0) throw new IOException($"font could not be loaded: {path}");
        Raylib.SetTextureFilter(_font.Texture, _font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        for (int i = 0; i < _font.GlyphCount; i++)
        {
            var g = _font.Glyphs[i];
            // a codepoint the font lacks comes back empty with no advance
            bool blank = g.Image.Width == 0 || g.AdvanceX == 0;
            if (blank && g.Value != ' ' && g.Value != 0x3000 && g.Value != 0xA0) continue;
            if (g.Value is >= 0 and < 0x10000) _bmp[g.Value] = i + 1;
            else _index[g.Value] = i;
        }
    }

    private static Font WithMipmaps(Font font)
    {
        if (font.Texture.Id == 0) return font;
        var tex = font.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        font.Texture = tex;
        return font;
    }

    public string Path { get; }
    public int BaseSize => _font.BaseSize;
    public Texture2D Texture => _font.Texture;
    /// <summary>The raylib font itself, for rasterising labels into images.</summary>
    public Font RaylibFont => _font;
    public int GlyphCount => _font.GlyphCount;
    public int AtlasWidth => _font.Texture.Width;
    public int AtlasHeight => _font.Texture.Height;

    public bool Has(int codepoint) => Find(codepoint) >= 0;

    public int Find(int codepoint)
    {
        if (codepoint is >= 0 and < 0x10000) return _bmp[codepoint] - 1;
        return _index.TryGetValue(codepoint, out int i) ? i : -1;
    }

    /// <summary>Distance from the top of the glyph box to the bottom of a reference glyph, at base size.</summary>
    public float Baseline(int referenceCodepoint)
    {
        int g = Find(referenceCodepoint);
        if (g < 0) return BaseSize * 0.8f;
        return _font.Glyphs[g].OffsetY + _font.Recs[g].Height;
    }

    /// <summary>Advance in pixels at the font's base size.</summary>
    public float Advance(int glyph)
    {
        var g = _font.Glyphs[glyph];
        return g.AdvanceX != 0 ? g.AdvanceX : _font.Recs[glyph].Width;
    }

    /// <summary>Draws one glyph with its top-left line origin at (x, y), scaled to <paramref name="size"/> pixels.</summary>
    public void Draw(int glyph, float x, float y, float size, Color tint, float skew = 0)
    {
        float scale = size / _font.BaseSize;
        var rec = _font.Recs[glyph];
        var g = _font.Glyphs[glyph];
        float pad = _font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(x + (g.OffsetX - pad) * scale, y + (g.OffsetY - pad) * scale,
            (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
        if (skew == 0) { Quads.Draw(_font.Texture, src, dst, tint); return; }
        // italic: the top leans right, about the baseline
        float baseline = y + size * 0.8f;
        float top = (baseline - dst.Y) * skew, bottom = (baseline - dst.Y - dst.Height) * skew;
        Quads.Draw(_font.Texture, src,
            new System.Numerics.Vector2(dst.X + top, dst.Y), new System.Numerics.Vector2(dst.X + bottom, dst.Y + dst.Height),
            new System.Numerics.Vector2(dst.X + dst.Width + bottom, dst.Y + dst.Height), new System.Numerics.Vector2(dst.X + dst.Width + top, dst.Y), tint);
    }

    public void Dispose()
    {
        if (_font.Texture.Id != 0) Raylib.UnloadFont(_font);
        _font = default;
    }
}
