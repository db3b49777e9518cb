/*
 * Runs the heroes overlay, from picking a hero to unlocking, upgrading and equipping it.
 * EnsureBuilt makes the tiles once; UpdateUI, also reached from a tile click, makes a hero the
 * current one and redraws the panel from the game data. The click handlers act on that current
 * hero and share one path: check the conditions again, change the data in memory, redraw, save,
 * then refresh the equipment panel.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// The heroes overlay: eleven tiles, and the selected hero's picture, value, linked skill and its unlock, upgrade
/// and equip actions.
/// </summary>
public sealed class CharacterPanel : Behaviour
{
    public const string CannotEquipTerm = "캐릭터 사용 불가";
    /// <summary>
    /// Both the pieces an unlock requires and the pieces it spends. CharacterObj.UpdateUI repeats
    /// the number for its gauge, so change the two together.
    /// </summary>
    public const int UnlockPieces = 30;

    public Template? _prefab;
    public UiImage? _characterImg;
    public UiImage? _weaponImg;
    public UiText? _levelTxt;
    public UiText? _nameTxt;
    public UiText? _valueTxt;
    public UiImage? _skillImg;
    public SceneObject? _getBtn;
    public SceneObject? _equippedBtn;
    public SceneObject? _upgradeBtn;
    public SceneObject? _disableObj;
    public UiText? _costTxt;
    public SceneObject? _skillLockObj;
    public Transform? _grid;
    public ColorTweener? _whiteFlash;
    public List<CharacterObj> _list = new();
    /// <summary>
    /// The hero the click handlers act on; UpdateUI must have set it before a click can mean the
    /// hero on show.
    /// </summary>
    public eCHARACTER _selectCharacter;
    private bool _built;
    /// <summary>
    /// Set once a hero has been chosen, by the first activation or by an earlier UpdateUI call. It
    /// stays false while no game data is loaded, so the next activation tries again.
    /// </summary>
    private bool _started;

    /// <summary>The last equip's leaderboard submission, for whoever wants to wait on it.</summary>
    public Task? RankTask { get; private set; }

    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    private static GameData? Data => PlayerDataMgr.Instance?.GameData;

    public eCHARACTER Selected => _selectCharacter;

    protected override void OnCreated() => EnsureBuilt();

    /// <summary>
    /// Several entry points call this because they may run before OnCreated. The flag is set before
    /// the work starts, so a call that comes back in during the build returns at once instead of
    /// making a second set of tiles.
    /// </summary>
    private void EnsureBuilt()
    {
        if (_built) return;
        _built = true;
        if (_prefab == null) CharacterLook.BuildPanel(this);
        if (_prefab == null || _grid == null) return;
        // Tiles are added in enum order from 0, so a hero's number is also its index in _list.
        // Select relies on this.
        for (int c = 0; c < (int)eCHARACTER.Max; c++)
        {
            var tile = _prefab.Make<CharacterObj>(_grid);
            tile.SetCharacter((eCHARACTER)c);
            _list.Add(tile);
        }
    }

    protected override void OnActivated()
    {
        EnsureBuilt();
        UpdateCharacters();
        // the first showing selects the equipped hero; later ones keep the selection
        if (_started || Data is not { } data) return;
        _started = true;
        UpdateUI(EquipmentPanel.EquippedCharacter(data));
    }

    public void UpdateCharacters()
    {
        EnsureBuilt();
        foreach (var tile in _list) tile.UpdateUI();
    }

    public void Select(eCHARACTER character)
    {
        foreach (var tile in _list) tile.SetSelectActive(false);
        // The range check also covers a list left empty because the prefab or grid was missing.
        if ((int)character >= 0 && (int)character < _list.Count) _list[(int)character].SetSelectActive(true);
    }

    public void UpdateUI(eCHARACTER character)
    {
        EnsureBuilt();
        _started = true;
        // The selection is stored and marked before the data check below, so it holds even when
        // there is nothing to draw yet.
        _selectCharacter = character;
        Select(character);
        var data = Data;
        var info = CharacterObj.Info(character);
        if (data is null || info is not { } row) return;
        var saved = CharacterObj.Saved(character);
        int level = saved?.Level ?? 0, pieces = saved?.PieceCount ?? 0;
        var inv = CultureInfo.InvariantCulture;
        string name = EnumName.Of(character);
        if (_levelTxt != null) _levelTxt.Text = level <= 0 ? Terms.Get(CharacterObj.NotOwnedTerm) : Terms.Format("Lv.{0}", level);
        if (_nameTxt != null) _nameTxt.Text = Terms.Get(name);
        if (_valueTxt != null)
        {
            // The current value is followed by the gain per upgrade in orange: a value of 12 and
            // an UpgradeValue of 3 read "12(+3)". The result then becomes the argument of the
            // hero's own "_Value" term.
            string value = string.Format(inv, "{0}<color=orange>(+{1})</color>",
                Util.GetCharacterValueUI(character).ToString(inv), row.UpgradeValue.ToString(inv));
            _valueTxt.Text = Terms.Format(name + "_Value", value);
        }
        if (_skillImg != null && SpriteMgr.Instance?.SkillSprite is { } skills) _skillImg.Sprite = skills.GetIcon(row.Skill);
        // The unlock and upgrade buttons exclude each other, since one needs level 0 and the other
        // a level above it. The equip button shows only for an owned hero that is not the equipped
        // one.
        _getBtn?.SetActive(level <= 0 && pieces >= UnlockPieces);
        _equippedBtn?.SetActive(level > 0 && data.EquippedCharacter != name);
        _upgradeBtn?.SetActive(level > 0);
        double cost = Util.GetCharacterUpgradeCost(level, row.Tier);
        if (_costTxt != null)
        {
            _costTxt.Text = cost.ToString("N0", inv);
            _costTxt.Color = data.Gold >= cost ? Color.White : Red;
        }
        // Either shortage blocks the upgrade, gold or pieces, while the red cost text above speaks
        // for gold alone.
        _disableObj?.SetActive(data.Gold < cost || pieces < Util.GetCharacterLevelUpPiece(character));
        // The same test refuses the equip in OnClickEquipped, so the lock shown here and that
        // refusal must stay in step.
        _skillLockObj?.SetActive(SkillLevel(data, row.Skill) <= 0);
        // The tiles are redrawn as part of each full redraw, so their level, pieces and equipped
        // mark follow an unlock, upgrade or equip without a call of their own.
        UpdateCharacters();
        if (SpriteMgr.Instance?.CharacterSprite is { } sprites)
        {
            var group = sprites.GetCharacterSpr(character);
            if (_characterImg != null) _characterImg.Sprite = group.F_Body;
            if (_weaponImg != null) _weaponImg.Sprite = group.Weapon;
        }
    }

    /// <summary>
    /// A skill with no entry counts as level 0, and so as locked.
    /// </summary>
    private static int SkillLevel(GameData data, eSKILL skill)
        => data.SkillLevelData is not null && data.SkillLevelData.TryGetValue(EnumName.Of(skill), out int level) ? level : 0;

    public void OnClickGet()
    {
        var saved = CharacterObj.Saved(_selectCharacter);
        // The conditions are tested against the data again, so the handler does not depend on the
        // button having been hidden in time.
        if (saved is null || saved.Level > 0 || saved.PieceCount < UnlockPieces) return;
        // The level goes up before UpdateUI runs, because the selection mark is refused to a hero
        // at level 0. With 34 pieces the unlock leaves level 1 and 4 pieces.
        saved.Level += 1;
        saved.PieceCount -= UnlockPieces;
        UpdateUI(_selectCharacter);
        DatabaseMgr.Instance?.SaveGameData();
        RefreshEquipment();
        LobbyLinks.ShowGetCharacterPopup(_selectCharacter);
        if (TpPluginSystem.Instance?.AnalyticsProp is { } attribution)
        {
            var parameters = attribution.GetBaseParam(true);
            parameters.Add(new TpParameter("idx", (int)_selectCharacter));
            attribution.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_char", [parameters]);
        }
    }

    public void OnClickUpgrade()
    {
        var data = Data;
        var saved = CharacterObj.Saved(_selectCharacter);
        if (data is null || saved is null || saved.Level <= 0 || CharacterObj.Info(_selectCharacter) is not { } row) return;
        // Both prices are read before anything changes. The gold cost is worked out from the
        // current level, so reading it after the level goes up would charge for the wrong step.
        int needed = Util.GetCharacterLevelUpPiece(_selectCharacter);
        double cost = Util.GetCharacterUpgradeCost(saved.Level, row.Tier);
        if (saved.PieceCount < needed || data.Gold < cost) return;
        _whiteFlash?.StartTween(null);
        saved.Level += 1;
        saved.PieceCount -= needed;
        PlayerDataMgr.Instance?.UseGold((int)cost);
        UpdateUI(_selectCharacter);
        DatabaseMgr.Instance?.SaveGameData();
        RefreshEquipment();
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Upgrade);
    }

    public async void OnClickEquipped()
    {
        var data = Data;
        var saved = CharacterObj.Saved(_selectCharacter);
        string name = EnumName.Of(_selectCharacter);
        if (data is null || saved is null || saved.Level <= 0 || data.EquippedCharacter == name) return;
        if (CharacterObj.Info(_selectCharacter) is not { } row) return;
        // Owning the hero is not enough: its linked skill needs at least level 1. This refusal
        // gets a message, while the ones above return silently.
        if (SkillLevel(data, row.Skill) <= 0)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(CannotEquipTerm));
            return;
        }
        data.EquippedCharacter = name;
        UpdateUI(_selectCharacter);
        DatabaseMgr.Instance?.SaveGameData();
        RefreshEquipment();
        LobbyLinks.UpdateEquippedCharacter();
        if (RankMgr.Instance is not { } rank) return;
        // The equip is already stored and shown by now, so a failed submission is only logged. The
        // catch matters because a caller cannot catch an exception that leaves an async void
        // method.
        try
        {
            RankTask = rank.UpdateRank();
            await RankTask;
        }
        catch (Exception e)
        {
            Log.Warning("The leaderboard was not updated: " + e.Message);
        }
    }

    /// <summary>
    /// Called after each unlock, upgrade or equip so that the equipment panel, if there is one,
    /// does not keep old slot and attack figures.
    /// </summary>
    private static void RefreshEquipment()
    {
        var panel = LobbyLinks.EquipmentPanel;
        if (panel == null) return;
        panel.UpdateSlotInfo();
        panel.UpdateAtk();
    }

    public void OnClickEquipValuePopup() => LobbyLinks.ShowCharacterInfoPopup(_selectCharacter);

    public void OnClickGoShop()
    {
        OnClickClose();
        LobbyLinks.OnClickShop();
    }

    public void OnClickClose() => SceneObject.SetActive(false);
}
