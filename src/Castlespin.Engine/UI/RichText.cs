/*
 * Turns tagged text into the string to show and a list of styled spans over it. Parse walks the
 * text once: TryTag consumes a known tag and updates the open styles, and Append adds other
 * characters under the styles open at that point. Colours and sizes are stacks whose last entry
 * applies, while bold and italic are depth counts, so tags of different kinds may close in any
 * order.
 */
using System.Globalization;
using System.Text;

namespace Castlespin.Engine.UI;

/// <summary>
/// The interface's rich-text tags: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, named colours, &lt;size=N&gt;,
/// &lt;b&gt;, &lt;i&gt; and &lt;br&gt;. A tag left open styles the rest of the text, so a message typed out
/// tag by tag looks right at every step. Anything that is not a well-formed known tag (and a closing tag
/// with nothing open) shows as it stands. Never throws.
/// </summary>
public static class RichText
{
    /// <summary>Splits text into the string shown and its styled spans. With rich off, tags are plain text.</summary>
    public static string Parse(string? text, bool rich, List<RichSpan> spans)
    {
        // The caller's list is emptied and refilled. The spans follow one another without gaps,
        // with Start and Length counted in chars of the returned string, not of the input.
        spans.Clear();
        text ??= "";
        var sb = new StringBuilder(text.Length);
        var colors = new List<Color>();
        var sizes = new List<float>();
        int bold = 0, italic = 0;
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            // When TryTag refuses, only this '<' is added as text and the walk goes on with the
            // next character, so the rest of the refused tag shows too.
            if (ch == '<' && rich && TryTag(text, i, colors, sizes, ref bold, ref italic, out int end, out bool lineBreak))
            {
                if (lineBreak) Append(sb, spans, '\n', colors, sizes, bold, italic);
                i = end;
                continue;
            }
            if (ch == '\r')
            {
                // "\r\n" and a lone "\r" both break the line once
                if (i + 1 < text.Length && text[i + 1] == '\n') i++;
                ch = '\n';
            }
            Append(sb, spans, ch, colors, sizes, bold, italic);
            i++;
        }
        return sb.ToString();
    }

    private static void Append(StringBuilder sb, List<RichSpan> spans, char ch, List<Color> colors, List<float> sizes, int bold, int italic)
    {
        Color? c = colors.Count > 0 ? colors[^1] : null;
        float? s = sizes.Count > 0 ? sizes[^1] : null;
        bool b = bold > 0, it = italic > 0;
        int at = sb.Length;
        sb.Append(ch);
        if (spans.Count > 0)
        {
            var last = spans[^1];
            // Extends the last span while the style stays the same: "ab<b>c</b>" gives a plain
            // span of 2 and a bold one of 1, and an empty "<b></b>" splits nothing.
            if (last.Start + last.Length == at && last.Color == c && last.Size == s && last.Bold == b && last.Italic == it)
            {
                spans[^1] = last with { Length = last.Length + 1 };
                return;
            }
        }
        spans.Add(new RichSpan(at, 1, c, s, b, it));
    }

    /// <summary>
    /// Reads the tag that starts at open. The styles change only when it returns true; on false the
    /// caller must ignore end, which may already be set.
    /// </summary>
    private static bool TryTag(string text, int open, List<Color> colors, List<float> sizes, ref int bold, ref int italic,
        out int end, out bool lineBreak)
    {
        end = open;
        lineBreak = false;
        int close = -1;
        for (int k = open + 1; k < text.Length; k++)
        {
            if (text[k] == '>') { close = k; break; }
            // A second '<' before any '>' makes the first one plain text; in "1 < 2 <b>" the later
            // tag is still found when the walk reaches it.
            if (text[k] == '<') return false;
        }
        if (close < 0) return false;
        var body = text.AsSpan(open + 1, close - open - 1);
        end = close + 1;

        if (Is(body, "b")) { bold++; return true; }
        // Closing lowers the depth by one, so in "<b><b>x</b>y</b>" the y is still bold. With
        // nothing open, Pop fails and the tag shows as text.
        if (Is(body, "/b")) return Pop(ref bold);
        if (Is(body, "i")) { italic++; return true; }
        if (Is(body, "/i")) return Pop(ref italic);
        if (Is(body, "br") || Is(body, "br/") || Is(body, "br /")) { lineBreak = true; return true; }
        if (Is(body, "/color"))
        {
            // Removing the last colour brings back the one opened before it, or the text's own
            // when none is left.
            if (colors.Count == 0) return false;
            colors.RemoveAt(colors.Count - 1);
            return true;
        }
        if (Is(body, "/size"))
        {
            if (sizes.Count == 0) return false;
            sizes.RemoveAt(sizes.Count - 1);
            return true;
        }
        if (TryValue(body, "color", out var value))
        {
            if (!TryColor(value, out var c)) return false;
            colors.Add(c);
            return true;
        }
        if (TryValue(body, "size", out value))
        {
            if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
            // Written as !(size > 0) so that NaN is refused along with zero and negative sizes.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size)
                || !(size > 0) || float.IsInfinity(size)) return false;
            sizes.Add(size);
            return true;
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color c)
    {
        c = default;
        // Counting the '#', only six or eight digits pass; shorter forms such as "#FFF" are
        // refused and show as text.
        if (value.Length > 0 && value[0] == '#')
            return (value.Length == 7 || value.Length == 9) && Color.TryParseHex(value.ToString(), out c);
        return Color.TryParse(value.ToString(), out c);
    }

    private static bool Pop(ref int depth)
    {
        if (depth == 0) return false;
        depth--;
        return true;
    }

    private static bool Is(ReadOnlySpan<char> body, string name) => body.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool TryValue(ReadOnlySpan<char> body, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // The length check comes first: it keeps body[name.Length] in range and refuses "color="
        // with nothing after it.
        if (body.Length <= name.Length + 1 || !body.StartsWith(name, StringComparison.OrdinalIgnoreCase) || body[name.Length] != '=')
            return false;
        value = body[(name.Length + 1)..];
        // Strips one pair of matching quotes. A value of two quotes alone becomes empty and is
        // refused below.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return value.Length > 0;
    }
}
