using System.Numerics;

namespace Castlespin.Game.Tests;

/// <summary>
/// Walks what a canvas draws as a player sees it: every element on the screen, and every text at least 12 pixels
/// tall, inside its box, and in contrast with what lies under it.
/// </summary>
public static class ScreenCheck
{
    public const float MinTextPixels = 12f;
    /// <summary>Contrast asked of body text; large or bold-and-big text needs 3 : 1.</summary>
    public const double BodyContrast = 4.5, LargeContrast = 3.0;

    /// <summary>
    /// Metrics at least as wide as the bundled font's (the desktop tests hold the font to them): wide characters a
    /// full em, others 0.64 em. A text that fits its box with these fits in the window too.
    /// </summary>
    public sealed class StrictMeasurer : ITextMeasurer
    {
        public const float NarrowEm = 0.64f;
        public static readonly StrictMeasurer Instance = new();

        public float Advance(System.Text.Rune rune, float fontSize, bool bold) =>
            (EstimateTextMeasurer.IsWide(rune.Value) ? 1f : NarrowEm) * fontSize;

        public float LineHeight(float fontSize) => EstimateTextMeasurer.Instance.LineHeight(fontSize);
    }

    /// <summary>Runs <paramref name="act"/> with texts laid out on <see cref="StrictMeasurer"/>.</summary>
    public static void WithStrictMetrics(Action act)
    {
        var before = UiText.Measurer;
        UiText.Measurer = StrictMeasurer.Instance;
        try { act(); }
        finally { UiText.Measurer = before; }
    }

    public static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static bool Drawn(UiGraphic g) => g.IsActiveAndEnabled && g.DrawColor.A > 0.01f
        && (g is not UiText t || t.Text.Trim().Length > 0);

    /// <summary>Screen rectangle (top-left origin) of a rectangle's corners.</summary>
    public static Rect ScreenRect(UiRect r)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetScreenCorners(c);
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Every drawn element that reaches outside <paramref name="area"/> (pixels, top-left origin).</summary>
    public static List<string> OffArea(Canvas canvas, Rect area)
    {
        var bad = new List<string>();
        foreach (var g in canvas.Graphics)
        {
            if (!Drawn(g)) continue;
            var r = ScreenRect(g.Rect);
            if (r.X < area.X - 1 || r.Y < area.Y - 1 || r.XMax > area.XMax + 1 || r.YMax > area.YMax + 1)
                bad.Add($"{PathOf(g)} at {r} outside {area}");
        }
        return bad;
    }

    /// <summary>Every text that is too small, does not fit, leaves the screen or is hard to tell from its background.</summary>
    public static List<string> TextFaults(Canvas canvas, Color field, Func<UiText, bool>? skip = null)
    {
        var bad = new List<string>();
        var graphics = canvas.Graphics;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        for (int i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is not UiText t || !Drawn(t) || (skip?.Invoke(t) ?? false)) continue;
            string name = $"{PathOf(t)} \"{t.Text}\"";
            float ppu = t.Rect.PixelsPerUnit;
            var box = t.Rect.LocalRect;
            bool overflow = t.Overflow == UiTextOverflow.Overflow;
            foreach (var run in t.Runs)
            {
                float px = run.FontSize * ppu;
                if (px < MinTextPixels - 0.01f) bad.Add($"{name}: drawn {px:0.0} px tall");
                float lh = UiText.Measurer.LineHeight(run.FontSize) * t.LineSpacing;
                // the space a line broke at is not drawn
                float width = run.Width;
                for (int k = run.Text.Length - 1; k >= 0 && run.Text[k] == ' '; k--)
                    width -= UiText.Measurer.Advance(new System.Text.Rune(' '), run.FontSize, run.Bold);
                if (!overflow && (run.X < -0.5f || run.X + width > box.Width + 0.5f || run.Y < -0.5f || run.Y + lh > box.Height + 0.5f))
                    bad.Add($"{name}: \"{run.Text}\" leaves its {box.Width:0}x{box.Height:0} box");
                var at = t.RunScreenPosition(run);
                if (at.X < -1 || at.Y < -1 || at.X + width * ppu > screen.XMax + 1 || at.Y + lh * ppu > screen.YMax + 1)
                    bad.Add($"{name}: \"{run.Text}\" leaves the screen");
                var centre = at + new Vector2(width * ppu, lh * ppu) * 0.5f;
                // a line scrolled out of its list is not there to be read
                if (t.Rect.TryGetScreenClip(out var clip) && !clip.Contains(centre)) continue;
                // under a panel that takes the taps, or under something opaque, the text is not meant to be read
                if (Covered(graphics, i + 1, centre)) continue;
                var back = Layers(graphics, 0, i, centre, field.WithAlpha(1));
                var ink = Over(t.RunDrawColor(run), back);
                // a veil drawn over the text (a flash, a dim) fades both alike
                back = Layers(graphics, i + 1, graphics.Count, centre, back);
                ink = Layers(graphics, i + 1, graphics.Count, centre, ink);
                double ratio = Contrast(ink, back);
                bool large = px >= 24 || (run.Bold && px >= 18.7f);
                if (ratio < (large ? LargeContrast : BodyContrast) - 1e-6)
                    bad.Add($"{name}: contrast {ratio:0.00} : 1 on {back}");
            }
        }
        return bad;
    }

    private static bool Covered(IReadOnlyList<UiGraphic> graphics, int from, Vector2 point)
    {
        for (int j = from; j < graphics.Count; j++)
            if (graphics[j] is UiImage img && Drawn(img) && img.DrawColor.A >= (img.RaycastTarget ? 0.3f : 0.9f)
                && img.Rect.ContainsScreenPoint(point))
                return true;
        return false;
    }

    /// <summary>Whether an opaque interface image hides the field at that pixel (the field is drawn first).</summary>
    public static bool HidesField(Canvas canvas, Vector2 point)
    {
        foreach (var g in canvas.Graphics)
            if (g is UiImage img && Drawn(img) && img.DrawColor.A >= 0.999f && img.Type != UiImageType.Filled
                && img.Rect.ContainsScreenPoint(point))
                return true;
        return false;
    }

    // what the images drawn from index `from` up to `to` leave at that pixel over the colour given
    private static Color Layers(IReadOnlyList<UiGraphic> graphics, int from, int to, Vector2 point, Color under)
    {
        var c = under;
        for (int j = from; j < to; j++)
        {
            if (graphics[j] is not UiImage img || !Drawn(img)) continue;
            var r = ScreenRect(img.Rect);
            var f = img.FillFraction;
            // fill fractions count from the bottom left; screen rows from the top
            var shown = new Rect(r.X + f.X * r.Width, r.Y + (1 - f.YMax) * r.Height, f.Width * r.Width, f.Height * r.Height);
            if (img.Type == UiImageType.Filled && img.FillMethod == UiFillMethod.Radial360 && img.FillAmount < 1) continue;
            if (!shown.Contains(point) || !img.Rect.ContainsScreenPoint(point)) continue;
            var tone = img.Sprite is { } s ? SpriteTones.Tones.GetValueOrDefault(s.Key, Color.White) : Color.White;
            if (img.Sprite is { } icon && !SpriteTones.Tones.ContainsKey(icon.Key)) continue; // an icon: its colours vary
            c = Over(img.DrawColor * tone.WithAlpha(1), c);
        }
        return c;
    }

    private static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1 - top.A),
        top.G * top.A + under.G * (1 - top.A),
        top.B * top.A + under.B * (1 - top.A), 1);

    public static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c)
    {
        static double Lin(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }
}
