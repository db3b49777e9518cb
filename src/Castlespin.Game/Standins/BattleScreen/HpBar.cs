using System.Globalization;

namespace Castlespin.Game;

/// <summary>Stand-in hit-point bar of the castle or its shield.</summary>
public class HpBar : Behaviour
{
    internal UiImage? _fill;
    internal UiText? _text;

    public float Fill { get; private set; }
    private long _current, _max;
    private bool _shown;

    /// <summary>"current/max" as shown; made only when asked for.</summary>
    public string Text => _shown ? string.Create(CultureInfo.InvariantCulture, $"{_current}/{_max}") : "";
    /// <summary>The castle's red, deep enough for the white numbers on it to read.</summary>
    public static readonly Color CastleRed = Color.FromBytes(200, 24, 24);

    private static readonly Color Ink = Color.FromBytes(20, 20, 30);

    public Color FillColor { get; private set; } = CastleRed;

    public void UpdateHpUI(double current, double max) => UpdateHpUI(current, max, CastleRed);

    public void UpdateHpUI(double current, double max, Color colour)
    {
        Fill = max > 0 ? (float)(current / max) : 0f;
        FillColor = colour;
        _current = (long)current;
        _max = (long)max;
        _shown = true;
        if (_fill != null)
        {
            _fill.FillAmount = Fill;
            _fill.Color = colour;
        }
        if (_text != null)
        {
            // hits come many a second: the reading is written into the label's own buffer
            Span<char> buffer = stackalloc char[48];
            var inv = CultureInfo.InvariantCulture;
            _current.TryFormat(buffer, out int a, default, inv);
            buffer[a++] = '/';
            _max.TryFormat(buffer[a..], out int b, default, inv);
            _text.SetText(buffer[..(a + b)]);
            // the number sits in the bar's middle: dark on a light fill (the shield's cyan), white elsewhere
            bool onLightFill = Fill >= 0.5f && 0.2126f * colour.R + 0.7152f * colour.G + 0.0722f * colour.B > 0.5f;
            _text.Color = onLightFill ? Ink : Color.White;
        }
    }
}
