/*
 * Offers the player's unlocked SS stacks as tiles and trades the chosen ones for a new SS rune.
 * AddRuneChange puts tiles into the choice slots, and CheckFull shows the change button once all
 * slots are filled. OnClickChange asks a question, and its answer runs Change, which checks the
 * stacks, takes the runes and hands the new one to the reward panel. Refresh then redraws the
 * tab's list and starts the choice over.
 */
namespace Castlespin.Game;

/// <summary>
/// The SS change: three different unlocked SS stacks give one rune each for a new SS rune of a drawn type and of a
/// property none of the three had, credited through the reward panel.
/// </summary>
public sealed class RuneChangePopup : Popup
{
    public const string QuestionTerm = "불멸 교환 안내";

    public RuneChangeObj[] _runeChangeObj = [];
    public SceneObject? _changeBtn;
    public Rune_ChangePool? _pool;
    public Transform? _listContent;
    public SceneObject? _noticeObj;

    protected override void OnCreated()
    {
        if (_pool == null) EquipmentLook.BuildChangePopup(this);
    }

    protected override void OnActivated() => UpdateRuneList();

    public void UpdateRuneList()
    {
        _noticeObj?.SetActive(true);
        _changeBtn?.SetActive(false);
        _pool?.AllObjActiveOff();
        // Emptying the slots also takes the mark off their tiles before the pool hands them out
        // again.
        foreach (var slot in _runeChangeObj) slot.Init();
        var data = EquipRules.Data;
        if (data is null || _pool == null) return;
        for (int type = 0; type < (int)eEQUIP_TYPE.Max; type++)
            for (int p = 0; p < (int)eRUNE_PROPERTY.Max; p++)
            {
                var key = new RuneKey(eTIER.SS, (eEQUIP_TYPE)type, (eRUNE_PROPERTY)p);
                // One tile stands for a whole stack whatever its amount, so different tiles always
                // have different keys.
                if (EquipRules.Stack(data, key) is not { IsLock: false }) continue;
                (_listContent != null ? _pool.GetFromPool(0, _listContent) : _pool.GetFromPool(0)).SetData(key);
                _noticeObj?.SetActive(false);
            }
    }

    /// <summary>The offered tiles, in list order.</summary>
    public IEnumerable<Rune_Change> Offers()
    {
        if (_pool?.ObjectList is not { } all) yield break;
        foreach (var tile in all)
            if (tile.SceneObject.ActiveSelf) yield return tile;
    }

    public void AddRuneChange(Rune_Change runeChange)
    {
        // A tile that is already chosen is ignored; otherwise one stack could fill two slots. When
        // all slots are taken the new tile is simply not placed.
        foreach (var slot in _runeChangeObj)
            if (ReferenceEquals(slot.Rune_Change, runeChange)) return;
        foreach (var slot in _runeChangeObj)
            if (slot.Rune_Change == null)
            {
                slot.SetRuneData(runeChange);
                break;
            }
        CheckFull();
    }

    public bool IsFull
    {
        get
        {
            // Without slots the loop below would find nothing empty and report full.
            if (_runeChangeObj.Length == 0) return false;
            foreach (var slot in _runeChangeObj)
                if (slot.Rune_Change == null) return false;
            return true;
        }
    }

    public void CheckFull() => _changeBtn?.SetActive(IsFull);

    public void OnClickChange()
    {
        if (!IsFull) return;
        PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get("안내"), Terms.Get(QuestionTerm), Change, null, "확인", "취소");
    }

    private void Change()
    {
        var players = PlayerDataMgr.Instance;
        var data = EquipRules.Data;
        if (players is null || data is null || !IsFull) return;
        var chosen = new List<RuneKey>();
        // All keys are collected first, so every stack can be checked before the first rune is
        // taken.
        foreach (var slot in _runeChangeObj) chosen.Add(slot.Rune_Change!.Key);
        // a stack may have gone while the question stood open; then nothing is traded
        foreach (var key in chosen)
            if (EquipRules.Stack(data, key) is not { Amount: > 0 }) return;
        var used = new List<eRUNE_PROPERTY>();
        foreach (var key in chosen)
        {
            used.Add(key.Property);
            players.RemoveRune(key, 1);
            players.RemoveNewRuneKey(EquipRules.KeyText(key));
        }
        eRUNE_PROPERTY property;
        // Draws again while the property is one of those given up. It ends only if some property
        // lies outside them, so there must be more properties than choice slots.
        do property = (eRUNE_PROPERTY)GameRandom.Range(0, (int)eRUNE_PROPERTY.Max);
        while (used.Contains(property));
        // The type is drawn freely and may match one of the runes given up.
        var type = (eEQUIP_TYPE)GameRandom.Range(0, (int)eEQUIP_TYPE.Max);
        // Refresh is passed along as the callback, so the reward panel decides when the lists are
        // redrawn.
        LobbyLinks.RewardRune(new RuneKey(eTIER.SS, type, property), Refresh);
        EquipRules.Sound(eAUDIOCLIP_UI.RuneMerge);
    }

    private void Refresh()
    {
        LobbyLinks.EquipmentPanel?.UpdateSlotList();
        UpdateRuneList();
    }
}
