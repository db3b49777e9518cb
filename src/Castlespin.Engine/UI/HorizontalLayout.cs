namespace Castlespin.Engine.UI;

/// <summary>Lines the active children up from left to right.</summary>
public sealed class HorizontalLayout : UiLinearLayout
{
    protected override int MainAxis => 0;
}
