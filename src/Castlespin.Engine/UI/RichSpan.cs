namespace Castlespin.Engine.UI;

/// <summary>A stretch of displayed text with one style. Null colour and size mean the text's own.</summary>
public readonly record struct RichSpan(int Start, int Length, Color? Color, float? Size, bool Bold, bool Italic);
