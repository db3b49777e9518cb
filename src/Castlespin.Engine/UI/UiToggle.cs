/*
 * Clicks and code both change the value through Set, which updates the graphic, has the group
 * switch its other toggles off, then notifies. The Group setter and OnDestroyed keep the group's
 * list in step.
 */
namespace Castlespin.Engine.UI;

/// <summary>An on/off switch; its graphic (a check mark) shows while it is on.</summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler
{
    private bool _isOn;
    private UiToggleGroup? _group;
    private UiGraphic? _graphic;

    public UiAction<bool> OnValueChanged { get; } = new();

    public UiGraphic? Graphic
    {
        get => _graphic;
        set { _graphic = value; ShowState(); }
    }

    public UiToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.toggles.Remove(this);
            _group = value;
            if (value != null)
            {
                value.toggles.Add(this);
                // A toggle that joins while on wins: the others that are on go off.
                if (_isOn) value.TurnedOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        if (_isOn && _group != null && !_group.AllowSwitchOff) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowState();
        // The others go off through IsOn, so their OnValueChanged fires before this one's, even
        // when this change is made without notifying.
        if (value) _group?.TurnedOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (_graphic != null) _graphic.Enabled = _isOn;
    }

    protected internal override void OnDestroyed() => _group?.toggles.Remove(this);
}
