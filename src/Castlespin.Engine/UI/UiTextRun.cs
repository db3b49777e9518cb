namespace Castlespin.Engine.UI;

/// <summary>
/// One piece of laid-out text: one style on one line. X and Y are the piece's top left in the text's own units,
/// from the rectangle's top-left corner, y down. A null colour means the text's own colour.
/// </summary>
public readonly record struct UiTextRun(string Text, float X, float Y, float Width, float FontSize, Color? Color, bool Bold, bool Italic, int Line);
