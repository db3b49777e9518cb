using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>A floating damage number, plain or critical.</summary>
public class DamageText : QueuePoolObj
{
    public TextView? _text;

    public void SetText(double value)
    {
        // filled by the enemy work
        if (_text != null) _text.Text = ((long)value).ToString();
    }
}
