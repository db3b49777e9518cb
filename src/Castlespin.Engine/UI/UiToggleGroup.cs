namespace Castlespin.Engine.UI;

/// <summary>At most one of its toggles is on; with switch-off refused, a tap on the one that is on keeps it on.</summary>
public sealed class UiToggleGroup : Component
{
    internal readonly List<UiToggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public UiToggle? ActiveToggle
    {
        get
        {
            for (int i = 0; i < toggles.Count; i++)
                if (toggles[i].IsOn && toggles[i].IsAlive) return toggles[i];
            return null;
        }
    }

    internal void TurnedOn(UiToggle on)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn) toggles[i].IsOn = false;
    }
}
