/*
 * Draws one ability slot and toggles its lock. The view keeps only an index and looks the slot up
 * in the current preset at each use, so after a preset change it needs just another UpdateUI to
 * show the new set. AbilityPanel assigns the index and triggers the animations; a lock click
 * reports back to the panel because the number of locks decides the reroll price.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One ability slot of the current preset: its ability, tier and value, and its lock.</summary>
public sealed class AbilityObj : Behaviour
{
    public const string EmptyTerm = "능력 없음";

    public UiButton? _btn;
    public UiImage? _tierImg;
    public UiImage? _iconImg;
    public ColorTweener? _flash;
    public UiText? _tierTxt;
    public UiText? _valueTxt;
    public Tweener? _tween;
    public SceneObject? _lockIcon;
    public SceneObject? _lockObj;
    public AbilityPanel? _abilityPanel;
    public Color _default = new(0.35f, 0.35f, 0.4f, 1f);
    public int _index;

    protected override void OnCreated() => _abilityPanel ??= GetComponentInParent<AbilityPanel>(true);

    /// <summary>
    /// The preset is clamped to the sets that exist, so preset 5 with three sets reads the last
    /// one. A missing set or an index outside it gives null. The object returned is the live one,
    /// which is how the lock toggle reaches the game data.
    /// </summary>
    internal static AbilityData? Slot(int index)
    {
        var data = EquipRules.Data;
        if (data?.AbilitySet is not { } sets) return null;
        int preset = Math.Clamp(data.AbilityPreset, 0, sets.Length - 1);
        var set = sets[preset];
        return set is not null && index >= 0 && index < set.Length ? set[index] : null;
    }

    public void SetIndex(int index)
    {
        _index = index;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // With no slot to read, the view keeps its last drawing.
        if (Slot(_index) is not { } slot) return;
        // The lock marks are set before the empty case returns, because an empty slot can be
        // locked too.
        _lockObj?.SetActive(slot.IsLock);
        _lockIcon?.SetActive(slot.IsLock);
        if (slot.Ability == eABILITY.None)
        {
            if (_valueTxt != null) _valueTxt.Text = Terms.Get(EmptyTerm);
            if (_tierTxt != null) _tierTxt.Text = "-";
            // UpdateUI hides the icon object here and shows it again further down, so a slot that
            // gains an ability gets its icon back.
            _iconImg?.SceneObject.SetActive(false);
            if (_tierImg != null) _tierImg.Color = _default;
            return;
        }
        if (_iconImg != null)
        {
            _iconImg.SceneObject.SetActive(true);
            // The range check keeps an ability number outside the enum from reaching the icon
            // lookup; the previous sprite then stays.
            if (SpriteMgr.Instance?.AbilitySprite is { } sprites && slot.Ability >= 0 && slot.Ability < eABILITY.Max) _iconImg.Sprite = sprites.GetIcon(slot.Ability);
        }
        if (_tierImg != null) _tierImg.Color = Util.GetTierColor(slot.Tier);
        if (_tierTxt != null) _tierTxt.Text = Terms.Get("Tier_" + EnumName.Of(slot.Tier));
        // The percentage is looked up from ability and tier at each drawing; the slot itself
        // stores no value.
        if (_valueTxt != null)
            _valueTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}%", Terms.Get(EnumName.Of(slot.Ability)), Util.GetAbilityValue(slot.Ability, slot.Tier));
    }

    // not saved here: the lock reaches the cloud with the next reroll or preset change
    public void OnClickLockToggle()
    {
        if (Slot(_index) is not { } slot) return;
        slot.IsLock = !slot.IsLock;
        UpdateUI();
        _abilityPanel?.UpdateUI();
    }

    /// <summary>
    /// Only the button is affected; the slot's lock state stays as it is.
    /// </summary>
    public void SetInteractable(bool isOn)
    {
        if (_btn != null) _btn.Interactable = isOn;
    }

    public void Flash()
    {
        _flash?.StartTween(null);
        _tween?.StartTween();
    }

    public void Tween() => _tween?.StartTween();
}
