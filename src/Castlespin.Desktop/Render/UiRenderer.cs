/*
 * Draws the interface for a frame by walking the canvases in UiEvents and turning their active
 * graphics into tinted quads, text and a caret. Draw sends each active graphic through SetClip
 * first, then to DrawImage or DrawText, with DrawCaret following the text of the focused input.
 * DrawImage settles on one path: cut-out pieces, a radial or straight fill, nine slices, or a
 * single quad. The scissor state in _clipOn and _clip lasts from one graphic to the next, so it
 * changes where the clip does, and Draw closes it at the end. Shapes travel as Corners, whose
 * fractions count from the bottom left, while texture y runs down.
 */
using System.Numerics;
using Castlespin.Desktop.Art;
using Castlespin.Engine.Objects;
using Castlespin.Engine.Presentation;
using Castlespin.Engine.Time;
using Castlespin.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using ERect = Castlespin.Engine.Objects.Rect;

namespace Castlespin.Desktop.Render;

/// <summary>
/// Draws the interface: canvases bottom first, each canvas's graphics in its own draw order (sibling order), with
/// scroll views' clipping as a scissor rectangle.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>Canvas units one pixel of a sliced sprite's border takes (the art is drawn small, panels are big).</summary>
    public const float SliceScale = 1.5f;

    private readonly ArtAtlas _art;
    private readonly TextRenderer _text;
    /// <summary>
    /// Filled by GetVisibleScreenPieces for an image with holes and read straight after; kept as a
    /// field so the list is reused.
    /// </summary>
    private readonly List<ERect> _pieces = new();
    /// <summary>
    /// True while a scissor rectangle is open in Raylib. It must mirror Raylib's state, because
    /// SetClip relies on it to know whether there is one to end.
    /// </summary>
    private bool _clipOn;
    private ERect _clip;

    public UiRenderer(ArtAtlas art, TextRenderer text)
    {
        _art = art;
        _text = text;
    }

    /// <summary>
    /// Active graphics visited by the last Draw, including those that turned out transparent or
    /// empty.
    /// </summary>
    public int LastGraphicCount { get; private set; }

    public void Draw()
    {
        LastGraphicCount = 0;
        var canvases = UiEvents.Canvases;
        var focused = UiEvents.Focused;
        for (int c = 0; c < canvases.Count; c++)
        {
            var graphics = canvases[c].Graphics;
            for (int i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                // Skipped before SetClip, so a hidden graphic causes no scissor change.
                if (!g.IsActiveAndEnabled) continue;
                SetClip(g.Rect);
                if (g is UiImage img) DrawImage(img);
                else if (g is UiText t)
                {
                    DrawText(t);
                    // Drawn straight after its text, so the caret shares the text's clip and later
                    // graphics can still cover it.
                    if (focused != null && ReferenceEquals(focused.TextComponent, t)) DrawCaret(focused, t);
                }
                LastGraphicCount++;
            }
        }
        // The batch ends before the scissor does, so the last quads are still drawn under the clip
        // they were issued for.
        Quads.End();
        if (_clipOn) { Raylib.EndScissorMode(); _clipOn = false; }
    }

    /// <summary>
    /// Brings the scissor in line with the graphic about to be drawn. Neighbours with the same clip
    /// cost nothing and can stay in one batch.
    /// </summary>
    private void SetClip(UiRect rect)
    {
        bool has = rect.TryGetScreenClip(out var clip);
        // Nothing to do when both are unclipped, or both are clipped to the same rectangle;
        // without a clip the rectangle's value is not compared.
        if (has == _clipOn && (!has || clip == _clip)) return;
        Quads.End();
        if (_clipOn) Raylib.EndScissorMode();
        _clipOn = has;
        _clip = clip;
        if (has)
        {
            // Rounds outwards so partly covered pixels stay visible: a clip from 10.4 to 20.2
            // opens at 10 with width 11. The Max below keeps an inverted clip from giving a
            // negative size.
            int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
            Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
        }
    }

    private void DrawImage(UiImage img)
    {
        var color = WorldRenderer.ToRay(img.DrawColor);
        if (color.A == 0) return;
        // Without a sprite the white region is used, which gives a plain fill in the image's
        // colour.
        var region = img.Sprite != null ? _art.Get(img.Sprite.Key) : _art.White;
        var src = region.Source;
        var tex = _art.Texture;

        if (img.Holes.Count > 0)
        {
            // a dimming overlay with cut-outs: axis-aligned pieces
            var whole = img.Rect.ScreenRect;
            // This path returns early, so fill, slicing and aspect do not apply to an image with
            // holes.
            img.GetVisibleScreenPieces(_pieces);
            for (int i = 0; i < _pieces.Count; i++)
            {
                var p = _pieces[i];
                // Each piece shows the part of the sprite it would show in the whole image. With
                // the whole at x 100 and 200 wide, a piece at x 150 and 50 wide starts a quarter
                // into the source and takes a quarter of its width.
                float fx = (p.X - whole.X) / whole.Width, fy = (p.Y - whole.Y) / whole.Height;
                var s = new Rectangle(src.X + fx * src.Width, src.Y + fy * src.Height, p.Width / whole.Width * src.Width, p.Height / whole.Height * src.Height);
                Quads.Draw(tex, s, new Rectangle(p.X, p.Y, p.Width, p.Height), color);
            }
            return;
        }

        Span<Vector2> k = stackalloc Vector2[4];
        img.Rect.GetScreenCorners(k); // bottom left, top left, top right, bottom right
        var q = new Corners(k[0], k[1], k[2], k[3]);

        if (img.PreserveAspect && src.Height > 0)
        {
            // Side lengths are measured between corners, so they also hold for a rotated
            // rectangle.
            float w = Vector2.Distance(q.BL, q.BR), h = Vector2.Distance(q.BL, q.TL);
            if (w > 0 && h > 0)
            {
                float want = src.Width / src.Height;
                // Trims the longer direction equally on both sides. A square sprite in a 200 by
                // 100 box gives f = 0.5 and keeps x from 0.25 to 0.75 at full height.
                if (w / h > want) { float f = want * h / w; q = q.Sub((1 - f) / 2, 0, (1 + f) / 2, 1); }
                else { float f = w / want / h; q = q.Sub(0, (1 - f) / 2, 1, (1 + f) / 2); }
            }
        }

        if (img.Type == UiImageType.Filled)
        {
            if (img.FillMethod == UiFillMethod.Radial360) { DrawRadial(img, q, src, color); return; }
            var f = img.FillFraction;
            if (f.Width <= 0 || f.Height <= 0) return;
            var part = q.Sub(f.XMin, f.YMin, f.XMax, f.YMax);
            // The fill crops the sprite instead of squeezing it. Fractions count upwards and
            // texture y downwards, hence 1 - YMax: filling the bottom quarter of a 40 pixel high
            // source reads 10 rows starting at row 30.
            var s = new Rectangle(src.X + f.XMin * src.Width, src.Y + (1 - f.YMax) * src.Height, f.Width * src.Width, f.Height * src.Height);
            Quads.Draw(tex, s, part.TL, part.BL, part.BR, part.TR, color);
            return;
        }

        if (region.Slice > 0)
        {
            DrawSliced(img, q, src, region.Slice, color);
            return;
        }
        Quads.Draw(tex, src, q.TL, q.BL, q.BR, q.TR, color);
    }

    /// <summary>Nine pieces: corners keep their size, edges stretch one way, the middle both.</summary>
    private void DrawSliced(UiImage img, in Corners q, Rectangle src, int slice, Color color)
    {
        float w = Vector2.Distance(q.BL, q.BR), h = Vector2.Distance(q.BL, q.TL);
        if (w <= 0 || h <= 0) return;
        // Border in screen pixels: a slice of 8 at 2 pixels per unit gives 8 * 1.5 * 2 = 24.
        float border = slice * SliceScale * img.Rect.PixelsPerUnit;
        // Capped at half so opposite borders cannot overlap on a small panel. A border of 24 on a
        // width of 40 would be 0.6; it becomes 0.5, and the middle column, now without width, is
        // skipped in the loop.
        float bx = MathF.Min(border / w, 0.5f), by = MathF.Min(border / h, 0.5f);
        float sb = MathF.Min(slice, MathF.Min(src.Width, src.Height) / 2);
        Span<float> fx = [0, bx, 1 - bx, 1];
        Span<float> fy = [0, by, 1 - by, 1]; // from the bottom
        Span<float> ux = [src.X, src.X + sb, src.X + src.Width - sb, src.X + src.Width];
        Span<float> vy = [src.Y + src.Height, src.Y + src.Height - sb, src.Y + sb, src.Y]; // texture y runs down
        var tex = _art.Texture;
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (fx[i + 1] <= fx[i] || fy[j + 1] <= fy[j]) continue;
                var part = q.Sub(fx[i], fy[j], fx[i + 1], fy[j + 1]);
                // vy falls as j rises, so vy[j + 1] is the upper edge of the row in the texture
                // and the height stays positive.
                var s = new Rectangle(ux[i], vy[j + 1], ux[i + 1] - ux[i], vy[j] - vy[j + 1]);
                Quads.Draw(tex, s, part.TL, part.BL, part.BR, part.TR, color);
            }
    }

    /// <summary>A radial fill as a fan of triangles, split at every 45° so each piece meets one straight edge.</summary>
    private void DrawRadial(UiImage img, in Corners q, Rectangle src, Color color)
    {
        float amount = img.FillAmount;
        if (amount <= 0) return;
        // Degrees counter-clockwise from the right, in fractions where y points up: 0 is right, 90
        // top, 180 left, 270 bottom. A clockwise fill therefore subtracts.
        float start = img.FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float dir = img.FillClockwise ? -1 : 1;
        float sweep = amount * 360f;
        var tex = _art.Texture;
        var centre = q.At(0.5f, 0.5f);
        var cuv = new Vector2(src.X + src.Width / 2, src.Y + src.Height / 2);
        float done = 0;
        var prev = Edge(start);
        while (done < sweep - 1e-3f)
        {
            // next stop: the next multiple of 45° along the sweep, or its end
            float a = start + dir * done;
            // The small nudge moves an angle already on a multiple of 45° to the next one;
            // otherwise the step would be zero and the loop would not advance. An amount of 0.3
            // clockwise from the top sweeps 108°, in steps of 45, 45 and 18.
            float next = dir < 0 ? MathF.Floor((a - 1e-3f) / 45f) * 45f : MathF.Ceiling((a + 1e-3f) / 45f) * 45f;
            float step = MathF.Min(MathF.Abs(next - a), sweep - done);
            done += step;
            var cur = Edge(start + dir * done);
            var p0 = q.At(prev.X, prev.Y);
            var p1 = q.At(cur.X, cur.Y);
            var uv0 = new Vector2(src.X + prev.X * src.Width, src.Y + (1 - prev.Y) * src.Height);
            var uv1 = new Vector2(src.X + cur.X * src.Width, src.Y + (1 - cur.Y) * src.Height);
            Triangle(tex, centre, cuv, p0, uv0, p1, uv1, color);
            prev = cur;
        }

        // Point where a ray from the centre meets the edge of the unit square. Dividing by the
        // larger component takes that coordinate to 0 or 1: 0° gives (1, 0.5) and 45° gives (1,
        // 1).
        static Vector2 Edge(float degrees)
        {
            float r = degrees * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
            float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            return new Vector2(0.5f, 0.5f) + d * (0.5f / m);
        }
    }

    private static void Triangle(Texture2D tex, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc, Color color)
    {
        // a quad with one corner doubled is a triangle, and stays in the same batch as every other quad
        Quads.Draw(tex, a, ua, b, ub, c, uc, c, uc, color);
    }

    /// <summary>
    /// Draws the laid-out runs, which must come with those of one line next to each other. Run
    /// positions are in canvas units down and right from the rectangle's top left, and become
    /// pixels when drawn.
    /// </summary>
    private void DrawText(UiText t)
    {
        var runs = t.Runs;
        if (runs.Count == 0) return;
        var rect = t.Rect;
        float ppu = rect.PixelsPerUnit;
        var lr = rect.LocalRect;
        var tl = rect.LocalToScreen(new Vector2(lr.XMin, lr.YMax));
        float spacing = t.LineSpacing;
        float baseFrac = _text.BaselineFraction;
        int start = 0;
        while (start < runs.Count)
        {
            // runs of one line share a baseline, set by the largest of them
            int line = runs[start].Line, end = start;
            float maxSize = 0;
            while (end < runs.Count && runs[end].Line == line) { maxSize = MathF.Max(maxSize, runs[end].FontSize); end++; }
            var first = runs[start];
            float lineBottom = first.Y + TextRenderer.LineHeight(first.FontSize) * spacing;
            // The first run gives the bottom of the line, and the largest size is placed up from
            // there. With sizes 20 and 40, spacing 1, a first run at Y 25 and a baseline fraction
            // of 0.8, the bottom is 50 and the baseline 50 - 50 + 5 + 32 = 37. The glyph tops are
            // then 21 and 5.
            float baseline = lineBottom - TextRenderer.LineHeight(maxSize) * spacing + TextRenderer.GlyphInset(maxSize) + baseFrac * maxSize;
            for (int i = start; i < end; i++)
            {
                var run = runs[i];
                var color = WorldRenderer.ToRay(t.RunDrawColor(run));
                if (color.A == 0) continue;
                float glyphTop = baseline - baseFrac * run.FontSize;
                _text.DrawGlyphs(run.Text, tl.X + run.X * ppu, tl.Y + glyphTop * ppu, run.FontSize * ppu, color, run.Bold, run.Italic);
            }
            start = end;
        }
    }

    /// <summary>
    /// Shown for the first half of each second and hidden for the second half. The position is
    /// found in canvas units from the text's top left, then scaled to pixels.
    /// </summary>
    private void DrawCaret(UiInput input, UiText t)
    {
        // blinks on real time, so it blinks while the game is paused
        if ((int)(GameTime.RealTime * 2) % 2 == 1) return;
        var rect = t.Rect;
        float ppu = rect.PixelsPerUnit;
        var lr = rect.LocalRect;
        var tl = rect.LocalToScreen(new Vector2(lr.XMin, lr.YMax));
        int caret = input.CaretPosition;
        var runs = t.Runs;
        float x, y, size;
        if (runs.Count == 0)
        {
            size = t.FontSize;
            // With no runs to measure from, the alignment places the caret. Its number is read as
            // a three by three grid, column a % 3 and row a / 3: 4 gives half the width and half
            // the free height.
            int a = (int)t.Alignment;
            x = lr.Width * (a % 3) * 0.5f;
            y = (lr.Height - TextRenderer.LineHeight(size)) * (a / 3) * 0.5f;
        }
        else
        {
            int seen = 0;
            var last = runs[^1];
            // Starting values for a caret beyond the text of all runs: the end of the last one.
            x = last.X + last.Width;
            y = last.Y;
            size = last.FontSize;
            for (int i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                // A caret on the border of two runs stays at the end of the earlier one. With runs
                // "abc" and "de", 3 lands after "c", while 4 measures "d" in the second run.
                if (caret <= seen + run.Text.Length)
                {
                    x = run.X + _text.Measure(run.Text.AsSpan(0, caret - seen), run.FontSize, run.Bold);
                    y = run.Y;
                    size = run.FontSize;
                    break;
                }
                seen += run.Text.Length;
            }
        }
        var color = WorldRenderer.ToRay(t.DrawColor);
        var white = _art.White.Source;
        float px = size * ppu;
        // A size of 24 pixels gives a bar 2 wide and 25.5 high; the width does not drop below 1.5,
        // so it stays visible in small text.
        Quads.Draw(_art.Texture, white, new Rectangle(tl.X + x * ppu, tl.Y + y * ppu + px * 0.1f, MathF.Max(1.5f, px / 12), TextRenderer.LineHeight(px) * 0.85f), color);
    }

    /// <summary>A rectangle's four screen corners, and points inside it by fractions from its bottom left.</summary>
    private readonly record struct Corners(Vector2 BL, Vector2 TL, Vector2 TR, Vector2 BR)
    {
        /// <summary>
        /// Follows the two sides from BL, so it works for rotated rectangles; TR is not read.
        /// </summary>
        public Vector2 At(float fx, float fy) => BL + (BR - BL) * fx + (TL - BL) * fy;

        /// <summary>
        /// The result is again a Corners, so cuts can be chained, as when a fill is taken from an
        /// aspect-trimmed box.
        /// </summary>
        public Corners Sub(float x0, float y0, float x1, float y1) => new(At(x0, y0), At(x0, y1), At(x1, y1), At(x1, y0));
    }
}
