namespace Castlespin.Game;

/// <summary>Stand-in hit-point bar of the castle or its shield.</summary>
public class HpBar : Behaviour
{
    internal UiImage? _fill;
    internal UiText? _text;

    public float Fill { get; private set; }
    public string Text { get; private set; } = "";
    /// <summary>The castle's red, deep enough for the white numbers on it to read.</summary>
    public static readonly Color CastleRed = Color.FromBytes(200, 24, 24);

    private static readonly Color Ink = Color.FromBytes(20, 20, 30);

    public Color FillColor { get; private set; } = CastleRed;

    public void UpdateHpUI(double current, double max) => UpdateHpUI(current, max, CastleRed);

    public void UpdateHpUI(double current, double max, Color colour)
    {
        Fill = max > 0 ? (float)(current / max) : 0f;
        FillColor = colour;
        Text = string.Format("{0}/{1}", (long)current, (long)max);
        if (_fill != null)
        {
            _fill.FillAmount = Fill;
            _fill.Color = colour;
        }
        if (_text != null)
        {
            _text.Text = Text;
            // the number sits in the bar's middle: dark on a light fill (the shield's cyan), white elsewhere
            bool onLightFill = Fill >= 0.5f && 0.2126f * colour.R + 0.7152f * colour.G + 0.0722f * colour.B > 0.5f;
            _text.Color = onLightFill ? Ink : Color.White;
        }
    }
}
