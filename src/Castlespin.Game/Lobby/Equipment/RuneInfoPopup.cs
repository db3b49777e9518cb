namespace Castlespin.Game;

/// <summary>
/// The detail of one rune stack: its type, tier and effect, its lock, and the slot of its type, into which it is
/// socketed (the same property is swapped after a question; a full slot waits for the socket to replace).
/// </summary>
public sealed class RuneInfoPopup : Popup
{
    public const string SameRuneTerm = "M_동일 룬 장착 불가";
    public const string SamePropertyQuestionTerm = "M_동일 효과 룬 교체?";
    public const string EquippedTerm = "M_룬 장착";

    public RuneObj? _obj;
    public UiText? _typeTxt;
    public UiImage? _tierImg;
    public UiText? _tierTxt;
    public UiText? _descriptionTxt;
    public UiImage? _lockObj;
    public Sprite[] _lockSprs = [];
    public RuneSlot[] _runeSlots = [];
    public RuneKey _key;

    protected override void OnCreated()
    {
        if (_obj == null) EquipmentLook.BuildRuneInfoPopup(this);
    }

    public RuneKey Key => _key;

    public void ShowRune(RuneKey key)
    {
        _key = key;
        _obj?.SetData(key);
        if (_typeTxt != null) _typeTxt.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} " + Terms.Get("룬"), Terms.Get(EnumName.Of(key.Type)));
        if (_tierImg != null) _tierImg.Color = Util.GetTierColor(key.Tier);
        if (_tierTxt != null) _tierTxt.Text = Terms.Get("Tier_" + EnumName.Of(key.Tier));
        ShowLock();
        if (_descriptionTxt != null) _descriptionTxt.Text = EquipRules.RuneDescription(key.Property, key.Tier);
        foreach (var socket in _runeSlots)
        {
            socket.Init();
            socket.SetReleaseBtn(false, null);
        }
        var data = EquipRules.Data;
        if (data is null) return;
        var slot = EquipRules.GetSlot(data, key.Type);
        for (int i = 0; i < _runeSlots.Length && i < slot.RuneSlot.Length; i++) _runeSlots[i].SetData(slot.RuneSlot[i]);
    }

    private void ShowLock()
    {
        var data = EquipRules.Data;
        bool locked = data is not null && EquipRules.Stack(data, _key) is { IsLock: true };
        if (_lockObj != null && _lockSprs.Length >= 2) _lockObj.Sprite = _lockSprs[locked ? 0 : 1];
    }

    public bool IsLocked => EquipRules.Data is { } data && EquipRules.Stack(data, _key) is { IsLock: true };

    public void OnClickLockToggle()
    {
        var data = EquipRules.Data;
        // a stack socketed to its last rune is gone: nothing to lock
        if (data is null || EquipRules.Stack(data, _key) is not { } stack) return;
        stack.IsLock = !stack.IsLock;
        ShowLock();
        LobbyLinks.EquipmentPanel?.UpdateSlotList();
        DatabaseMgr.Instance?.SaveGameData();
    }

    public void OnClickInsert()
    {
        var data = EquipRules.Data;
        if (data is null) return;
        // the stack may have run out while the popup stood open (its last rune socketed elsewhere)
        if (EquipRules.Stack(data, _key) is null) return;
        var key = _key;
        var sockets = EquipRules.GetSlot(data, key.Type).RuneSlot;
        foreach (var socket in sockets)
            if (socket == key)
            {
                EquipRules.Toast(Terms.Get(SameRuneTerm));
                EquipRules.Sound(eAUDIOCLIP_UI.Button);
                return;
            }
        for (int i = 0; i < sockets.Length; i++)
            if (sockets[i] is { } old && old.Property == key.Property)
            {
                int index = i;
                PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get("알림"), Terms.Get(SamePropertyQuestionTerm), () => Place(key, index), null, "확인", "취소");
                EquipRules.Sound(eAUDIOCLIP_UI.Button);
                return;
            }
        for (int i = 0; i < sockets.Length; i++)
            if (sockets[i] is null)
            {
                Place(key, i);
                return;
            }
        for (int i = 0; i < _runeSlots.Length && i < sockets.Length; i++)
        {
            int index = i;
            _runeSlots[i].SetEventButton(() => Place(key, index));
        }
        EquipRules.Sound(eAUDIOCLIP_UI.Button);
    }

    // the swap question's answer runs before the question leaves the stack: take it off first, so closing pops this
    private void CloseUnderDialog()
    {
        var popups = PopupMgr.Instance;
        while (popups?.IsPeek() is { } top && !ReferenceEquals(top, this) && popups.IsContains(this)) popups.RemovePopup();
        OnClickClose();
    }

    /// <summary>Socket <paramref name="index"/> takes the rune; a rune it held goes back first.</summary>
    private void Place(RuneKey key, int index)
    {
        var data = EquipRules.Data;
        var players = PlayerDataMgr.Instance;
        if (data is null || players is null) return;
        // asked earlier; the last rune may have gone since (an answer that comes late must not make a rune)
        if (EquipRules.Stack(data, key) is null) return;
        var slot = EquipRules.GetSlot(data, key.Type, store: true);
        if (index >= slot.RuneSlot.Length) return;
        if (slot.RuneSlot[index] is { } old) players.AddRune(old, 1);
        slot.RuneSlot[index] = key;
        EquipRules.Toast(Terms.Get(EquippedTerm));
        players.RemoveRune(key, 1);
        EquipSlotInfoPopup.RefreshTab();
        CloseUnderDialog();
        DatabaseMgr.Instance?.SaveGameData();
        EquipRules.Sound(eAUDIOCLIP_UI.Equiped);
    }
}
