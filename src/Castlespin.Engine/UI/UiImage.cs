using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) filling its rectangle, optionally filled only in part.
/// Holes are rectangles in canvas units that are not drawn and let the pointer through (a tutorial's dimmed
/// overlay framing one button).
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fill = 1;

    public Sprite? Sprite { get; set; }
    public UiImageType Type { get; set; }
    public UiFillMethod FillMethod { get; set; }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draw the sprite at its own aspect, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Cut-outs in canvas units (the space of <see cref="UiRect.CanvasRect"/>).</summary>
    public List<Rect> Holes { get; } = new();

    /// <summary>Cuts a hole exactly over another rectangle as it is laid out now.</summary>
    public void AddHoleOver(UiRect target) => Holes.Add(target.CanvasRect);

    /// <summary>
    /// The part of the image shown by a horizontal or vertical fill, as fractions of the rectangle
    /// (origin bottom left); the whole image when not filled. Radial fills are drawn from
    /// <see cref="FillAmount"/>, <see cref="FillOrigin"/> and <see cref="FillClockwise"/>.
    /// </summary>
    public Rect FillFraction
    {
        get
        {
            if (Type != UiImageType.Filled || FillMethod == UiFillMethod.Radial360) return new Rect(0, 0, 1, 1);
            float a = _fill;
            if (FillMethod == UiFillMethod.Horizontal)
                return FillOrigin == 1 ? new Rect(1 - a, 0, a, 1) : new Rect(0, 0, a, 1);
            return FillOrigin == 1 ? new Rect(0, 1 - a, 1, a) : new Rect(0, 0, 1, a);
        }
    }

    internal override bool HitsCanvasPoint(Vector2 canvasPoint)
    {
        for (int i = 0; i < Holes.Count; i++)
            if (Holes[i].Contains(canvasPoint)) return false;
        return true;
    }

    /// <summary>
    /// The drawn parts of the image in screen pixels (top-left origin): its screen rectangle minus the holes.
    /// Fills the caller's list.
    /// </summary>
    public void GetVisibleScreenPieces(List<Rect> into)
    {
        into.Clear();
        var canvas = Rect.Canvas;
        if (canvas == null) return;
        into.Add(Rect.CanvasRect);
        for (int h = 0; h < Holes.Count; h++)
        {
            var hole = Holes[h];
            for (int i = into.Count - 1; i >= 0; i--)
            {
                var p = into[i];
                if (!p.Overlaps(hole)) continue;
                into.RemoveAt(i);
                if (hole.YMax < p.YMax) into.Add(Objects.Rect.MinMax(p.XMin, hole.YMax, p.XMax, p.YMax));
                if (hole.YMin > p.YMin) into.Add(Objects.Rect.MinMax(p.XMin, p.YMin, p.XMax, hole.YMin));
                float y0 = MathF.Max(p.YMin, hole.YMin), y1 = MathF.Min(p.YMax, hole.YMax);
                if (hole.XMin > p.XMin) into.Add(Objects.Rect.MinMax(p.XMin, y0, hole.XMin, y1));
                if (hole.XMax < p.XMax) into.Add(Objects.Rect.MinMax(hole.XMax, y0, p.XMax, y1));
            }
        }
        float sf = canvas.scaleFactor;
        for (int i = 0; i < into.Count; i++)
        {
            var p = into[i];
            var a = canvas.CanvasToScreen(new Vector2(p.X, p.YMax));
            into[i] = new Rect(a.X, a.Y, p.Width * sf, p.Height * sf);
        }
    }
}
