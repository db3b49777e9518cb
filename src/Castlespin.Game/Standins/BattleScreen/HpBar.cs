using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in hit-point bar of the castle or its shield.</summary>
public class HpBar : Behaviour
{
    public UiImage? _fill;
    public UiText? _text;

    public float Fill { get; private set; }
    public string Text { get; private set; } = "";
    public Color FillColor { get; private set; } = Color.Red;

    public void UpdateHpUI(double current, double max) => UpdateHpUI(current, max, Color.Red);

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
        if (_text != null) _text.Text = Text;
    }
}
