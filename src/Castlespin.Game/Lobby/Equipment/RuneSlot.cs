namespace Castlespin.Game;

/// <summary>One rune socket as the slot popup and the rune detail show it: the rune and its effect, release, pick.</summary>
public sealed class RuneSlot : Behaviour
{
    public delegate void RuneSlotEvent();

    public RuneSlotEvent? _del;
    public SceneObject? _eventBtn;
    public UiButton? _releaseBtn;
    public SceneObject? _runeInfo;
    public UiImage? _runeImg;
    public UiText? _descriptionTxt;
    private Action? _release;

    public void Init()
    {
        _eventBtn?.SetActive(false);
        _runeInfo?.SetActive(false);
        _del = null;
    }

    public void SetData(RuneKey? key)
    {
        if (key is not { } rune) return;
        _runeInfo?.SetActive(true);
        if (_runeImg != null) _runeImg.Sprite = SpriteMgr.Instance?.RuneSprite?.GetIcon(rune);
        if (_descriptionTxt != null) _descriptionTxt.Text = EquipRules.RuneDescription(rune.Property, rune.Tier);
    }

    public void SetReleaseBtn(bool isOn, Action? action)
    {
        _release = action;
        if (_releaseBtn != null) _releaseBtn.Interactable = isOn;
    }

    /// <summary>The release button's tap.</summary>
    public void OnClickRelease()
    {
        if (_releaseBtn is { Interactable: false }) return;
        _release?.Invoke();
    }

    public void SetEventButton(RuneSlotEvent slotEvent)
    {
        _del = slotEvent;
        _eventBtn?.SetActive(true);
    }

    public void OnClickEvent()
    {
        var del = _del;
        _del = null;
        del?.Invoke();
    }

    public bool HasPendingEvent => _del != null;

    // a choice left open does not survive the popup being hidden
    protected override void OnDeactivated() => _del = null;
}
