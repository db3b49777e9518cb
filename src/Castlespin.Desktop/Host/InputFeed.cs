using System.Numerics;
using System.Text;
using Castlespin.Engine.Input;
using Castlespin.Engine.Objects;
using Raylib_cs;

namespace Castlespin.Desktop.Host;

/// <summary>Copies the window's mouse and keyboard into the engine's input state, once per frame.</summary>
public sealed class InputFeed
{
    private readonly StringBuilder _typed = new();
    private bool _focused = true;
    private bool _everFocused;

    /// <summary>Pointer in framebuffer pixels (top-left origin); differs from window units on high-density screens.</summary>
    public static Vector2 PointerInPixels()
    {
        var m = Raylib.GetMousePosition();
        int sw = Math.Max(1, Raylib.GetScreenWidth()), sh = Math.Max(1, Raylib.GetScreenHeight());
        return new Vector2(m.X * Raylib.GetRenderWidth() / sw, m.Y * Raylib.GetRenderHeight() / sh);
    }

    public void Feed()
    {
        Input.FeedPointer(PointerInPixels(), Raylib.IsMouseButtonDown(MouseButton.Left));
        // a press and release inside one frame: raylib reports both edges, the engine latches both
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            Input.FeedPointer(PointerInPixels(), true);
            Input.FeedPointer(PointerInPixels(), false);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Input.FeedWheel(wheel);
        // the queue keeps a press released within the same frame, which the key state alone would lose
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Escape) Input.FeedBack();
            else if (key == KeyboardKey.Backspace) Input.FeedBackspace();
            else if (key == KeyboardKey.F9) PlatformSetup.LossKeyPressed();
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Input.FeedBackspace();

        // text arrives composed from the platform's input method (Hangul as whole syllables)
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp < 0x20 || cp is >= 0xD800 and <= 0xDFFF || cp > 0x10FFFF) continue;
            _typed.Append(char.ConvertFromUtf32(cp));
        }
        if (_typed.Length > 0)
        {
            Input.FeedText(_typed.ToString());
            _typed.Clear();
        }

        bool focused = Raylib.IsWindowFocused();
        // a window that never had the focus (a virtual display without a window manager) has not lost it
        _everFocused |= focused;
        if (_everFocused && focused != _focused)
        {
            _focused = focused;
            GameLoop.SendAppFocus(focused);
        }
    }
}
