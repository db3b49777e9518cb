/*
 * Keeps an edited string with a caret and mirrors the string into a text component and a
 * placeholder. Assigned text goes through SetText, while UiEvents.Process hands each frame's
 * typing to Type on the focused field. Both refresh the display through Show before OnValueChanged
 * fires, so listeners find the new text already shown. Focus is held in UiEvents.Focused, shared
 * by all fields, so at most one is edited at a time; Unfocus clears it and raises OnEndEdit.
 */
using System.Globalization;
using System.Text;

namespace Castlespin.Engine.UI;

/// <summary>
/// A text field. A tap focuses it; while focused it takes the frame's typed text (already composed by the
/// platform, Hangul syllables included) and backspaces. The limit and the caret count characters as the
/// player sees them (a surrogate pair or a combining sequence is one). Its text shows without rich tags.
/// </summary>
public sealed class UiInput : UiSelectable, IPointerClickHandler
{
    private string _text = "";
    private int _caret;
    private int _limit;
    private UiText? _textComponent;
    private UiGraphic? _placeholder;

    public UiAction<string> OnValueChanged { get; } = new();
    public UiAction<string> OnEndEdit { get; } = new();

    /// <summary>Most characters allowed; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            // Goes through the Text setter, so listeners hear about text shortened by a lower
            // limit.
            if (_limit > 0 && LengthOf(_text) > _limit) Text = Cut(_text, _limit);
        }
    }

    public UiInputContentType ContentType { get; set; }
    public UiInputLineType LineType { get; set; }
    public bool ReadOnly { get; set; }
    public bool IsFocused => UiEvents.Focused == this;

    public UiText? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value != null) value.RichText = false;
            Show();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public UiGraphic? Placeholder
    {
        get => _placeholder;
        set { _placeholder = value; Show(); }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>The caret as an index into <see cref="Text"/>; always at a character boundary.</summary>
    public int CaretPosition
    {
        get => _caret;
        // An index inside a character moves back to its start: in a letter followed by a surrogate
        // pair, 2 becomes 1.
        set => _caret = Snap(_text, Math.Clamp(value, 0, _text.Length));
    }

    public void Focus()
    {
        if (!IsInteractable || ReadOnly) return;
        if (UiEvents.Focused == this) return;
        // The previous field ends first, so its OnEndEdit listeners run before this one takes the
        // focus.
        UiEvents.Focused?.Unfocus();
        UiEvents.Focused = this;
        _caret = _text.Length;
    }

    /// <summary>Ends editing; the end-edit listeners hear the text.</summary>
    public void Unfocus()
    {
        if (UiEvents.Focused != this) return;
        // Cleared before the listeners run, so one that calls Unfocus again returns at the check
        // above instead of recursing.
        UiEvents.Focused = null;
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e) => Focus();

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        Unfocus();
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        // Control characters go before the limit is applied, so they do not use up places in it.
        value = Filter(value, LineType == UiInputLineType.MultiLine);
        if (_limit > 0 && LengthOf(value) > _limit) value = Cut(value, _limit);
        if (value == _text) return;
        _text = value;
        // The old index may lie past the end of the new text or inside one of its characters, so
        // it is clamped, then snapped.
        _caret = Math.Min(_caret, _text.Length);
        _caret = Snap(_text, _caret);
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>Applies one frame's typing: backspaces first, then the typed text.</summary>
    internal void Type(string typed, int backspaces)
    {
        if (ReadOnly || !IsInteractable) return;
        if (typed.Length == 0 && backspaces == 0) return;
        string before = _text;
        var text = _text;
        int caret = _caret;
        // Stops at the start of the text; surplus backspaces do nothing.
        for (int i = 0; i < backspaces && caret > 0; i++)
        {
            int prev = PreviousBoundary(text, caret);
            text = text.Remove(prev, caret - prev);
            caret = prev;
        }
        bool submit = false;
        if (typed.Length > 0)
        {
            // Works on whole text elements, so an emoji or a combining sequence is inserted or
            // refused as one.
            var e = StringInfo.GetTextElementEnumerator(typed);
            while (e.MoveNext())
            {
                string el = e.GetTextElement();
                char c0 = el[0];
                if (c0 == '\b')
                {
                    if (caret > 0) { int prev = PreviousBoundary(text, caret); text = text.Remove(prev, caret - prev); caret = prev; }
                    continue;
                }
                if (c0 is '\r' or '\n')
                {
                    // Enter ends the typing here: what follows it in the same frame is dropped,
                    // and the unfocus waits until the text is stored.
                    if (LineType == UiInputLineType.SingleLine) { submit = true; break; }
                    // A carriage return and line feed typed together form one element and become a
                    // single line feed.
                    el = "\n";
                }
                else if (char.IsControl(c0)) continue;
                if (!Allowed(el, caret)) continue;
                // Counts the working text, so this frame's backspaces have already made room: at a
                // limit of 5 with 5 characters, one backspace and "ab" lets in the a and skips the
                // b.
                if (_limit > 0 && LengthOf(text) >= _limit) continue;
                // Composed before the insert, because the caret advances by the length of what is
                // really inserted.
                el = el.Normalize(NormalizationForm.FormC);
                text = text.Insert(caret, el);
                caret += el.Length;
            }
        }
        _text = text;
        _caret = caret;
        Show();
        // Compared with the text at the start of the frame: deleting a character and typing it
        // again raises nothing. This comes before Unfocus, so OnValueChanged precedes OnEndEdit.
        if (_text != before) OnValueChanged.Invoke(_text);
        if (submit) Unfocus();
    }

    private bool Allowed(string el, int caret)
    {
        char c = el[0];
        return ContentType switch
        {
            UiInputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && caret == 0 && !_text.StartsWith('-')),
            UiInputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
    }

    private string Filter(string value, bool multiLine)
    {
        StringBuilder? sb = null;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            bool drop = char.IsControl(c) && !(multiLine && c == '\n');
            // The builder is made at the first dropped character and given everything before it; a
            // string with nothing to drop is returned as it is.
            if (drop && sb == null) { sb = new StringBuilder(value.Length); sb.Append(value, 0, i); }
            else if (!drop) sb?.Append(c);
        }
        return sb?.ToString() ?? value;
    }

    private void Show()
    {
        if (_textComponent != null) _textComponent.Text = _text;
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0;
    }

    /// <summary>Characters as the player sees them.</summary>
    public static int LengthOf(string s) => s.Length == 0 ? 0 : new StringInfo(s).LengthInTextElements;

    private static string Cut(string s, int elements)
    {
        var info = new StringInfo(s);
        return info.LengthInTextElements <= elements ? s : info.SubstringByTextElements(0, elements);
    }

    /// <summary>
    /// Start of the last character that begins before the index, or 0. For a letter and a surrogate
    /// pair, index 3 gives 1, so a backspace removes both halves.
    /// </summary>
    private static int PreviousBoundary(string s, int index)
    {
        int last = 0;
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext())
        {
            if (e.ElementIndex >= index) break;
            last = e.ElementIndex;
        }
        return last;
    }

    private static int Snap(string s, int index)
    {
        // Both ends are boundaries in any string, so only an index strictly inside needs the
        // search.
        if (index <= 0 || index >= s.Length) return Math.Clamp(index, 0, s.Length);
        var e = StringInfo.GetTextElementEnumerator(s);
        int last = 0;
        while (e.MoveNext())
        {
            if (e.ElementIndex == index) return index;
            if (e.ElementIndex > index) return last;
            last = e.ElementIndex;
        }
        return last;
    }
}
