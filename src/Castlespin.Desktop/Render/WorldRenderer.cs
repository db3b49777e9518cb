/*
 * Collects the live sprites, texts, lines, trails and particle systems, sorts them and draws them
 * through one camera's view. Draw fills parallel arrays through Add, sorts packed keys, then hands
 * each item to the method for its kind, which converts world positions to pixels with WorldView
 * and issues quads or text. SceneRenderer calls it once per camera, after clearing that camera's
 * area and setting any scissor. The arrays are reused between calls and hold nothing a later call
 * depends on, since Draw starts by resetting the count.
 */
using System.Numerics;
using Castlespin.Desktop.Art;
using Castlespin.Engine.Objects;
using Castlespin.Engine.Presentation;
using Castlespin.Engine.Time;
using Raylib_cs;
using Camera2D = Castlespin.Engine.Presentation.Camera2D;
using Color = Raylib_cs.Color;
using EColor = Castlespin.Engine.Presentation.Color;

namespace Castlespin.Desktop.Render;

/// <summary>
/// Draws the world for one camera: sprites, lines, trails, world text and particles, sorted by sorting layer, then
/// order, then the order they were collected in. Everything is a textured quad from the art atlas or the font atlas.
/// </summary>
public sealed class WorldRenderer
{
    /// <summary>
    /// Tells Draw which cast and method fit the component stored at the same index.
    /// </summary>
    private enum Kind : byte { Sprite, Text, Line, Trail, Particles }

    private readonly ArtAtlas _art;
    private readonly TextRenderer _text;
    /// <summary>
    /// _kinds and _items share an index, the order of collection, and are not moved by the sort.
    /// _keys is sorted on its own and carries that index in its low bits, so the three must grow
    /// together.
    /// </summary>
    private Kind[] _kinds = new Kind[1024];
    private Component[] _items = new Component[1024];
    private long[] _keys = new long[1024];
    private int _count;

    public WorldRenderer(ArtAtlas art, TextRenderer text)
    {
        _art = art;
        _text = text;
    }

    /// <summary>Quads issued in the last frame (sprites, particles, line segments, glyphs not counted).</summary>
    public int LastQuadCount { get; private set; }

    public static Color ToRay(EColor c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>
    /// SceneRenderer also uses this view's viewport for the background and scissor, so clearing,
    /// clipping and culling agree on one rectangle.
    /// </summary>
    public static WorldView ViewOf(Camera2D camera)
    {
        var r = camera.PixelRect;
        return new WorldView(camera.Center, camera.OrthographicSize, r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// The count and LastQuadCount restart with each call, that is, for each camera.
    /// </summary>
    public void Draw(in WorldView view)
    {
        _count = 0;
        LastQuadCount = 0;
        // The order of these five loops breaks ties: at equal layer and order, sprites lie under
        // texts, then lines, trails and particles on top.
        var sprites = SpriteView.Live;
        for (int i = 0; i < sprites.Count; i++) Add(Kind.Sprite, sprites[i], sprites[i].SortingLayer, sprites[i].SortingOrder);
        var texts = TextView.Live;
        for (int i = 0; i < texts.Count; i++) Add(Kind.Text, texts[i], texts[i].SortingLayer, texts[i].SortingOrder);
        var lines = LineView.Live;
        for (int i = 0; i < lines.Count; i++) Add(Kind.Line, lines[i], lines[i].SortingLayer, lines[i].SortingOrder);
        var trails = TrailView.Live;
        for (int i = 0; i < trails.Count; i++) Add(Kind.Trail, trails[i], trails[i].SortingLayer, trails[i].SortingOrder);
        var particles = Particles.Live;
        for (int i = 0; i < particles.Count; i++) Add(Kind.Particles, particles[i], particles[i].SortingLayer, particles[i].SortingOrder);

        // one primitive sort of packed keys: no comparer, nothing allocated
        Array.Sort(_keys, 0, _count);
        for (int k = 0; k < _count; k++)
        {
            // The low 28 bits of the key are the index given in Add.
            int i = (int)(_keys[k] & 0xFFFFFFF);
            var item = _items[i];
            switch (_kinds[i])
            {
                case Kind.Sprite: DrawSprite((SpriteView)item, view); break;
                case Kind.Text: DrawText((TextView)item, view); break;
                case Kind.Line: DrawLine((LineView)item, view); break;
                case Kind.Trail: DrawTrail((TrailView)item, view); break;
                case Kind.Particles: DrawParticles((Particles)item, view); break;
            }
            // Drops the reference so the array does not keep a removed component alive until its
            // slot is used again.
            _items[i] = null!;
        }
        Quads.End();
    }

    /// <summary>
    /// Stores one component and its sort key, doubling all three arrays when they are full.
    /// </summary>
    private void Add(Kind kind, Component c, string layer, int order)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _kinds, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        // Ranks from SortingLayers run from 0 to 200, so eight bits hold them.
        long rank = SortingLayers.Rank(layer) & 0xFF;
        // Shifts the order so that negative values become small positive ones and sort first: -1
        // becomes 8388607 and 0 becomes 8388608. The clamp keeps the result within 24 bits, so it
        // cannot spill into the layer.
        long ord = Math.Clamp(order + (1 << 23), 0, (1 << 24) - 1);
        // From the top: layer rank from bit 52, order from bit 28, index below. Comparing keys
        // thus compares layer, then order, then collection order. The index makes each key unique,
        // so a sort that is not stable still gives the same order every time.
        _keys[_count] = (rank << 52) | (ord << 28) | (long)_count;
        _items[_count] = c;
        _kinds[_count] = kind;
        _count++;
    }

    /// <summary>
    /// Places the sprite's rectangle around its pivot, takes the corners through the world matrix
    /// to the screen, and draws them unless they miss the viewport.
    /// </summary>
    private void DrawSprite(SpriteView s, in WorldView view)
    {
        var sprite = s.Sprite;
        if (sprite == null) return;
        var region = _art.Get(sprite.Key);
        // Without an explicit size, the art's pixels set it: 64 pixels at 32 per unit make 2 world
        // units.
        var size = s.Size ?? new Vector2(region.Source.Width / sprite.PixelsPerUnit, region.Source.Height / sprite.PixelsPerUnit);
        var pivot = sprite.Pivot;
        // The pivot is a fraction of the size and becomes the local origin. A pivot of (0.5, 0) on
        // a 2 by 2 sprite gives x from -1 to 1 and y from 0 to 2.
        float x0 = -pivot.X * size.X, x1 = x0 + size.X, y0 = -pivot.Y * size.Y, y1 = y0 + size.Y;
        var m = s.Transform.WorldMatrix;
        var tl = view.ToScreen(Vector3.Transform(new Vector3(x0, y1, 0), m));
        var bl = view.ToScreen(Vector3.Transform(new Vector3(x0, y0, 0), m));
        var br = view.ToScreen(Vector3.Transform(new Vector3(x1, y0, 0), m));
        var tr = view.ToScreen(Vector3.Transform(new Vector3(x1, y1, 0), m));
        if (Outside(view.Viewport, tl, bl, br, tr)) return;
        var src = region.Source;
        // Flips the texture, not the corners: starting at the far edge with a negative width reads
        // it backwards, so X 10 and width 16 become X 26 and width -16. Both flips can apply, as
        // the second keeps the first one's width.
        if (s.FlipX) src = new Rectangle(src.X + src.Width, src.Y, -src.Width, src.Height);
        if (s.FlipY) src = new Rectangle(src.X, src.Y + src.Height, src.Width, -src.Height);
        Quads.Draw(_art.Texture, src, tl, bl, br, tr, ToRay(s.Color));
        LastQuadCount++;
    }

    /// <summary>
    /// Compares the bounding box of the corners with the viewport. A rotated quad may pass without
    /// being visible, but a visible one is not dropped; touching the edge counts as inside.
    /// </summary>
    private static bool Outside(Rectangle vp, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX < vp.X || minX > vp.X + vp.Width || maxY < vp.Y || minY > vp.Y + vp.Height;
    }

    private void DrawText(TextView t, in WorldView view)
    {
        var text = t.Chars;
        if (text.IsEmpty) return;
        var scale = t.Transform.LossyScale;
        // Only the vertical scale sets the text size, and its sign is ignored, so a mirrored
        // parent does not give a negative size.
        float size = t.FontSize * MathF.Abs(scale.Y) * view.PixelsPerUnit;
        if (size < 1) return;
        var at = view.ToScreen(t.Transform.Position);
        var color = ToRay(t.Color);
        float lineH = TextRenderer.LineHeight(size);
        int lines = 1;
        for (int i = 0; i < text.Length; i++) if (text[i] == '\n') lines++;
        // Centres the block on the position: three lines of 20 pixels start 30 above it.
        float y = at.Y - lines * lineH / 2;
        var span = text;
        while (true)
        {
            int nl = span.IndexOf('\n');
            var line = nl < 0 ? span : span[..nl];
            // Left-aligned lines start at the position itself, so their width is not measured.
            float w = t.Alignment == WorldTextAlignment.Left ? 0 : _text.Measure(line, size);
            float x = t.Alignment switch
            {
                WorldTextAlignment.Left => at.X,
                WorldTextAlignment.Right => at.X - w,
                _ => at.X - w / 2,
            };
            _text.DrawLine(line, x, y, size, color);
            // The last line has no newline after it. A text ending in a newline still gets an
            // empty last line, matching the count used for centring.
            if (nl < 0) break;
            span = span[(nl + 1)..];
            y += lineH;
        }
    }

    private void DrawLine(LineView l, in WorldView view)
    {
        var pts = l.Positions;
        if (pts.Length < 2) return;
        var frame = l.CurrentFrame;
        var region = frame != null ? _art.Get(frame.Key) : _art.White;
        // Width follows the camera's scale but not the transform's, which affects the points
        // alone.
        float width = l.Width * l.WidthMultiplier * view.PixelsPerUnit;
        if (width <= 0) return;
        var m = l.Transform.WorldMatrix;
        float total = 0;
        for (int i = 1; i < pts.Length; i++) total += Vector2.Distance(pts[i - 1], pts[i]);
        // Points that all coincide have no direction, and the division by total below needs a
        // length above zero.
        if (total <= 0) return;
        var start = l.StartColor;
        var end = l.EndColor;
        float run = 0;
        for (int i = 1; i < pts.Length; i++)
        {
            var a = pts[i - 1];
            var b = pts[i];
            float seg = Vector2.Distance(a, b);
            var sa = l.UseWorldSpace ? view.ToScreen(a) : view.ToScreen(Vector3.Transform(new Vector3(a, 0), m));
            var sb = l.UseWorldSpace ? view.ToScreen(b) : view.ToScreen(Vector3.Transform(new Vector3(b, 0), m));
            // Texture and colour advance by distance, not by point: segments of length 3 and 1
            // cover 0 to 0.75 and 0.75 to 1.
            float u0 = run / total, u1 = (run + seg) / total;
            run += seg;
            var ca = ToRay(EColor.Lerp(start, end, u0));
            var cb = ToRay(EColor.Lerp(start, end, u1));
            Segment(region, sa, sb, width, width, u0, u1, ca, cb);
        }
    }

    private void DrawTrail(TrailView t, in WorldView view)
    {
        int n = t.PointCount;
        if (n < 2) return;
        var region = t.Sprite != null ? _art.Get(t.Sprite.Key) : _art.Get("Line");
        double now = GameTime.Time;
        // The lower limit keeps the age division valid for a trail time of zero.
        float life = MathF.Max(1e-3f, t.Time);
        float width = t.Width * view.PixelsPerUnit;
        var prev = t.GetPoint(0);
        for (int i = 1; i < n; i++)
        {
            var p = t.GetPoint(i);
            // Age as a share of the lifetime, 0 when just born and 1 when expired.
            float ta = Math.Clamp((float)((now - prev.Born) / life), 0, 1);
            float tb = Math.Clamp((float)((now - p.Born) / life), 0, 1);
            // newest end in the start colour at full width, fading and narrowing towards the oldest
            var ca = ToRay(EColor.Lerp(t.StartColor, t.EndColor, ta));
            var cb = ToRay(EColor.Lerp(t.StartColor, t.EndColor, tb));
            // Width falls to 30% at full age: a point halfway through its life has 0.65 of it. The
            // fixed u of 0.5 takes the texture from the middle of the sprite all along the trail.
            Segment(region, view.ToScreen(prev.Position), view.ToScreen(p.Position), width * (1 - 0.7f * ta), width * (1 - 0.7f * tb), 0.5f, 0.5f, ca, cb);
            prev = p;
        }
    }

    /// <summary>A quad from a to b, of the given widths at each end; texture u runs from u0 to u1 along it.</summary>
    private void Segment(ArtRegion region, Vector2 a, Vector2 b, float wa, float wb, float u0, float u1, Color ca, Color cb)
    {
        var d = b - a;
        float len = d.Length();
        // Too short to have a usable direction. Anything longer leaves halves above QuadAlong's
        // own limit, so both are drawn and counting two is right.
        if (len < 1e-3f) return;
        var src = region.Source;
        var tex = _art.Texture;
        // split colour: two quads meeting in the middle keep the gradient without per-vertex colours
        var mid = (a + b) / 2;
        // Both halves use the same middle width and u, so they join without a step in outline or
        // texture.
        float wm = (wa + wb) / 2, um = (u0 + u1) / 2;
        QuadAlong(tex, src, a, mid, wa, wm, u0, um, ca);
        QuadAlong(tex, src, mid, b, wm, wb, um, u1, cb);
        LastQuadCount += 2;

        static void QuadAlong(Texture2D tex, Rectangle src, Vector2 p, Vector2 q, float wp, float wq, float up, float uq, Color c)
        {
            var d = q - p;
            float len = d.Length();
            if (len < 1e-4f) return;
            var nn = new Vector2(d.Y, -d.X) / len; // left of the direction on screen: counter-clockwise corners
            // The minimum width keeps the source from collapsing when up equals uq, as it does for
            // trails.
            var s = new Rectangle(src.X + src.Width * up, src.Y, MathF.Max(0.01f, src.Width * (uq - up)), src.Height);
            Quads.Draw(tex, s, p + nn * (wp / 2), p - nn * (wp / 2), q - nn * (wq / 2), q + nn * (wq / 2), c);
        }
    }

    /// <summary>
    /// Draws each particle as an upright square around its position, tinted by ColorOf.
    /// </summary>
    private void DrawParticles(Particles ps, in WorldView view)
    {
        var alive = ps.Alive;
        if (alive.Length == 0) return;
        var region = ps.Sprite != null ? _art.Get(ps.Sprite.Key) : _art.Get("Particle");
        var src = region.Source;
        int frames = Math.Max(1, ps.SheetFrames);
        // Frames lie side by side in the region: 128 pixels with 4 frames give 32 each, and frame
        // 2 starts at 64. At least one frame is assumed, which avoids dividing by zero.
        float fw = src.Width / frames;
        var tex = _art.Texture;
        float ppu = view.PixelsPerUnit;
        var vp = view.Viewport;
        for (int i = 0; i < alive.Length; i++)
        {
            ref readonly var p = ref alive[i];
            float half = p.Size * ppu / 2;
            // Less than half a pixel across, too small to be worth a quad.
            if (half < 0.25f) continue;
            var c = view.ToScreen(p.Position);
            // The viewport test of Outside, written for a square known by its centre and half
            // size.
            if (c.X + half < vp.X || c.X - half > vp.X + vp.Width || c.Y + half < vp.Y || c.Y - half > vp.Y + vp.Height) continue;
            var s = frames == 1 ? src : new Rectangle(src.X + fw * ps.SheetFrame(p), src.Y, fw, src.Height);
            Quads.Draw(tex, s, new Rectangle(c.X - half, c.Y - half, half * 2, half * 2), ToRay(ps.ColorOf(p)));
            LastQuadCount++;
        }
    }
}
