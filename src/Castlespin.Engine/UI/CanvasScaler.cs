using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// Scales a canvas with the screen: the reference resolution is laid out at scale 1, and the match blends
/// (in log space) between following the width (0) and following the height (1).
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2 _reference = new(1080, 2160);
    private float _match;

    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            if (_reference == value) return;
            _reference = new Vector2(MathF.Max(1, value.X), MathF.Max(1, value.Y));
            UiLayout.MarkAllDirty();
        }
    }

    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (_match == value) return;
            _match = value;
            UiLayout.MarkAllDirty();
        }
    }

    /// <summary>Pixels per reference unit for a canvas drawn over the given pixel size.</summary>
    public float ScaleFor(float pixelWidth, float pixelHeight)
    {
        double w = Math.Log2(Math.Max(1e-6, pixelWidth) / _reference.X);
        double h = Math.Log2(Math.Max(1e-6, pixelHeight) / _reference.Y);
        return (float)Math.Pow(2, w + (h - w) * _match);
    }

    protected internal override void OnBecameLive() => UiLayout.MarkAllDirty();
    protected internal override void OnBecameDormant() => UiLayout.MarkAllDirty();
}
