namespace Castlespin.Engine.UI;

/// <summary>Stacks the active children from the top down.</summary>
public sealed class VerticalLayout : UiLinearLayout
{
    protected override int MainAxis => 1;
}
