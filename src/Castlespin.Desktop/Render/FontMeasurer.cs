using System.Text;
using Castlespin.Engine.UI;

namespace Castlespin.Desktop.Render;

/// <summary>The bundled font's real metrics for the engine's text layout.</summary>
public sealed class FontMeasurer(TextRenderer text) : ITextMeasurer
{
    public float Advance(Rune rune, float fontSize, bool bold) => text.Advance(rune.Value, fontSize, bold);

    public float LineHeight(float fontSize) => TextRenderer.LineHeight(fontSize);
}
