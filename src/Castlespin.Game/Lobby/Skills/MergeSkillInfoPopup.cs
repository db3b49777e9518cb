/*
 * Draws one merge skill's detail and carries out its purchase, upgrade and reset. ShowSkill has to
 * run first: it stores the skill in _mergeSkill, which the three click handlers act on, and it is
 * called again after each change to redraw the popup. The handlers read level, cost and balance
 * afresh from the game data instead of relying on what the buttons show. Purchase and upgrade
 * change the data, refresh the lobby's counters and tiles, then save. Reset hands its refund to
 * the reward panel and redraws from an event queued there.
 */
namespace Castlespin.Game;

/// <summary>A merge skill's detail: as a skill's, with twice the upgrade price, the 5000-gem buy once both parents
/// reach level 6, and the buying condition naming them.</summary>
public class MergeSkillInfoPopup : Popup
{
    public UI_SkillObj? _skillObj;
    public UiImage? _propertyImg;
    public UiText? _propertyTxt;
    public UiText? _nameTxt;
    public UiText? _descriptionTxt;
    public UiText? _atkTxt;
    public UiText? _coolTime;
    public SkillLevelStep[] _skillLevelSteps = [];
    public SceneObject? _upgradeBtn;
    public SceneObject? _disableObj;
    public SceneObject? _purchaseBtn;
    public UiText? _costTxt;
    public UiText? _purchaseTxt;
    public SceneObject? _upgradeObj;
    public UiText? _upgradeValueTxt;
    public SceneObject? _limitObj;
    public UiText? _limitTxt;
    public eMERGE_SKILL _mergeSkill;

    /// <summary>
    /// The level both parents need before the purchase goes through; it gates buying, not
    /// upgrading.
    /// </summary>
    public const int ParentLevel = 6;

    /// <summary>The two skills each merge skill combines, in the order the texts name them.</summary>
    public static (eSKILL First, eSKILL Second) Parents(eMERGE_SKILL skill) => skill switch
    {
        eMERGE_SKILL.FireShuriken => (eSKILL.Fireball, eSKILL.ShadowBlade),
        eMERGE_SKILL.IceTornado => (eSKILL.FrostArrow, eSKILL.Whirlwind),
        _ => (eSKILL.LightBeam, eSKILL.Lightning),
    };

    /// <summary>
    /// Both parents must qualify: for FireShuriken, Fireball at 6 with ShadowBlade at 5 is still
    /// refused.
    /// </summary>
    private static bool ParentsReady(GameData? data, eMERGE_SKILL skill)
    {
        var (first, second) = Parents(skill);
        return LobbyCalls.Level(data?.SkillLevelData, EnumName.Of(first)) >= ParentLevel
            && LobbyCalls.Level(data?.SkillLevelData, EnumName.Of(second)) >= ParentLevel;
    }

    public void ShowSkill(eMERGE_SKILL skill)
    {
        // Stored before any drawing, because the click handlers take their skill from this field.
        _mergeSkill = skill;
        var row = GameDataMgr.Instance?.SkillDataCtrl?.MergeSkillTable[skill];
        var data = LobbyCalls.Data;
        string name = EnumName.Of(skill);
        int level = LobbyCalls.Level(data?.MergeSkillLevelData, name);
        _skillObj?.SetSkill(skill);
        // Without a table row the header and the gain text keep what they showed before, while the
        // costs, buttons and steps are still drawn.
        if (row != null) SkillDetail.DrawHeader(row, name, level, _propertyImg, _propertyTxt, _nameTxt, _descriptionTxt, _atkTxt, _coolTime);

        int cost = Util.GetMergeSkillUpgradeCost(level);
        int stones = Util.GetMergeSkillStoneCost(level);
        double gold = data?.Gold ?? 0;
        int held = data?.SkillStone ?? 0;
        // Needs gold, stones and a level below the maximum together. _disableObj below looks at
        // the materials alone, so at the maximum level with enough of both, neither object shows.
        LobbyCalls.SetActive(_upgradeObj, gold >= cost && held >= stones && level < Util.SKILL_MAX);
        if (row != null) LobbyCalls.SetText(_upgradeValueTxt, SkillDetail.Gain(row.DamagePer, level));
        for (int i = 0; i < _skillLevelSteps.Length; i++)
            _skillLevelSteps[i].SetInfo(Util.GetMergeSkillAbility(skill, i), i, SkillLevelStep.RowText(name, i), level);

        // Upgrade and purchase exclude each other: level 0 shows purchase, level 1 up to just
        // below the maximum shows upgrade, and the maximum shows neither.
        LobbyCalls.SetActive(_upgradeBtn, level > 0 && level < Util.SKILL_MAX);
        LobbyCalls.SetActive(_purchaseBtn, level <= 0);
        LobbyCalls.SetColor(_purchaseTxt, LobbyCalls.PriceColor((data?.Gem ?? 0) >= UI_SkillObj.MergeSkillPrice));
        LobbyCalls.SetActive(_disableObj, gold < cost || held < stones);
        LobbyCalls.SetText(_costTxt, LobbyCalls.Plain(cost));
        // The price colour follows gold alone; a lack of stones shows through _disableObj instead.
        LobbyCalls.SetColor(_costTxt, LobbyCalls.PriceColor(gold >= cost));

        var (first, second) = Parents(skill);
        // The condition is shown while the skill is not owned and a parent is still too low, the
        // same test that makes OnClickPurchase return.
        LobbyCalls.SetActive(_limitObj, level <= 0 && !ParentsReady(data, skill));
        LobbyCalls.SetText(_limitTxt, Terms.Format("스킬 구매 조건", Terms.Get(EnumName.Of(first)), Terms.Get(EnumName.Of(second))));
    }

    public void OnClickPurchase()
    {
        var players = PlayerDataMgr.Instance;
        if (players?.GameData is not { } data) return;
        // Returns without a toast, since the limit text in the popup already names the missing
        // parents.
        if (!ParentsReady(data, _mergeSkill)) return;
        if (data.Gem < UI_SkillObj.MergeSkillPrice)
        {
            LobbyCalls.Toast("M_보석 부족");
            return;
        }
        string name = EnumName.Of(_mergeSkill);
        int level = LobbyCalls.Level(data.MergeSkillLevelData, name) + 1;
        // The new level is stored before the tiles and the popup are refreshed, because both read
        // it back from the game data.
        data.MergeSkillLevelData[name] = level;
        LobbyCalls.Attribution("m_skill", ("m_idx", (int)_mergeSkill), ("sk_lv", level));
        players.UseGem(UI_SkillObj.MergeSkillPrice, eUseGemType.SKILL_BUY);
        LobbyCalls.Lobby?.MainUI_Top.UpdateGemTxt();
        LobbyCalls.Openers?.ShowGetSkillPopup(_mergeSkill);
        LobbyCalls.Lobby?.MainUI_Middle.MergeSkillPanel?.UpdateSkillList();
        ShowSkill(_mergeSkill);
        // Saved last, so that the new level and the spent gems are written together.
        DatabaseMgr.Instance?.SaveGameData();
    }

    /// <summary>
    /// Cost and stones are looked up by the level being left, so going from 3 to 4 pays the price
    /// of level 3. One toast answers all three refusals: too little gold, too few stones, or the
    /// maximum level.
    /// </summary>
    public void OnClickUpgrade()
    {
        var players = PlayerDataMgr.Instance;
        if (players?.GameData is not { } data) return;
        string name = EnumName.Of(_mergeSkill);
        int level = LobbyCalls.Level(data.MergeSkillLevelData, name);
        int cost = Util.GetMergeSkillUpgradeCost(level);
        int stones = Util.GetMergeSkillStoneCost(level);
        if (data.Gold < cost || data.SkillStone < stones || level >= Util.SKILL_MAX)
        {
            LobbyCalls.Toast("M_강화 재료 부족");
            return;
        }
        players.UseGold(cost);
        data.SkillStone -= stones;
        // The increment comes first, so the stored level and the one reported below are both the
        // new level.
        data.MergeSkillLevelData[name] = ++level;
        LobbyCalls.Attribution("m_skill", ("m_idx", (int)_mergeSkill), ("sk_lv", level));
        LobbyCalls.Lobby?.MainUI_Top.UpdateGoldTxt();
        players.AddQuestCount(eDAILY_QUEST.UpgradeSkill, 1);
        players.AddAchievementCount(eACHIEVEMENT.UpgradeSkill, 1);
        ShowSkill(_mergeSkill);
        var merge = LobbyCalls.Lobby?.MainUI_Middle.MergeSkillPanel;
        merge?.UpdateSkillList();
        merge?.UpdateSkillStone();
        // The stone count is shown on the merge overlay and on the skills tab beneath it, so both
        // counters need refreshing after the spend.
        LobbyCalls.Lobby?.MainUI_Panel.SkillPanel?.UpdateSkillStone();
        DatabaseMgr.Instance?.SaveGameData();
    }

    public void OnClickReset()
    {
        if (LobbyCalls.Data is not { } data) return;
        // Copied to a local so that the confirmation and the reward event keep to this skill even
        // if the popup has since been switched to another.
        var skill = _mergeSkill;
        string name = EnumName.Of(skill);
        int level = LobbyCalls.Level(data.MergeSkillLevelData, name);
        // The ticket is checked before the level, so without a ticket the toast appears even for a
        // skill that has nothing to reset.
        if (data.SkillResetTicket <= 0)
        {
            LobbyCalls.Toast(SkillInfoPopup.ResetTicketShortTerm);
            return;
        }
        // Level 1 has no paid upgrade to give back, and the reset ends at level 1 anyway.
        if (level < 2) return;
        PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get("안내"), Terms.Get("스킬 초기화 안내"), () =>
        {
            // no panel to take the refund: keep the level rather than lose it
            var rewards = LobbyCalls.RewardPanel;
            if (rewards is null) return;
            int gold = 0, stones = 0;
            // Adds up the price of each upgrade made: at level 4 it sums the costs for levels 1, 2
            // and 3. The gems paid for the purchase are not part of the refund.
            for (int l = 1; l < level; l++)
            {
                gold += Util.GetMergeSkillUpgradeCost(l);
                stones += Util.GetMergeSkillStoneCost(l);
            }
            // Goes back to 1 rather than 0, so the skill stays owned and need not be bought again.
            data.MergeSkillLevelData[name] = 1;
            data.SkillResetTicket -= 1;
            rewards.AddReward(eASSET.Gold, gold);
            rewards.AddReward(eASSET.SkillStone, stones);
            // Queued before ShowReward, so the redraw of the popup and both panels belongs to this
            // reward run.
            rewards.AddEvent(() =>
            {
                ShowSkill(skill);
                var skills = LobbyCalls.Lobby?.MainUI_Panel.SkillPanel;
                skills?.UpdateSkillList();
                skills?.UpdateSkillStone();
                var merge = LobbyCalls.Lobby?.MainUI_Middle.MergeSkillPanel;
                merge?.UpdateSkillList();
                merge?.UpdateSkillStone();
            });
            rewards.ShowReward();
        }, null, PopupMgr.OkTerm, PopupMgr.CancelTerm);
    }
}
