namespace Castlespin.Game;

/// <summary>
/// Types a tutorial message into its label on real time, so it runs while the battle stands still: one unit every
/// <see cref="UnitTime"/> s and at most one a frame. A rich-text tag is one unit and leaves the label as it is, so a
/// half tag is never shown (an open tag styles what follows it). The speech sound comes <see cref="SpeechDelay"/> s
/// after the start.
/// </summary>
public sealed class TutorialTypewriter
{
    public const float UnitTime = 0.015f;
    public const float SpeechDelay = 0.2f;

    private UiText? _label;
    private string _msg = "";
    private int _shown;
    private double _acc;
    private double _speechAt = -1;

    /// <summary>The whole message being typed (or last typed).</summary>
    public string Message => _msg;
    public bool IsTyping { get; private set; }

    /// <summary>Clears the label and starts typing <paramref name="msg"/> into it; an empty message ends at once.</summary>
    public void Start(UiText? label, string msg)
    {
        _label = label;
        _msg = msg;
        _shown = 0;
        _acc = 0;
        _speechAt = GameTime.RealTime + SpeechDelay;
        _label?.SetText(ReadOnlySpan<char>.Empty);
        IsTyping = msg.Length > 0;
    }

    /// <summary>One frame: the speech sound when due, and the next unit once enough real time has gathered.</summary>
    public void Step(double realDelta)
    {
        if (_speechAt >= 0 && GameTime.RealTime >= _speechAt - 1e-9)
        {
            _speechAt = -1;
            SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Speech);
        }
        if (!IsTyping) return;
        _acc += realDelta;
        if (_acc < UnitTime - 1e-9) return;
        _acc = 0;
        int close = _msg[_shown] == '<' ? _msg.IndexOf('>', _shown + 1) : -1;
        if (close >= 0)
            _shown = close + 1;
        else
        {
            _shown++;
            _label?.SetText(_msg.AsSpan(0, _shown));
        }
        if (_shown >= _msg.Length) IsTyping = false;
    }

    /// <summary>Stops typing and shows the whole message.</summary>
    public void Complete()
    {
        IsTyping = false;
        _shown = _msg.Length;
        if (_label != null) _label.Text = _msg;
    }

    /// <summary>Stops typing where it is; the pending speech sound is dropped too.</summary>
    public void Stop()
    {
        IsTyping = false;
        _speechAt = -1;
    }
}
