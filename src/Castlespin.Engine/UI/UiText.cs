using System.Text;

namespace Castlespin.Engine.UI;

/// <summary>
/// Text on the interface. Laid out in the engine (wrapping, alignment, best fit) with the pluggable
/// <see cref="Measurer"/>, and only again when the text, its settings, its rectangle or the metrics change.
/// Player-typed text turns <see cref="RichText"/> off so tags show as typed.
/// </summary>
public sealed class UiText : UiGraphic
{
    private static ITextMeasurer _measurer = EstimateTextMeasurer.Instance;
    private static int _measurerVersion;

    private string? _text = "";
    // characters set through SetText, kept from text to text; _text is made from them when read
    private char[] _chars = [];
    private int _length;
    private float _fontSize = 40;
    private UiAlignment _alignment = UiAlignment.UpperLeft;
    private UiTextOverflow _overflow = UiTextOverflow.Wrap;
    private float _lineSpacing = 1;
    private bool _rich = true;
    private bool _bold;
    private float _fitMin = 10, _fitMax;

    // layout cache
    private readonly List<RichSpan> _spans = new();
    private readonly List<UiTextRun> _runs = new();
    private readonly List<Line> _lines = new();
    private readonly List<Line> _measured = new();
    private string _display = "";
    private bool _parsed;
    private long _layoutKey = long.MinValue;
    private float _keyW = float.NaN, _keyH = float.NaN;
    private float _renderedSize;
    private float _preferredWidth = -1;
    private int _preferredMeasurer = -1;
    private int _settingsVersion;

    /// <summary>The metrics all texts are laid out with; the desktop host sets its font's.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            _measurer = value ?? EstimateTextMeasurer.Instance;
            _measurerVersion++;
            UiLayout.MarkAllDirty();
        }
    }

    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (_text != null ? _text == value : value.AsSpan().SequenceEqual(_chars.AsSpan(0, _length))) return;
            _text = value;
            _length = 0;
            _parsed = false;
            Changed();
        }
    }

    /// <summary>
    /// Sets the text from characters without making a string: a label that changes every second or every hit
    /// (a counter, a hit-point reading) costs nothing. The string is made when something reads <see cref="Text"/>.
    /// </summary>
    /// <summary>Makes room now for texts of up to <paramref name="length"/> characters written through
    /// <see cref="SetText(ReadOnlySpan{char})"/>, so that a pooled label's first number makes nothing.</summary>
    public void ReserveChars(int length)
    {
        if (length <= _chars.Length) return;
        var room = new char[length];
        _chars.AsSpan(0, _length).CopyTo(room);
        _chars = room;
    }

    public void SetText(ReadOnlySpan<char> chars)
    {
        var now = _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);
        if (chars.SequenceEqual(now)) return;
        if (chars.Length > _chars.Length) _chars = new char[Math.Max(chars.Length, 16)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _text = null;
        _parsed = false;
        Changed();
    }

    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = MathF.Max(0, value); Changed(); } } }
    public UiAlignment Alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Changed(); } } }
    public UiTextOverflow Overflow { get => _overflow; set { if (_overflow != value) { _overflow = value; Changed(); } } }
    public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; Changed(); } } }
    public bool Bold { get => _bold; set { if (_bold != value) { _bold = value; Changed(); } } }
    /// <summary>Smallest size best fit may shrink to.</summary>
    public float BestFitMinSize { get => _fitMin; set { if (_fitMin != value) { _fitMin = value; Changed(); } } }
    /// <summary>Largest size best fit starts from; 0 or less means the font size.</summary>
    public float BestFitMaxSize { get => _fitMax; set { if (_fitMax != value) { _fitMax = value; Changed(); } } }

    public bool RichText
    {
        get => _rich;
        set { if (_rich != value) { _rich = value; _parsed = false; Changed(); } }
    }

    /// <summary>The text as shown: tags taken out, line breaks as '\n'.</summary>
    public string DisplayText { get { Parse(); return _display; } }

    /// <summary>Styled spans of <see cref="DisplayText"/>.</summary>
    public IReadOnlyList<RichSpan> Spans { get { Parse(); return _spans; } }

    /// <summary>The laid-out pieces to draw, in reading order.</summary>
    public IReadOnlyList<UiTextRun> Runs { get { EnsureLaidOut(); return _runs; } }

    public int LineCount { get { EnsureLaidOut(); return _lines.Count; } }

    /// <summary>The size the text is drawn at (below the font size when best fit shrank it).</summary>
    public float RenderedFontSize { get { EnsureLaidOut(); return _renderedSize; } }

    /// <summary>Width of the widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            Parse();
            if (_preferredWidth < 0 || _preferredMeasurer != _measurerVersion)
            {
                _preferredWidth = Measure(float.PositiveInfinity, _fontSize, out _);
                _preferredMeasurer = _measurerVersion;
            }
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the given width (unwrapped when it overflows).</summary>
    public float PreferredHeightFor(float width)
    {
        Parse();
        float w = _overflow == UiTextOverflow.Overflow ? float.PositiveInfinity : width;
        Measure(w, _fontSize, out float h);
        return h;
    }

    public float PreferredHeight => PreferredHeightFor(Rect.LocalRect.Width);

    /// <summary>Where a run's top-left corner lands on the screen, in pixels (its font size in pixels is
    /// <see cref="UiTextRun.FontSize"/> times <see cref="UiRect.PixelsPerUnit"/>).</summary>
    public System.Numerics.Vector2 RunScreenPosition(in UiTextRun run)
    {
        var lr = Rect.LocalRect;
        return Rect.LocalToScreen(new System.Numerics.Vector2(lr.XMin + run.X, lr.YMax - run.Y));
    }

    /// <summary>The colour to draw a run with: a tag's colour replaces the text's, keeping its fade.</summary>
    public Color RunDrawColor(in UiTextRun run)
    {
        var c = run.Color is { } rc ? new Color(rc.R, rc.G, rc.B, rc.A * Color.A) : Color;
        c *= Tint;
        return c.WithAlpha(c.A * Rect.GroupAlpha);
    }

    private void Changed()
    {
        _settingsVersion++;
        _preferredWidth = -1;
        if (IsAlive && Rect.layoutSensitive) Rect.MarkDirty();
    }

    private void Parse()
    {
        if (_parsed) return;
        _display = UI.RichText.Parse(Text, _rich, _spans);
        _parsed = true;
        _preferredWidth = -1;
    }

    private void EnsureLaidOut()
    {
        Parse();
        var size = Rect.LocalRect.Size;
        long key = ((long)_measurerVersion << 32) | (uint)_settingsVersion;
        if (key == _layoutKey && size.X == _keyW && size.Y == _keyH) return;
        Layout(size.X, size.Y);
        _layoutKey = key;
        _keyW = size.X;
        _keyH = size.Y;
    }

    private void Layout(float width, float height)
    {
        float size = _fontSize;
        bool wrap = _overflow != UiTextOverflow.Overflow;
        float maxW = wrap ? width : float.PositiveInfinity;
        if (_overflow == UiTextOverflow.ShrinkToFit)
        {
            float top = _fitMax > 0 ? _fitMax : _fontSize;
            float bottom = MathF.Min(MathF.Max(1, _fitMin), top);
            size = bottom;
            for (float s = MathF.Floor(top); s >= bottom; s--)
            {
                float w = Measure(maxW, s, out float h);
                if (h <= height + 0.01f && w <= width + 0.01f) { size = s; break; }
            }
        }
        _renderedSize = size;
        BuildLines(maxW, size, _lines);

        if (_overflow == UiTextOverflow.Truncate)
        {
            // keep the lines that fit, and always the first
            float used = 0;
            int keep = 0;
            for (int i = 0; i < _lines.Count; i++)
            {
                used += _lines[i].Height;
                if (i > 0 && used > height + 0.01f) break;
                keep = i + 1;
            }
            if (keep < _lines.Count) _lines.RemoveRange(keep, _lines.Count - keep);
        }

        float total = 0;
        for (int i = 0; i < _lines.Count; i++) total += _lines[i].Height;
        int a = (int)_alignment;
        float fx = (a % 3) * 0.5f, fy = (a / 3) * 0.5f;
        float y = (height - total) * fy;
        _runs.Clear();
        float scale = _fontSize > 0 ? size / _fontSize : 1;
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            float x = (width - line.Width) * fx;
            int spanIndex = SpanAt(line.Start);
            int runStart = line.Start;
            float runX = x;
            float cx = x;
            for (int k = line.Start; k <= line.End; k++)
            {
                bool boundary = k == line.End || !InSpan(spanIndex, k);
                if (boundary && k > runStart)
                {
                    var sp = _spans[spanIndex];
                    float fs = (sp.Size ?? _fontSize) * scale;
                    float lh = _measurer.LineHeight(fs) * _lineSpacing;
                    _runs.Add(new UiTextRun(_display.Substring(runStart, k - runStart), runX, y + line.Height - lh, cx - runX, fs,
                        sp.Color, sp.Bold || _bold, sp.Italic, li));
                }
                if (k == line.End) break;
                if (boundary) { spanIndex = SpanAt(k); runStart = k; runX = cx; }
                cx += CharAdvance(k, scale);
            }
            y += line.Height;
        }
    }

    private bool InSpan(int spanIndex, int k)
    {
        if (spanIndex < 0) return false;
        var s = _spans[spanIndex];
        return k >= s.Start && k < s.Start + s.Length;
    }

    private int SpanAt(int k)
    {
        for (int i = 0; i < _spans.Count; i++)
        {
            var s = _spans[i];
            if (k >= s.Start && k < s.Start + s.Length) return i;
        }
        return -1;
    }

    private float CharAdvance(int k, float scale)
    {
        char ch = _display[k];
        if (ch == '\n' || char.IsLowSurrogate(ch)) return 0;
        var sp = SpanAt(k);
        float fs = (sp >= 0 && _spans[sp].Size is { } s ? s : _fontSize) * scale;
        bool bold = _bold || (sp >= 0 && _spans[sp].Bold);
        Rune r = char.IsHighSurrogate(ch) && k + 1 < _display.Length && Rune.TryCreate(ch, _display[k + 1], out var pair)
            ? pair
            : Rune.IsValid(ch) ? new Rune(ch) : Rune.ReplacementChar;
        return _measurer.Advance(r, fs, bold);
    }

    private float CharLineHeight(int k, float scale)
    {
        var sp = SpanAt(k);
        float fs = (sp >= 0 && _spans[sp].Size is { } s ? s : _fontSize) * scale;
        return _measurer.LineHeight(fs) * _lineSpacing;
    }

    /// <summary>Widest line and total height at the given width limit and size.</summary>
    private float Measure(float maxW, float size, out float height)
    {
        BuildLines(maxW, size, _measured);
        float w = 0;
        height = 0;
        for (int i = 0; i < _measured.Count; i++)
        {
            w = MathF.Max(w, _measured[i].Width);
            height += _measured[i].Height;
        }
        return w;
    }

    private static bool BreaksAnywhere(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF';

    private void BuildLines(float maxW, float size, List<Line> lines)
    {
        Parse();
        lines.Clear();
        float scale = _fontSize > 0 ? size / _fontSize : 1;
        float baseHeight = _measurer.LineHeight(size) * _lineSpacing;
        int n = _display.Length;
        if (n == 0) return;
        int start = 0;
        float x = 0, lineH = 0;
        int lastSpace = -1;
        for (int k = 0; k <= n; k++)
        {
            if (k == n || _display[k] == '\n')
            {
                AddLine(lines, start, k, lineH > 0 ? lineH : baseHeight, scale);
                start = k + 1;
                x = 0; lineH = 0; lastSpace = -1;
                continue;
            }
            char ch = _display[k];
            float adv = CharAdvance(k, scale);
            if (x + adv > maxW + 0.01f && k > start && ch != ' ')
            {
                int breakAt = !BreaksAnywhere(ch) && lastSpace >= start ? lastSpace + 1 : k;
                if (char.IsLowSurrogate(_display[breakAt]) && breakAt > start) breakAt--;
                AddLine(lines, start, breakAt, LineHeightOf(start, breakAt, scale, baseHeight), scale);
                start = breakAt;
                lastSpace = -1;
                x = 0;
                for (int j = start; j < k; j++) x += CharAdvance(j, scale);
                lineH = LineHeightOf(start, k, scale, 0);
            }
            x += adv;
            lineH = MathF.Max(lineH, CharLineHeight(k, scale));
            if (ch == ' ' || BreaksAnywhere(ch)) lastSpace = k;
        }
    }

    private float LineHeightOf(int from, int to, float scale, float fallback)
    {
        float h = 0;
        for (int j = from; j < to; j++) h = MathF.Max(h, CharLineHeight(j, scale));
        return h > 0 ? h : fallback;
    }

    private void AddLine(List<Line> lines, int start, int end, float height, float scale)
    {
        // trailing spaces take no room when aligning
        int visEnd = end;
        while (visEnd > start && _display[visEnd - 1] == ' ') visEnd--;
        float w = 0;
        for (int j = start; j < visEnd; j++) w += CharAdvance(j, scale);
        lines.Add(new Line(start, end, w, height));
    }

    private readonly record struct Line(int Start, int End, float Width, float Height);
}
