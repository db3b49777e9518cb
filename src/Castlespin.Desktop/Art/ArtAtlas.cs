using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Castlespin.Engine.Physics;
using Castlespin.Engine.Platform;
using Castlespin.Engine.Presentation;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Castlespin.Desktop.Art;

/// <summary>
/// Every sprite key's recipe rasterised once into one texture, so sprites, particles and interface images all draw
/// from a single texture and raylib batches them into few draw calls.
/// </summary>
public sealed unsafe class ArtAtlas : IDisposable
{
    public const string MissingKey = "__missing";
    public const string WhiteKey = "White";
    private const int Pad = 4;
    private const int AtlasWidth = 2048;

    private readonly Dictionary<string, ArtRegion> _regions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _logged = new(StringComparer.Ordinal);
    private Texture2D _texture;

    /// <summary>The pictures of every recipe, packed and drawn, then labelled and mip-mapped: the part of the atlas
    /// that needs no window, so it runs on worker threads while the fonts are built.</summary>
    internal sealed class Drawing
    {
        internal required List<KeyValuePair<string, ArtRecipe>> All;
        internal required Dictionary<string, (int X, int Y)> Places;
        internal required Image Image;
        internal required double DrawMilliseconds;
        internal double FinishMilliseconds;
    }

    internal static Drawing Draw(IReadOnlyDictionary<string, ArtRecipe> recipes)
    {
        var sw = Stopwatch.StartNew();
        var all = new List<KeyValuePair<string, ArtRecipe>>
        {
            new(MissingKey, new ArtRecipe { Shape = ArtShape.Box, Width = 64, Height = 64 }),
            new(WhiteKey, new ArtRecipe { Shape = ArtShape.Box, Width = 8, Height = 8 }),
        };
        foreach (var kv in recipes)
            if (kv.Key != MissingKey && kv.Key != WhiteKey) all.Add(kv);
        // shelf packing, tallest first
        all.Sort((a, b) => b.Value.Height != a.Value.Height ? b.Value.Height.CompareTo(a.Value.Height) : string.CompareOrdinal(a.Key, b.Key));
        var places = new Dictionary<string, (int X, int Y)>();
        int x = Pad, y = Pad, shelf = 0;
        foreach (var (key, r) in all)
        {
            int w = Math.Min(r.Width, AtlasWidth - 2 * Pad);
            if (x + w + Pad > AtlasWidth) { x = Pad; y += shelf + Pad; shelf = 0; }
            places[key] = (x, y);
            x += w + Pad;
            shelf = Math.Max(shelf, r.Height);
        }
        int height = 64;
        while (height < y + shelf + Pad) height *= 2;

        var image = Raylib.GenImageColor(AtlasWidth, height, new Color(0, 0, 0, 0));
        var pixels = (Color*)image.Data;
        // every recipe writes only its own rectangle of the image, so they are drawn on all cores at once
        Parallel.For(0, all.Count, i =>
        {
            var (key, r) = all[i];
            var (px, py) = places[key];
            int w = Math.Min(r.Width, AtlasWidth - 2 * Pad);
            if (key == MissingKey) Checker(pixels, px, py, w, r.Height);
            else if (key == WhiteKey) Fill(pixels, px - 2, py - 2, w + 4, r.Height + 4, Color.White);
            else Rasterise(pixels, px, py, w, r.Height, r);
        });
        return new Drawing { All = all, Places = places, Image = image, DrawMilliseconds = sw.Elapsed.TotalMilliseconds };
    }

    /// <summary>
    /// The labels in the font (its glyph images; raylib measures text only in a font whose texture is loaded) and
    /// the mip levels, on the CPU: the GPU path is slow under software GL. Off the window's thread, once the label
    /// font is loaded.
    /// </summary>
    internal static Drawing Finish(Drawing drawing, Font? labelFont)
    {
        var sw = Stopwatch.StartNew();
        var image = drawing.Image;
        if (labelFont is { } font)
        {
            foreach (var (key, r) in drawing.All)
            {
                if (string.IsNullOrEmpty(r.Label)) continue;
                var (px, py) = drawing.Places[key];
                int w = Math.Min(r.Width, AtlasWidth - 2 * Pad);
                float size = MathF.Max(8, r.Height * r.LabelScale);
                var m = Raylib.MeasureTextEx(font, r.Label, size, 0);
                if (m.X > w * 0.9f) { size *= w * 0.9f / m.X; m = Raylib.MeasureTextEx(font, r.Label, size, 0); }
                var at = new Vector2(px + (w - m.X) / 2, py + (r.Height - m.Y) / 2);
                Raylib.ImageDrawTextEx(ref image, font, r.Label, at, (int)size, 0, r.LabelColor);
            }
        }
        Raylib.ImageMipmaps(ref image);
        drawing.Image = image;
        drawing.FinishMilliseconds = sw.Elapsed.TotalMilliseconds;
        return drawing;
    }

    public ArtAtlas(IReadOnlyDictionary<string, ArtRecipe> recipes, Font? labelFont) : this(Finish(Draw(recipes), labelFont))
    {
    }

    /// <summary>Takes a finished drawing on the window's thread: the regions and the texture.</summary>
    internal ArtAtlas(Drawing drawing)
    {
        var sw = Stopwatch.StartNew();
        var image = drawing.Image;
        foreach (var (key, r) in drawing.All)
        {
            var (px, py) = drawing.Places[key];
            int w = Math.Min(r.Width, AtlasWidth - 2 * Pad);
            // the white patch is sampled from its middle only, so filtering never reaches transparent texels
            var src = key == WhiteKey ? new Rectangle(px + 2, py + 2, w - 4, r.Height - 4) : new Rectangle(px, py, w, r.Height);
            _regions[key] = new ArtRegion(src, r.Slice);
        }
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.UnloadImage(image);
        drawing.Image = default;
        DrawMilliseconds = drawing.DrawMilliseconds;
        FinishMilliseconds = drawing.FinishMilliseconds;
        BuildMilliseconds = sw.Elapsed.TotalMilliseconds;
        Log.Info($"Art atlas: {_regions.Count} sprites, {AtlasWidth}x{image.Height}, drawn in {DrawMilliseconds:0} ms, labelled and mip-mapped in {FinishMilliseconds:0} ms, taken in {BuildMilliseconds:0} ms");
    }

    public Texture2D Texture => _texture;
    /// <summary>Time on the window's thread (regions, texture); drawing and finishing may run beside the fonts.</summary>
    public double BuildMilliseconds { get; }
    public double DrawMilliseconds { get; }
    public double FinishMilliseconds { get; }
    public int Count => _regions.Count;

    public bool Has(string key) => _regions.ContainsKey(key);

    /// <summary>The region of a key; an unknown key gets the magenta placeholder and one log line.</summary>
    public ArtRegion Get(string? key)
    {
        if (key != null && _regions.TryGetValue(key, out var r)) return r;
        key ??= "(null)";
        if (_logged.Add(key)) Log.Warning($"No art recipe for sprite '{key}'; drawing the placeholder.");
        return _regions[MissingKey];
    }

    public ArtRegion White => _regions[WhiteKey];

    private static void Fill(Color* pixels, int x0, int y0, int w, int h, Color c)
    {
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                pixels[y * AtlasWidth + x] = c;
    }

    private static void Checker(Color* pixels, int x0, int y0, int w, int h)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[(y0 + y) * AtlasWidth + x0 + x] = ((x / 16 + y / 16) & 1) == 0 ? new Color(255, 0, 255, 255) : new Color(20, 0, 20, 255);
    }

    // drawn once at start-up: compiled fully at once, as first-pass code would run these loops many times slower
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Rasterise(Color* pixels, int x0, int y0, int w, int h, ArtRecipe r)
    {
        var top = r.Fill;
        var bottom = r.Fill2 ?? Shade(r.Fill, 0.78f);
        bool framed = r.TierFrame.HasValue;
        var cracks = r.Cracks > 0 ? WallCracks.Lines(r.Cracks, w, h) : null;
        float frame = framed ? MathF.Max(3, MathF.Min(w, h) * 0.08f) : 0;
        for (int y = 0; y < h; y++)
        {
            float ty = h <= 1 ? 0 : (float)y / (h - 1);
            var fill = Lerp(top, bottom, ty);
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f - w / 2f, y + 0.5f - h / 2f);
                var c = new Vector4(0);
                if (framed)
                {
                    // tier frame: a rounded plate in the tier colour, the shape inset on a dark back
                    float df = ShapeField.Distance(ArtShape.RoundedBox, p, w, h, 0.18f);
                    c = Over(c, ToV(r.TierFrame!.Value), Coverage(df));
                    float db = df + frame;
                    c = Over(c, ToV(Shade(r.TierFrame!.Value, 0.35f)), Coverage(db));
                    float inner = (MathF.Min(w, h) - 2 * frame - 6) / MathF.Min(w, h);
                    float d = ShapeField.Distance(r.Shape, p / inner, w, h, r.Corner) * inner;
                    c = Layer(c, r, d, fill);
                }
                else
                {
                    float d = ShapeField.Distance(r.Shape, p, w, h, r.Corner);
                    c = Layer(c, r, d, fill);
                }
                if (cracks != null && c.W > 0)
                {
                    float dc = WallCracks.Distance(cracks, new Vector2(x + 0.5f, y + 0.5f)) - WallCracks.HalfWidth;
                    c = Over(c, ToV(r.CrackColor), Coverage(dc));
                }
                pixels[(y0 + y) * AtlasWidth + x0 + x] = FromV(c);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 Layer(Vector4 under, ArtRecipe r, float d, Color fill)
    {
        if (r.Shape == ArtShape.SoftDot)
        {
            float m = MathF.Min(r.Width, r.Height) / 2f;
            float t = Math.Clamp(-d / m, 0, 1);
            return Over(under, ToV(fill), t * t * (3 - 2 * t));
        }
        var c = Over(under, ToV(r.OutlineWidth > 0 ? r.Outline : fill), Coverage(d));
        if (r.OutlineWidth > 0) c = Over(c, ToV(fill), Coverage(d + r.OutlineWidth));
        return c;
    }

    private static float Coverage(float d) => Math.Clamp(0.5f - d, 0, 1);

    private static Vector4 ToV(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static Color FromV(Vector4 v) => new((byte)(v.X * 255 + 0.5f), (byte)(v.Y * 255 + 0.5f), (byte)(v.Z * 255 + 0.5f), (byte)(v.W * 255 + 0.5f));

    /// <summary>Source-over blend of a colour with coverage onto a straight-alpha pixel.</summary>
    private static Vector4 Over(Vector4 dst, Vector4 src, float coverage)
    {
        float sa = src.W * coverage;
        float oa = sa + dst.W * (1 - sa);
        if (oa <= 0) return default;
        var rgb = (new Vector3(src.X, src.Y, src.Z) * sa + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - sa)) / oa;
        return new Vector4(rgb, oa);
    }

    private static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    private static Color Shade(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
