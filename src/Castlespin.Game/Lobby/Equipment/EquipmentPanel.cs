/*
 * Runs the equipment tab on top of the saved game data, with EquipRules supplying prices, stacks
 * and merge checks. Activation builds the view once and then redraws it through two refreshes:
 * UpdateSlotInfo for the slots and the hero picture, UpdateSlotList for the rune list, the attack
 * and the merge notice. The list keeps its type filter in _sortType and draws tiles from a pool.
 * Button handlers that change the data do so first, then call both refreshes, and save after that.
 */
namespace Castlespin.Game;

/// <summary>
/// The equipment tab: six slots with their levels and sockets, the attack, the rune list with its type filter, and
/// the ways to upgrade-all, release-all, merge, change, the abilities and the heroes.
/// </summary>
public sealed class EquipmentPanel : Behaviour
{
    public const string AllTerm = "전체";
    public const string UpgradeShortTerm = "M_장비 강화 필요 재료 부족";
    public const string MergeShortTerm = "M_룬 개수 부족";
    public const string ReleaseAllQuestionTerm = "장착된 룬을 모두 해제 하시겠습니까?";

    /// <summary>
    /// Indexed by the number of the equipment type: entry i shows the type with value i.
    /// </summary>
    public EquipSlot[] EquipSlots = [];
    public RuneObjPool? Pool;
    public Transform? _listContent;
    public UiText? _sortTxt;
    public UiText? _atkTxt;
    public UiImage? _characterImg;
    public SceneObject? _upgradeAll;
    public SceneObject? _mergeAll;
    public SceneObject? _abilityNotice;
    public SceneObject? _characterNotice;
    public AbilityPanel? _abilityPanel;
    /// <summary>
    /// None means no filter, so runes of every type are listed.
    /// </summary>
    public eEQUIP_TYPE _sortType = eEQUIP_TYPE.None;
    public bool _isInit;
    private bool _built;

    // reused by every refresh of the list: one per tier, usable then greyed
    private readonly List<RuneKey>[] _usable = NewLists();
    /// <summary>
    /// Each tier number is an index into these arrays, so both need one list per tier.
    /// </summary>
    private readonly List<RuneKey>[] _greyed = NewLists();

    private static List<RuneKey>[] NewLists()
    {
        var lists = new List<RuneKey>[(int)eTIER.Max];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<RuneKey>();
        return lists;
    }

    private static GameData? Data => EquipRules.Data;

    protected override void OnCreated() => EnsureBuilt();

    internal void EnsureBuilt()
    {
        if (_built) return;
        // Set before the build, so a refresh called while the view is being made returns here and
        // does not build a second time.
        _built = true;
        // Slots that are already assigned are kept; only an empty array leads to a build.
        if (EquipSlots.Length == 0) EquipmentLook.BuildPanel(this);
        _sortType = eEQUIP_TYPE.None;
        if (_sortTxt != null) _sortTxt.Text = Terms.Get(AllTerm);
    }

    protected override void OnActivated()
    {
        EnsureBuilt();
        LobbyLinks.ShowSideColumn(false);
        // The list is refreshed once per activation either way: before the slots on later visits,
        // after them on the first.
        if (_isInit) UpdateSlotList();
        UpdateSlotInfo();
        CheckUpgradeAllNotice();
        CheckCharacterNotice();
        _abilityPanel?.SceneObject.SetActive(false);
        _abilityNotice?.SetActive(Data is { Stamp: > 0 });
        if (!_isInit)
        {
            UpdateSlotList();
            _isInit = true;
        }
    }

    // the lobby's side column stands over the tabs' edges, where the slots and the ability rows are
    protected override void OnDeactivated() => LobbyLinks.ShowSideColumn(true);

    public void UpdateSlotInfo()
    {
        EnsureBuilt();
        var data = Data;
        if (data is null) return;
        if (_characterImg != null && SpriteMgr.Instance?.CharacterSprite is { } sprites)
            _characterImg.Sprite = sprites.GetIcon(EquippedCharacter(data));
        for (int type = 0; type < EquipSlots.Length; type++)
        {
            // The type goes first because SetData judges the upgrade arrow by it.
            EquipSlots[type].SetType((eEQUIP_TYPE)type);
            EquipSlots[type].SetData(EquipRules.GetSlot(data, (eEQUIP_TYPE)type));
        }
    }

    /// <summary>
    /// TryParse also accepts numeric text and can return a value that no hero has, so the range is
    /// checked as well. A missing, unknown or out-of-range name gives King.
    /// </summary>
    internal static eCHARACTER EquippedCharacter(GameData data)
        => Enum.TryParse<eCHARACTER>(data.EquippedCharacter, out var c) && c >= eCHARACTER.King && c < eCHARACTER.Max ? c : eCHARACTER.King;

    public void UpdateAtk()
    {
        var battle = BattleMgr.Instance;
        if (battle is null) return;
        // The attack is worked out again before it is read. The text drops the fraction, so 1234.9
        // reads 1234.
        battle.InitAtk();
        if (_atkTxt != null) _atkTxt.Text = ((long)battle.Atk).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateUI()
    {
        UpdateSlotInfo();
        UpdateAtk();
    }

    public void UpdateSlotList()
    {
        EnsureBuilt();
        // The rune data is renewed before UpdateAtk below, so that the attack follows the sockets
        // as they are now.
        BattleMgr.Instance?.InitRuneData();
        ShowRuneList(_sortType);
        UpdateAtk();
        CheckMergeAllNotice();
    }

    public void CheckUpgradeAllNotice()
    {
        // Hidden first, so that it stays off when there is no data or nothing is affordable; the
        // first affordable type is enough to show it.
        _upgradeAll?.SetActive(false);
        if (Data is not { } data) return;
        for (int type = 0; type < (int)eEQUIP_TYPE.Max; type++)
            if (EquipRules.IsAffordable(data, (eEQUIP_TYPE)type))
            {
                _upgradeAll?.SetActive(true);
                return;
            }
    }

    public void CheckCharacterNotice()
    {
        var all = Data?.CharacterData;
        if (all is null) return;
        for (int c = 0; c < (int)eCHARACTER.Max; c++)
        {
            var character = (eCHARACTER)c;
            // A hero without a saved entry is passed over. This check only switches the notice on;
            // opening the heroes switches it off.
            if (all.TryGetValue(EnumName.Of(character), out var saved) && saved.PieceCount >= Util.GetCharacterLevelUpPiece(character))
            {
                _characterNotice?.SetActive(true);
                return;
            }
        }
    }

    public void OnClickUpgradeAll()
    {
        var data = Data;
        var battle = BattleMgr.Instance;
        if (data is null) return;
        double before = battle?.Atk ?? 0;
        var upgraded = new List<eEQUIP_TYPE>();
        for (int type = 0; type < (int)eEQUIP_TYPE.Max; type++)
        {
            var t = (eEQUIP_TYPE)type;
            // Each pass pays for one level and then checks the next level's price. Types are
            // served in enum order, so the first ones draw on the shared gold first: with 250
            // gold, enough scrolls and prices of 100, 120 and 140, the first type gains two levels
            // and leaves 30 for the rest.
            while (EquipRules.IsAffordable(data, t))
            {
                // Listed once however many levels it gained, so its slot flashes once.
                if (!upgraded.Contains(t)) upgraded.Add(t);
                EquipRules.Upgrade(data, t);
            }
        }
        if (upgraded.Count == 0)
        {
            EquipRules.Toast(Terms.Get(UpgradeShortTerm));
            return;
        }
        foreach (var t in upgraded)
            if ((int)t < EquipSlots.Length) EquipSlots[(int)t].WhiteFlash();
        UpdateSlotInfo();
        // Besides the list this recomputes the attack, so it has to come before the toast that
        // compares it with the value read at the start.
        UpdateSlotList();
        DatabaseMgr.Instance?.SaveGameData();
        EquipRules.Toast(EquipRules.AtkToast(before, battle?.Atk ?? 0));
        // No new check is needed: the loops above ran until no type was affordable.
        _upgradeAll?.SetActive(false);
        EquipRules.Sound(eAUDIOCLIP_UI.Upgrade);
        FBAnalytics.SendEvent("Equip_UpgradeAll");
    }

    public void OnClickReleaseAll()
        => PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get("안내"), Terms.Get(ReleaseAllQuestionTerm), ReleaseAll, null, "확인", "취소");

    private void ReleaseAll()
    {
        var data = Data;
        if (data?.EquipSlotData is null) return;
        for (int type = 0; type < (int)eEQUIP_TYPE.Max; type++)
        {
            // Reads the dictionary directly, so a type with no saved slot is skipped and no entry
            // is made for it.
            if (!data.EquipSlotData.TryGetValue(EnumName.Of((eEQUIP_TYPE)type), out var slot) || slot?.RuneSlot is null) continue;
            ReleaseSockets(slot);
        }
        UpdateSlotInfo();
        UpdateSlotList();
        DatabaseMgr.Instance?.SaveGameData();
    }

    /// <summary>Every socketed rune of the slot goes back to the inventory, in socket order.</summary>
    internal static void ReleaseSockets(EquipSlotData slot)
    {
        // Changes only the data; refreshing the view and saving are left to the caller, which lets
        // ReleaseAll do both once after all slots.
        for (int i = 0; i < slot.RuneSlot.Length; i++)
        {
            if (slot.RuneSlot[i] is not { } key) continue;
            PlayerDataMgr.Instance?.AddRune(key, 1);
            slot.RuneSlot[i] = null;
        }
    }

    public void OnClickAbility()
    {
        _abilityNotice?.SetActive(false);
        _abilityPanel?.SceneObject.SetActive(true);
    }

    public void OnClickShowScroll() => LobbyLinks.ShowScrollPopup();

    public void OnClickShowCharacter()
    {
        _characterNotice?.SetActive(false);
        LobbyLinks.CharacterPanel?.SceneObject.SetActive(true);
    }

    // ---- the rune list ----

    public void ShowRuneList(eEQUIP_TYPE selectType)
    {
        EnsureBuilt();
        Pool?.AllObjActiveOff();
        var data = Data;
        if (data is null) return;
        // Keys are first sorted into two lists per tier and drawn afterwards, because greyed runes
        // go below all usable ones: a usable D rune stands above a greyed SS rune.
        for (int tier = (int)eTIER.SS; tier >= (int)eTIER.D; tier--)
        {
            var usable = _usable[tier];
            var greyed = _greyed[tier];
            // Cleared ahead of the empty-table check, since the drawing loops below read these
            // lists in any case and would show the runes of the last refresh.
            usable.Clear();
            greyed.Clear();
            if (data.RuneTable is null || data.RuneTable.Count == 0) continue;
            for (int type = 0; type < (int)eEQUIP_TYPE.Max; type++)
            {
                if (selectType != eEQUIP_TYPE.None && type != (int)selectType) continue;
                for (int p = 0; p < (int)eRUNE_PROPERTY.Max; p++)
                {
                    // Kinds are walked by type and then property, so the order on screen does not
                    // depend on the order of the dictionary.
                    var key = new RuneKey((eTIER)tier, (eEQUIP_TYPE)type, (eRUNE_PROPERTY)p);
                    if (EquipRules.Stack(data, key) is null) continue;
                    (key.CheckNotUseRune() ? greyed : usable).Add(key);
                }
            }
        }
        for (int tier = (int)eTIER.SS; tier >= (int)eTIER.D; tier--)
            foreach (var key in _usable[tier]) ShowTile(key, false);
        for (int tier = (int)eTIER.SS; tier >= (int)eTIER.D; tier--)
            foreach (var key in _greyed[tier]) ShowTile(key, true);
    }

    private void ShowTile(RuneKey key, bool greyed)
    {
        if (Pool == null) return;
        var tile = _listContent != null ? Pool.GetFromPool(0, _listContent) : Pool.GetFromPool(0);
        tile.SetData(key);
        tile.SetDisableActive(greyed);
    }

    /// <summary>The tiles shown, in list order.</summary>
    public IEnumerable<RuneObj> ShownTiles()
    {
        if (Pool?.ObjectList is not { } all) yield break;
        // Tiles that are switched off stay in the pool's list, so only the active ones count as
        // shown.
        foreach (var tile in all)
            if (tile.SceneObject.ActiveSelf) yield return tile;
    }

    public void OnClickSortToggle()
    {
        // Each click moves one type on; after Ring it wraps to None, the unfiltered list.
        _sortType = _sortType >= eEQUIP_TYPE.Ring ? eEQUIP_TYPE.None : _sortType + 1;
        if (_sortTxt != null) _sortTxt.Text = Terms.Get(_sortType == eEQUIP_TYPE.None ? AllTerm : EnumName.Of(_sortType));
        UpdateSlotList();
    }

    // ---- merge and change ----

    public void CheckMergeAllNotice()
    {
        _mergeAll?.SetActive(false);
        if (Data is { } data && EquipRules.CanMergeAny(data)) _mergeAll?.SetActive(true);
    }

    public void OnClickRuneMergeAll()
    {
        // The same rule drives the notice and this button: four unlocked runes of one tier and
        // type, whatever their properties. Unlocked S hat stacks of 3 and 1 are enough together,
        // while SS runes do not count.
        if (Data is { } data && EquipRules.CanMergeAny(data)) LobbyLinks.ShowRuneMergePopup();
        else EquipRules.Toast(Terms.Get(MergeShortTerm));
    }

    public void OnClickSSRuneChange() => LobbyLinks.ShowRuneChangePopup();
}
