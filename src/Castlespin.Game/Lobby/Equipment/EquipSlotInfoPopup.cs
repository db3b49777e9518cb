/*
 * Shows one equipment slot and carries out its upgrade and the release of its runes. ShowEquip is
 * the single drawing path: it remembers the type in _type, and the button handlers work on that
 * type. A handler reads the saved slot again, changes it, redraws through ShowEquip, refreshes the
 * tab behind the popup and saves. A single release goes through a question first, so its checks
 * are made once when asking and again when the answer arrives.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>The popup of one equipment slot: its value now and next, the upgrade price, and its five sockets.</summary>
public sealed class EquipSlotInfoPopup : Popup
{
    public const string ReleaseTitleTerm = "장착 해제";
    public const string ReleaseQuestionTerm = "M_해당 룬 장착 해제?";

    public EquipSlot? _equipSlot;
    public UiText? _typeTxt;
    public UiText? _valueTypeTxt;
    public UiText? _valueTxt;
    public RuneSlot[] _runeSlots = [];
    public UiImage? _scroll;
    public UiText? _goldTxt;
    public UiText? _scrollTxt;
    public SceneObject? _disableObj;
    public eEQUIP_TYPE _type;

    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    protected override void OnCreated()
    {
        if (_equipSlot == null) EquipmentLook.BuildSlotPopup(this);
    }

    public eEQUIP_TYPE Type => _type;

    /// <summary>
    /// A value outside the six listed types falls back to the weapon scroll, so the caller gets an
    /// asset for any input.
    /// </summary>
    public static eASSET GetScroll(eEQUIP_TYPE type) => type switch
    {
        eEQUIP_TYPE.Hat => eASSET.HatScroll,
        eEQUIP_TYPE.Armor => eASSET.ArmorScroll,
        eEQUIP_TYPE.Shoes => eASSET.ShoesScroll,
        eEQUIP_TYPE.Weapon => eASSET.WeaponScroll,
        eEQUIP_TYPE.Necklace => eASSET.NecklaceScroll,
        eEQUIP_TYPE.Ring => eASSET.RingScroll,
        _ => eASSET.WeaponScroll,
    };

    public void ShowEquip(eEQUIP_TYPE type)
    {
        _type = type;
        var data = EquipRules.Data;
        // Without game data only the type changes; the texts and sockets keep what they showed
        // before.
        if (data is null) return;
        // Read without storing, so merely opening the popup adds no entry to the save.
        var slot = EquipRules.GetSlot(data, type);
        int level = slot.Level;
        _equipSlot?.SetType(type);
        _equipSlot?.SetData(slot);

        var inv = CultureInfo.InvariantCulture;
        if (_typeTxt != null) _typeTxt.Text = Terms.Get(EnumName.Of(type));
        if (_valueTypeTxt != null) _valueTypeTxt.Text = Util.GetEquipTypeValue(type);
        if (_valueTxt != null)
            _valueTxt.Text = string.Format(inv, "{0} > <color=orange>{1}</color>", (long)Util.GetEquipValue(level), (long)Util.GetEquipValue(level + 1));

        for (int i = 0; i < _runeSlots.Length; i++)
        {
            var socket = _runeSlots[i];
            socket.Init();
            socket.SetData(i < slot.RuneSlot.Length ? slot.RuneSlot[i] : null);
            // The loop variable is shared by all the closures made here; without this copy each
            // button would ask about the index the loop ended on.
            int index = i;
            // The button is switched on for empty sockets too; AskRelease sorts those out.
            socket.SetReleaseBtn(true, () => AskRelease(index));
        }

        double exact = Util.GetEquipUpgradeGold(level);
        int charged = EquipRules.ChargedGold(level);
        bool goldOk = data.Gold >= exact;
        if (_goldTxt != null)
        {
            _goldTxt.Text = string.Format(inv, "{0}/{1}", (long)data.Gold, charged);
            _goldTxt.Color = goldOk ? Color.White : Red;
        }
        int scrolls = EquipRules.Scrolls(data, type), need = Util.GetEquipUpgradeScroll(level);
        bool scrollOk = scrolls >= need;
        if (_scroll != null && SpriteMgr.Instance?.AssetSprite is { } assets) _scroll.Sprite = assets.GetSprite(GetScroll(type));
        if (_scrollTxt != null)
        {
            _scrollTxt.Text = string.Format(inv, "{0}/{1}", scrolls, need);
            _scrollTxt.Color = scrollOk ? Color.White : Red;
        }
        _disableObj?.SetActive(!goldOk || !scrollOk);
    }

    public void OnClickUpgrade()
    {
        var data = EquipRules.Data;
        if (data is null) return;
        int level = EquipRules.GetSlot(data, _type).Level;
        // The price is checked again at the click, against the gold that is really charged, so the
        // payment does not depend on what was last drawn.
        if (data.Gold < EquipRules.ChargedGold(level) || EquipRules.Scrolls(data, _type) < Util.GetEquipUpgradeScroll(level)) return;
        var battle = BattleMgr.Instance;
        // Read before anything changes, since the toast at the end shows the old attack beside the
        // new one.
        double before = battle?.Atk ?? 0;
        var players = PlayerDataMgr.Instance;
        players?.UseGold(EquipRules.ChargedGold(level));
        EquipRules.SpendScrolls(data, _type, Util.GetEquipUpgradeScroll(level));
        // The slot is stored here because a type missing from the dictionary would otherwise get
        // its level on a throwaway object. It comes after both payments, which are priced by the
        // old level.
        EquipRules.GetSlot(data, _type, store: true).Level += 1;
        ShowEquip(_type);
        LobbyLinks.UpdateGoldTxt();
        var panel = LobbyLinks.EquipmentPanel;
        // Either branch ends in InitAtk, which has to run before the toast reads the new attack.
        // The panel's UpdateAtk also rewrites the attack text of the tab.
        if (panel != null)
        {
            panel.UpdateAtk();
            panel.UpdateSlotInfo();
        }
        else battle?.InitAtk();
        players?.AddAchievementCount(eACHIEVEMENT.UpgradeEquipment, 1);
        EquipRules.Toast(EquipRules.AtkToast(before, battle?.Atk ?? 0));
        EquipRules.Sound(eAUDIOCLIP_UI.Upgrade);
        // Saved last, so the level, the payment and the achievement count go out together.
        DatabaseMgr.Instance?.SaveGameData();
    }

    // an empty socket's release button is inert
    private void AskRelease(int index)
    {
        var data = EquipRules.Data;
        if (data is null) return;
        var slot = EquipRules.GetSlot(data, _type);
        if (index >= slot.RuneSlot.Length || slot.RuneSlot[index] is null) return;
        EquipRules.Sound(eAUDIOCLIP_UI.Button);
        // The answer may come after the popup has moved on to another type, so the closure keeps
        // this copy and not the field.
        var type = _type;
        PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get(ReleaseTitleTerm), Terms.Get(ReleaseQuestionTerm), () => Release(type, index), null, "확인", "취소");
    }

    private void Release(eEQUIP_TYPE type, int index)
    {
        var data = EquipRules.Data;
        if (data is null) return;
        var slot = EquipRules.GetSlot(data, type);
        // The socket may have been emptied while the question stood open. Checking again keeps one
        // socketed rune from being returned to the inventory twice.
        if (index >= slot.RuneSlot.Length || slot.RuneSlot[index] is not { } key) return;
        PlayerDataMgr.Instance?.AddRune(key, 1);
        slot.RuneSlot[index] = null;
        ShowEquip(type);
        RefreshTab();
        DatabaseMgr.Instance?.SaveGameData();
        EquipRules.Sound(eAUDIOCLIP_UI.Equiped);
    }

    public void OnClickReleaseAll()
    {
        var data = EquipRules.Data;
        if (data is null) return;
        // Clears this one slot straight away, with no question; the tab's own release-all asks
        // first.
        EquipmentPanel.ReleaseSockets(EquipRules.GetSlot(data, _type));
        ShowEquip(_type);
        RefreshTab();
        DatabaseMgr.Instance?.SaveGameData();
    }

    /// <summary>
    /// Follows every change of sockets, here and in the rune popup. UpdateSlotList also brings the
    /// rune data, the attack and the merge notice up to date, so callers need no separate call for
    /// them.
    /// </summary>
    internal static void RefreshTab()
    {
        var panel = LobbyLinks.EquipmentPanel;
        if (panel == null) return;
        panel.UpdateSlotInfo();
        panel.UpdateSlotList();
    }
}
