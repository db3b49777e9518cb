/*
 * Checks how rich text is split into styled spans and how text is measured, wrapped, shrunk and
 * aligned. The parser tests go through Describe, which turns the spans into one comparable string;
 * the layout tests put a text on a canvas under a HeadlessHost and read its runs, line count and
 * size. The expected numbers rest on the headless host's fixed letter widths. UiText.Measurer is
 * static, so a test that replaces it has to put it back.
 */
using System.Text;

namespace Castlespin.EngineTests;

[Collection("Engine")]
public class UiTextTests
{
    // each span as text:style, style = colour hex, sN for a size, b, i
    private static string Describe(string text, bool rich = true)
    {
        // Parse returns the text without its tags and fills this list; span starts and lengths
        // index the returned string, not the input.
        var spans = new List<RichSpan>();
        string shown = RichText.Parse(text, rich, spans);
        var sb = new StringBuilder();
        foreach (var s in spans)
        {
            if (sb.Length > 0) sb.Append('|');
            sb.Append(shown.AsSpan(s.Start, s.Length)).Append(':');
            // Colour and size are null when no tag set them. The fixed order colour, size, b, i
            // makes the result predictable, as in "go:#FFFF00FFs50"; an unstyled span ends with
            // the bare colon.
            if (s.Color is { } c) sb.Append($"#{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}");
            if (s.Size is { } z) sb.Append('s').Append(z);
            if (s.Bold) sb.Append('b');
            if (s.Italic) sb.Append('i');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Closing a tag removes that style alone: in "&lt;b&gt;&lt;i&gt;x&lt;/b&gt;y&lt;/i&gt;z" the y
    /// is still italic, and after the inner blue closes, the outer red returns. Tag names ignore
    /// case. A closing tag with nothing open stays as text, and both &lt;br&gt; and \r\n become \n.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain:")]
    [InlineData("<color=#FF0000>red</color> x", "red:#FF0000FF| x:")]
    [InlineData("<color=#00FF0080>a</color>", "a:#00FF0080")]
    [InlineData("<color=red>a</color><color=\"#0000FF\">b</color>", "a:#FF0000FF|b:#0000FFFF")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "a:#FF0000FF|b:#0000FFFF|c:#FF0000FF|d:")]
    [InlineData("<size=30>a<b>b</b></size>c", "a:s30|b:s30b|c:")]
    [InlineData("<B>a<i>b</I></b>", "a:b|b:bi")]
    [InlineData("<b><i>x</b>y</i>z", "x:bi|y:i|z:")]
    // a tag still open styles the rest, as a message typed out tag by tag shows it
    [InlineData("<color=red>abc", "abc:#FF0000FF")]
    [InlineData("<b>ab", "ab:b")]
    [InlineData("<size=50><color=yellow>go", "go:#FFFF00FFs50")]
    // unknown or malformed tags are text
    [InlineData("<foo>x</foo>", "<foo>x</foo>:")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x:")]
    [InlineData("<color=#FF00>x", "<color=#FF00>x:")]
    [InlineData("<color=>x", "<color=>x:")]
    [InlineData("<color=nosuch>x", "<color=nosuch>x:")]
    [InlineData("<size=abc>x<size=-3>y", "<size=abc>x<size=-3>y:")]
    [InlineData("</b>x</color>", "</b>x</color>:")]
    [InlineData("a<b", "a<b:")]
    [InlineData("<<b>x", "<:|x:b")]
    [InlineData("3 < 5 > 4", "3 < 5 > 4:")]
    [InlineData("a\nb<br>c\r\nd", "a\nb\nc\nd:")]
    public void Rich_tags_become_styled_spans(string text, string expected) => Assert.Equal(expected, Describe(text));

    [Fact]
    public void With_rich_text_off_tags_show_as_typed()
    {
        Assert.Equal("<b>hi</b>:", Describe("<b>hi</b>", rich: false));
    }

    [Fact]
    public void Any_mix_of_tag_characters_parses_and_lays_out_without_throwing()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var text = Ui.Text("t", canvas.Transform, new(300, 100), "");
        // Shrinking makes the rendered size depend on the random text, so the size search is
        // exercised along with the parser.
        text.Overflow = UiTextOverflow.ShrinkToFit;
        // The last part is half a surrogate pair, so malformed UTF-16 gets in as well.
        string[] parts = ["<", ">", "/", "=", "b", "i", "color", "size", "#", "FF", "0", "red", "\n", "가", "\"", " ", "br", "\uD83D\uDE00", "\uD83D"];
        // The fixed seed repeats the same 1500 strings in each run, so a failure can be
        // reproduced.
        var rng = new Random(7);
        var sb = new StringBuilder();
        for (int n = 0; n < 1500; n++)
        {
            sb.Clear();
            // The upper bound is exclusive: 0 to 15 parts, with the empty string among the cases.
            int len = rng.Next(0, 16);
            for (int k = 0; k < len; k++) sb.Append(parts[rng.Next(parts.Length)]);
            text.Text = sb.ToString();
            // Reading the runs asks for the laid-out result, so an exception in parsing or layout
            // surfaces here.
            _ = text.Runs;
            // Shrinking stops at 10, even for text that still does not fit.
            Assert.True(text.RenderedFontSize >= 10);
        }
    }

    [Fact]
    public void Runs_carry_the_styles_and_stay_on_one_baseline()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var text = Ui.Text("t", canvas.Transform, new(1000, 200), "a<size=40><color=red>B</color></size>c", 20);
        var runs = text.Runs;
        Assert.Equal(3, runs.Count);
        Assert.Equal(["a", "B", "c"], runs.Select(r => r.Text));
        Assert.Equal(40, runs[1].FontSize);
        Assert.Equal(Color.Red, runs[1].Color);
        // Null marks a run whose colour no tag has set.
        Assert.Null(runs[0].Color);
        // bottoms line up: the small runs start lower by the difference in line height
        Assert.Equal(runs[1].Y + 48, runs[0].Y + 24, 3);
        // Runs follow each other without gaps from x 0: 11 for "a" at 20 and 22 for "B" at 40 put
        // "c" at 33.
        Assert.Equal(runs[0].Width + runs[1].Width, runs[2].X, 3);
    }

    // with the headless metrics a Latin letter is 0.55 em, a Hangul syllable 1 em, a line 1.2 em
    [Theory]
    [InlineData("aaaa bbbb cccc", 100, UiTextOverflow.Wrap, 20f, 2, "aaaa bbbb |cccc")]
    [InlineData("가나다라마바", 100, UiTextOverflow.Wrap, 20f, 2, "가나다라마|바")]
    [InlineData("안녕 하세요 여러분", 115, UiTextOverflow.Wrap, 20f, 2, "안녕 하세요 |여러분")]
    [InlineData("aaaa bbbb cccc", 100, UiTextOverflow.Overflow, 20f, 1, "aaaa bbbb cccc")]
    [InlineData("1\n2\n3", 100, UiTextOverflow.Truncate, 20f, 2, "1|2")]
    [InlineData("aaaaaaaaaa", 100, UiTextOverflow.ShrinkToFit, 18f, 1, "aaaaaaaaaa")]
    public void Text_wraps_truncates_and_shrinks(string s, float width, UiTextOverflow overflow, float size, int lines, string shown)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var text = Ui.Text("t", canvas.Transform, new(width, 50), s, 20);
        // A height of 30 holds one line up to size 25, so here the width decides: ten letters take
        // 99 of 100 at size 18 but 104.5 at 19. The other cases keep a height of 50, which holds
        // two lines of 24 and cuts the third when truncating.
        if (overflow == UiTextOverflow.ShrinkToFit) { text.FontSize = 40; text.Rect.SizeDelta = new(width, 30); }
        text.Overflow = overflow;
        Assert.Equal(size, text.RenderedFontSize);
        Assert.Equal(lines, text.LineCount);
        // Joins the runs of each line and puts "|" between lines. A space at a break stays at the
        // end of the upper line, as in "aaaa bbbb |cccc".
        Assert.Equal(shown, string.Join("|", Enumerable.Range(0, lines).Select(l => string.Concat(text.Runs.Where(r => r.Line == l).Select(r => r.Text)))));
    }

    /// <summary>
    /// The free room is 122 - 44 = 78 across and 100 - 24 = 76 down; centring takes half of each
    /// and lower right takes all of it. Y grows downwards from the top of the box.
    /// </summary>
    [Theory]
    [InlineData(UiAlignment.UpperLeft, 0, 0)]
    [InlineData(UiAlignment.MiddleCenter, 39, 38)]
    [InlineData(UiAlignment.LowerRight, 78, 76)]
    public void Alignment_places_the_block(UiAlignment alignment, float x, float y)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        // "abcd" at 20: 44 wide, 24 high, in 122 x 100
        var text = Ui.Text("t", canvas.Transform, new(122, 100), "abcd", 20);
        text.Alignment = alignment;
        Assert.Equal(x, text.Runs[0].X, 3);
        Assert.Equal(y, text.Runs[0].Y, 3);
    }

    [Fact]
    public void A_fitted_label_grows_with_its_text_and_uses_the_hosts_metrics()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var text = Ui.Text("t", canvas.Transform, new(10, 10), "abcd", 20);
        var fit = text.SceneObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = fit.VerticalFit = UiFitMode.PreferredSize;
        // Four letters of 11 each; the 10 x 10 given at creation is overridden by the fitter.
        Assert.Equal(44, text.Rect.Size.X, 3);
        Assert.Equal(24, text.Rect.Size.Y, 3);
        text.Text = "abcdefgh";
        Assert.Equal(88, text.Rect.Size.X, 3);
        // Kept for the finally block, as the static measurer would otherwise carry over into later
        // tests.
        var old = UiText.Measurer;
        try
        {
            UiText.Measurer = new Fixed();
            // Eight letters at 10 each. The text itself is unchanged, so replacing the measurer
            // alone has to cause a new measurement.
            Assert.Equal(80, text.Rect.Size.X, 3);
        }
        finally { UiText.Measurer = old; }
    }

    /// <summary>
    /// Gives each rune the same width whatever its size or weight, so a width of 80 can only come
    /// from this measurer.
    /// </summary>
    private sealed class Fixed : ITextMeasurer
    {
        public float Advance(Rune rune, float fontSize, bool bold) => 10;
        public float LineHeight(float fontSize) => fontSize;
    }
}
