namespace Castlespin.Engine.Input;

/// <summary>The screen the game draws on: the window's framebuffer on the desktop, 1080 x 2160 headless.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1080;
    public static int Height { get; private set; } = 2160;

    /// <summary>The area not covered by notches or bars, in pixels from the bottom left.</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, 1080, 2160);

    /// <summary>Bumped on every size change so screen-fitting components can refit.</summary>
    public static int Version { get; private set; }

    public static void SetSize(int width, int height) => SetSize(width, height, new Rect(0, 0, width, height));

    public static void SetSize(int width, int height, Rect safeArea)
    {
        if (width == Width && height == Height && safeArea == SafeArea) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea;
        Version++;
    }

    internal static void Reset()
    {
        Width = 1080;
        Height = 2160;
        SafeArea = new Rect(0, 0, 1080, 2160);
        Version++;
    }
}
