/*
 * Shows the skills tab and keeps its tiles, counters and holding bonus in step with the game data.
 * Tiles are made once on creation; each activation hides the lobby's side, sets the merge button
 * and the package button, then calls UpdateSkillList and UpdateSkillStone. The info popups and the
 * merge overlay call those two again after they change levels or stones. Leaving the tab restores
 * the side and closes the merge overlay.
 */
namespace Castlespin.Game;

/// <summary>The skills tab: eleven skill tiles, the stone and ticket counters, the holding bonus, the merge-skill
/// button from player level 10 and the level-up packages' button until either is bought three times.</summary>
public class SkillPanel : Behaviour
{
    public Template? _prefab;
    public UiText? _skillStoneTxt;
    public UiText? _skillResetTicketTxt;
    public Transform? _grid;
    public SceneObject? _mergeSkillLock;
    public Tweener? _mergeSkillBtnTween;
    public SceneObject? _eventProductObj;
    public UiText? _skillBuffTxt;
    public UI_SkillObj[] _skillList = [];

    /// <summary>
    /// Both the lock picture and OnClickShowMergeSkill test this level, so the button and its
    /// action change together.
    /// </summary>
    public const int MergeSkillLevel = 10;

    protected override void OnCreated()
    {
        if (_prefab is null || _grid is null || _skillList.Length > 0) return;
        // Max serves as the number of skills, and tile i stands for enum value i in
        // UpdateSkillList.
        _skillList = new UI_SkillObj[(int)eSKILL.Max];
        for (int i = 0; i < _skillList.Length; i++) _skillList[i] = _prefab.Make<UI_SkillObj>(_grid);
    }

    protected override void OnActivated()
    {
        LobbyCalls.ShowSide(false);
        var data = LobbyCalls.Data;
        int level = data?.PlayerLevel ?? 1;
        LobbyCalls.SetActive(_mergeSkillLock, level < MergeSkillLevel);
        if (_mergeSkillBtnTween != null)
        {
            // Back to plain size before either branch, so a tween stopped halfway does not leave
            // the button scaled.
            _mergeSkillBtnTween.Transform.LocalScale = System.Numerics.Vector3.One;
            if (level >= MergeSkillLevel) _mergeSkillBtnTween.StartTween();
            else _mergeSkillBtnTween.StopTween();
        }
        // Both counts must be below 3: 2 and 2 shows the button, 3 and 0 hides it. Missing data
        // fails the pattern and hides it too.
        LobbyCalls.SetActive(_eventProductObj, data is { P_SkillLevelPackage1: < 3, P_SkillLevelPackage2: < 3 });
        UpdateSkillList();
        UpdateSkillStone();
    }

    protected override void OnDeactivated()
    {
        LobbyCalls.ShowSide(true);
        var merge = LobbyCalls.Lobby?.MainUI_Middle.MergeSkillPanel;
        // The overlay is a separate object, so it has to be closed with the tab; the IsAlive test
        // skips one that is already gone.
        if (merge is { IsAlive: true }) merge.SceneObject.SetActive(false);
    }

    public void UpdateSkillList()
    {
        for (int i = 0; i < _skillList.Length; i++) _skillList[i].SetSkill((eSKILL)i);
        LobbyCalls.SetText(_skillBuffTxt, Terms.Format("스킬 보유 효과", HoldingBonus(LobbyCalls.Data)));
    }

    /// <summary>−50 % with nothing owned, +10 % for every owned skill and merge skill.</summary>
    public static int HoldingBonus(GameData? data)
    {
        // Five skills and one merge skill owned give -50 + 60 = 10. Entries at level 0 add
        // nothing, and the height of a level does not matter.
        int bonus = -50;
        if (data?.SkillLevelData is { } skills)
            foreach (int level in skills.Values)
                if (level > 0) bonus += 10;
        if (data?.MergeSkillLevelData is { } merges)
            foreach (int level in merges.Values)
                if (level > 0) bonus += 10;
        return bonus;
    }

    public void UpdateSkillStone()
    {
        var data = LobbyCalls.Data;
        LobbyCalls.SetText(_skillStoneTxt, LobbyCalls.Plain(data?.SkillStone ?? 0));
        LobbyCalls.SetText(_skillResetTicketTxt, LobbyCalls.Plain(data?.SkillResetTicket ?? 0));
    }

    public void OnClickShowMergeSkill()
    {
        // Missing data counts as level 0 and keeps the overlay shut.
        if ((LobbyCalls.Data?.PlayerLevel ?? 0) < MergeSkillLevel) return;
        LobbyCalls.Lobby?.MainUI_Middle.MergeSkillPanel?.SceneObject.SetActive(true);
    }

    public void OnClickSpecialItem() => LobbyCalls.Openers?.ShowSkillLevelUpPackagePopup();

    public void OnClickShowSkillStoneInfo() => ShowAssetInfo(eASSET.SkillStone);

    public void OnClickShowSkillResetTicketInfo() => ShowAssetInfo(eASSET.SkillResetTicket);

    /// <summary>The shared description of a currency: its name, its "_des" text and its icon.</summary>
    public static void ShowAssetInfo(eASSET asset)
    {
        // The description key ends in a lower-case "_des", whereas skill descriptions use "_Des",
        // so the two cannot share a key builder unchanged.
        string name = EnumName.Of(asset);
        PopupMgr.Instance?.ShowDescriptionPopup(Terms.Get(name), Terms.Get(name + "_des"), SpriteMgr.Instance?.AssetSprite?.GetSprite(asset));
    }
}
