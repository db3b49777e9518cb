using System.Text;

namespace Castlespin.Engine.UI;

/// <summary>Headless metrics: wide characters (Hangul, kana, Han, full-width forms, emoji) a full em, others 0.55 em.</summary>
public sealed class EstimateTextMeasurer : ITextMeasurer
{
    public static readonly EstimateTextMeasurer Instance = new();

    public float Advance(Rune rune, float fontSize, bool bold) => (IsWide(rune.Value) ? 1f : 0.55f) * fontSize;

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x11FF      // Hangul jamo
        or >= 0x2E80 and <= 0x9FFF        // CJK radicals .. unified ideographs, kana, compatibility jamo
        or >= 0xAC00 and <= 0xD7A3        // Hangul syllables
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFF00 and <= 0xFF60
        or >= 0x1F000;
}
