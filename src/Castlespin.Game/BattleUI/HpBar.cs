using System.Globalization;

namespace Castlespin.Game;

/// <summary>The castle's or its shield's hit-point bar: the fill and "current/max", both truncated.</summary>
public class HpBar : Behaviour
{
    /// <summary>The castle's red, deep enough for the white numbers on it to read.</summary>
    public static readonly Color CastleRed = Color.FromBytes(200, 24, 24);
    private static readonly Color Ink = Color.FromBytes(20, 20, 30);

    internal UiImage? _hpFill;
    internal UiText? _hpTxt;

    public float Fill { get; private set; }
    public string Text => _hpTxt?.Text ?? "";
    public Color FillColor { get; private set; } = CastleRed;

    public void UpdateHpUI(double current, double max) => UpdateHpUI(current, max, CastleRed);

    public void UpdateHpUI(double current, double max, Color colour)
    {
        // a fallen castle reads 0, never the overshoot
        current = Math.Max(0, current);
        Fill = max > 0 ? (float)(current / max) : 0f;
        FillColor = colour;
        if (_hpFill != null)
        {
            _hpFill.FillAmount = Fill;
            _hpFill.Color = colour;
        }
        if (_hpTxt == null) return;
        // hits come many a second: the reading is written into the label's own buffer
        Span<char> buffer = stackalloc char[48];
        var inv = CultureInfo.InvariantCulture;
        ((long)current).TryFormat(buffer, out int a, default, inv);
        buffer[a++] = '/';
        ((long)max).TryFormat(buffer[a..], out int b, default, inv);
        _hpTxt.SetText(buffer[..(a + b)]);
        // the number sits in the bar's middle: dark on a light fill (the shield's cyan), white elsewhere
        bool onLightFill = Fill >= 0.5f && 0.2126f * colour.R + 0.7152f * colour.G + 0.0722f * colour.B > 0.5f;
        _hpTxt.Color = onLightFill ? Ink : Color.White;
    }
}
