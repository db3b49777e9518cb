using System.Numerics;

namespace Castlespin.Game;

/// <summary>A gauge drawn by widening a sliced image up to the bar's own width, with a label.</summary>
public class SliceGaugeBar : Behaviour
{
    public UiImage? _gageImg;
    public UiText? _text;
    private float _maxWidth;

    public float MaxWidth => _maxWidth;

    protected override void OnCreated() => _maxWidth = (GetComponent<UiRect>()?.Size.X) ?? 0f;

    /// <summary>Capped at the full width; no lower bound, so a negative fill gives a negative width.</summary>
    public void SetFill(float fill)
    {
        if (_gageImg == null) return;
        var rt = _gageImg.Rect;
        rt.SizeDelta = new Vector2(MathF.Min(_maxWidth * fill, _maxWidth), rt.SizeDelta.Y);
    }

    public void SetText(string text)
    {
        if (_text != null) _text.Text = text;
    }

    public void SetColor(Color color)
    {
        if (_gageImg != null) _gageImg.Color = color;
    }
}
