namespace Castlespin.Game;

/// <summary>The 1 : 2 fitting rules, on a screen size in pixels.</summary>
public static class ScreenFit
{
    /// <summary>Wider than 1 : 1.9 (in single precision): the plain cameras fit themselves only then.</summary>
    public static bool IsWide(float width, float height) => width * 1.9f > height;

    /// <summary>A normalised viewport of 1 : 2, banded above and below or left and right.</summary>
    public static Rect Viewport(float width, float height)
    {
        float s = width / height * 2f;
        if (s < 1f) return new Rect(0f, (1f - s) * 0.5f, 1f, s);
        float w = 1f / s;
        return new Rect((1f - w) * 0.5f, 0f, w, 1f);
    }

    /// <summary>Follow the width (0) on screens taller than 1 : 1.9, else the height (1).</summary>
    public static float CanvasMatch(double width, double height) => width * 1.9 < height ? 0f : 1f;
}
