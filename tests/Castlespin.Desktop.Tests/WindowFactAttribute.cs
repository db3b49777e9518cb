using Castlespin.Desktop.Host;

namespace Castlespin.Desktop.Tests;

/// <summary>A test that opens the real window: skipped, with the reason, when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool needsXdotool = false)
    {
        if (DisplayCheck.MissingReason() is { } reason) Skip = "no display: " + reason;
        else if (needsXdotool && !DesktopProcess.HasTool("xdotool")) Skip = "xdotool is not installed: cannot send real mouse events";
    }
}
