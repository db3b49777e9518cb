/*
 * Shows one rune stack, looked up by key in the player's data each time SetData runs, so a changed
 * amount or lock appears only after another call. The grey cover is separate: SetDisableActive
 * sets it and SetData clears it.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One stack of the rune list: icon, amount, lock, grey cover and the new mark.</summary>
public class RuneObj : Behaviour
{
    public UiImage? _runeIcon;
    public UiText? _amountTxt;
    public SceneObject? _lockObj;
    public SceneObject? _disableObj;
    public SceneObject? _noticeNewObj;
    public RuneKey Key;

    public bool IsGreyed => _disableObj is { ActiveSelf: true };

    public virtual void SetData(RuneKey key)
    {
        Key = key;
        if (_runeIcon != null) _runeIcon.Sprite = SpriteMgr.Instance?.RuneSprite?.GetIcon(key);
        var data = EquipRules.Data;
        var stack = data is null ? null : EquipRules.Stack(data, key);
        // A missing stack or absent data reads as "x0".
        if (_amountTxt != null) _amountTxt.Text = "x" + (stack?.Amount ?? 0).ToString(CultureInfo.InvariantCulture);
        _lockObj?.SetActive(stack is { IsLock: true });
        _disableObj?.SetActive(false);
        _noticeNewObj?.SetActive(data?.NewRuneList is { } marks && marks.Contains(EquipRules.KeyText(key)));
    }

    public void SetDisableActive(bool isOn) => _disableObj?.SetActive(isOn);

    public void OnClickRuneInfo()
    {
        // The mark is removed from the player's data as well as hidden, otherwise the next SetData
        // would show it again.
        PlayerDataMgr.Instance?.RemoveNewRuneKey(EquipRules.KeyText(Key));
        _noticeNewObj?.SetActive(false);
        LobbyLinks.ShowRuneInfoPopup(Key);
    }
}
