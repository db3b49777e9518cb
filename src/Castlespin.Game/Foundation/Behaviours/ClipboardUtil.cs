namespace Castlespin.Game;

public static class ClipboardUtil
{
    /// <summary>Puts the text on the system clipboard. A failure is logged and nothing else happens.</summary>
    public static void Copy(string text)
    {
        try
        {
            AppInfo.Clipboard = text;
        }
        catch (Exception e)
        {
            Log.Warning($"Clipboard copy failed: {e.Message}");
        }
    }
}
