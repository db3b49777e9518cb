namespace Castlespin.Game;

/// <summary>Tracking entry points nothing calls.</summary>
public static class ZuvoPixel
{
    public static void PageView() { }

    public static void ProductView() { }
}
