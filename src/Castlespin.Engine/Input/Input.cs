using System.Numerics;
using System.Text;

namespace Castlespin.Engine.Input;

/// <summary>
/// Per-frame input state. The host (or a test) writes the raw state with the Feed methods; the engine
/// latches it at the input step of each frame, so game code reads stable values for the whole frame.
/// The mouse stands in for one touch; Escape is the back key.
/// </summary>
public static class Input
{
    private static Vector2 _rawPointer;
    private static bool _rawBack;
    private static readonly StringBuilder _rawText = new();
    private static float _rawWheel;
    private static int _rawBackspaces;


    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public static Vector2 PointerPosition { get; private set; }
    public static bool PointerHeld { get; private set; }
    public static bool PointerPressed { get; private set; }
    public static bool PointerReleased { get; private set; }
    public static bool BackPressed { get; private set; }
    /// <summary>Characters typed this frame (already composed by the platform).</summary>
    public static string TextTyped { get; private set; } = "";
    /// <summary>Backspace presses this frame.</summary>
    public static int Backspaces { get; private set; }
    public static float WheelDelta { get; private set; }
    /// <summary>The multi-touch switch; no effect with a single pointer.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static void FeedPointer(Vector2 screenPosition, bool down)
    {
        _rawPointer = screenPosition;
        // a press and a release inside one frame must both still be seen
        if (down && !_rawHeld) _pressLatched = true;
        if (!down && _rawHeld) _releaseLatched = true;
        _rawHeld = down;
    }

    private static bool _rawHeld;
    private static bool _pressLatched;
    private static bool _releaseLatched;

    public static void FeedBack() => _rawBack = true;
    public static void FeedText(string text) => _rawText.Append(text);
    public static void FeedBackspace() => _rawBackspaces++;
    public static void FeedWheel(float delta) => _rawWheel += delta;

    internal static void BeginFrame()
    {
        PointerPosition = _rawPointer;
        PointerPressed = _pressLatched;
        PointerReleased = _releaseLatched;
        PointerHeld = _rawHeld || (_pressLatched && !_releaseLatched);
        _pressLatched = _releaseLatched = false;
        BackPressed = _rawBack;
        _rawBack = false;
        TextTyped = _rawText.Length == 0 ? "" : _rawText.ToString();
        _rawText.Clear();
        Backspaces = _rawBackspaces;
        _rawBackspaces = 0;
        WheelDelta = _rawWheel;
        _rawWheel = 0;
    }

    internal static void Reset()
    {
        _rawPointer = default;
        _rawBack = _rawHeld = _pressLatched = _releaseLatched = false;
        _rawText.Clear();
        _rawWheel = 0;
        _rawBackspaces = 0;
        PointerPosition = default;
        PointerHeld = PointerPressed = PointerReleased = BackPressed = false;
        TextTyped = "";
        Backspaces = 0;
        WheelDelta = 0;
        MultiTouchEnabled = true;
    }
}
