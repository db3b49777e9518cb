using System.Text;

namespace Castlespin.Engine.UI;

/// <summary>Font metrics for text layout; the desktop host supplies the real font's.</summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of one character at the given size, in the text's own units.</summary>
    float Advance(Rune rune, float fontSize, bool bold);

    /// <summary>Height of one line at the given size, before line spacing.</summary>
    float LineHeight(float fontSize);
}
