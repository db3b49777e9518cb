/*
 * Draws one skill's detail and handles buying, upgrading and resetting it. ShowSkill stores the
 * skill in _skill, which the click handlers use, and every change of level ends in another
 * ShowSkill so the popup follows the data. The handlers check the game data again before they
 * charge, then refresh the skills tab. Purchase and upgrade save at the end; a reset passes gold
 * and stones through the reward panel. An upgrade may also schedule ShowPackage1 or ShowPackage2
 * by name.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>A skill's detail: element, damage and cool-down at its level, the eight level steps, and the buy,
/// upgrade and reset actions. After an upgrade to level 5 or 11 it offers skill stones when the next upgrade is out
/// of reach.</summary>
public class SkillInfoPopup : Popup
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
    public eSKILL _skill;

    /// <summary>
    /// Also used by MergeSkillInfoPopup, so both resets give the same message.
    /// </summary>
    public const string ResetTicketShortTerm = "스킬 초기화권이 부족합니다";
    /// <summary>
    /// The delay passed to CallLater, which lets the upgraded popup be seen before the offer covers
    /// it.
    /// </summary>
    public const double OfferDelay = 0.5;

    public void ShowSkill(eSKILL skill)
    {
        // Set first, as the purchase, upgrade and reset handlers read the skill from here.
        _skill = skill;
        var row = GameDataMgr.Instance?.SkillDataCtrl?.SkillTable[skill];
        var data = LobbyCalls.Data;
        string name = EnumName.Of(skill);
        int level = LobbyCalls.Level(data?.SkillLevelData, name);
        _skillObj?.SetSkill(skill);
        // The header and the gain text need the table row; when it is missing they are left alone
        // and the rest is still drawn.
        if (row != null) SkillDetail.DrawHeader(row, name, level, _propertyImg, _propertyTxt, _nameTxt, _descriptionTxt, _atkTxt, _coolTime);

        int cost = Util.GetSkillUpgradeCost(level);
        int stones = Util.GetSkillStoneCost(level);
        double gold = data?.Gold ?? 0;
        int held = data?.SkillStone ?? 0;
        // Lit when gold, stones and level all allow an upgrade. At the maximum level it is off
        // however much the player holds, while _disableObj reacts to the materials only.
        LobbyCalls.SetActive(_upgradeObj, gold >= cost && held >= stones && level < Util.SKILL_MAX);
        if (row != null) LobbyCalls.SetText(_upgradeValueTxt, SkillDetail.Gain(row.DamagePer, level));
        for (int i = 0; i < _skillLevelSteps.Length; i++)
            _skillLevelSteps[i].SetInfo(Util.GetSkillAbility(skill, i), i, SkillLevelStep.RowText(name, i), level);

        // Level 0 leaves the purchase button, levels from 1 to just below the maximum the upgrade
        // button, and the maximum level neither.
        LobbyCalls.SetActive(_upgradeBtn, level > 0 && level < Util.SKILL_MAX);
        LobbyCalls.SetActive(_purchaseBtn, level <= 0);
        LobbyCalls.SetColor(_purchaseTxt, LobbyCalls.PriceColor((data?.Gem ?? 0) >= UI_SkillObj.SkillPrice));
        LobbyCalls.SetActive(_disableObj, gold < cost || held < stones);
        LobbyCalls.SetText(_costTxt, LobbyCalls.Plain(cost));
        LobbyCalls.SetColor(_costTxt, LobbyCalls.PriceColor(gold >= cost));
    }

    public void OnClickPurchase()
    {
        var players = PlayerDataMgr.Instance;
        if (players?.GameData is not { } data) return;
        // Gems are the one condition here; unlike a merge skill, a skill has no parents to raise
        // first.
        if (data.Gem < UI_SkillObj.SkillPrice)
        {
            LobbyCalls.Toast("M_보석 부족");
            return;
        }
        string name = EnumName.Of(_skill);
        int level = LobbyCalls.Level(data.SkillLevelData, name) + 1;
        // Written before the tiles and the popup redraw, since they look the level up in the game
        // data again.
        data.SkillLevelData[name] = level;
        LobbyCalls.Attribution("m_skill", ("n_idx", (int)_skill), ("sk_lv", level));
        players.UseGem(UI_SkillObj.SkillPrice, eUseGemType.SKILL_BUY);
        LobbyCalls.Lobby?.MainUI_Top.UpdateGemTxt();
        LobbyCalls.Openers?.ShowGetSkillPopup(_skill);
        LobbyCalls.Lobby?.MainUI_Panel.SkillPanel?.UpdateSkillList();
        ShowSkill(_skill);
        DatabaseMgr.Instance?.SaveGameData();
    }

    /// <summary>
    /// Pays the price listed for the current level, then raises it by one. The offer check at the
    /// end uses the new level and what is left after paying: reaching level 5 with 40 stones but
    /// 14000 gold schedules the first package, because 14500 gold is needed next.
    /// </summary>
    public void OnClickUpgrade()
    {
        var players = PlayerDataMgr.Instance;
        if (players?.GameData is not { } data) return;
        string name = EnumName.Of(_skill);
        int level = LobbyCalls.Level(data.SkillLevelData, name);
        int cost = Util.GetSkillUpgradeCost(level);
        int stones = Util.GetSkillStoneCost(level);
        // The maximum level shares the toast for missing materials.
        if (data.Gold < cost || data.SkillStone < stones || level >= Util.SKILL_MAX)
        {
            LobbyCalls.Toast("M_강화 재료 부족");
            return;
        }
        players.UseGold(cost);
        data.SkillStone -= stones;
        // Raised before it is stored, so the variable holds the new level for the report and for
        // the offer check below.
        data.SkillLevelData[name] = ++level;
        LobbyCalls.Attribution("m_skill", ("n_idx", (int)_skill), ("sk_lv", level));
        LobbyCalls.Lobby?.MainUI_Top.UpdateGoldTxt();
        players.AddQuestCount(eDAILY_QUEST.UpgradeSkill, 1);
        players.AddAchievementCount(eACHIEVEMENT.UpgradeSkill, 1);
        ShowSkill(_skill);
        var panel = LobbyCalls.Lobby?.MainUI_Panel.SkillPanel;
        panel?.UpdateSkillList();
        panel?.UpdateSkillStone();
        // The upgrade is saved before an offer is considered, so it does not depend on what
        // happens with the package popup.
        DatabaseMgr.Instance?.SaveGameData();

        // the next upgrade's price: level 5 to 6 costs 14500 gold and 38 stones, 11 to 12 costs 29500 and 199
        if (level == 5 && (data.SkillStone < 38 || data.Gold < 14500)) CallLater(nameof(ShowPackage1), OfferDelay);
        else if (level == 11 && (data.SkillStone < 199 || data.Gold < 29500)) CallLater(nameof(ShowPackage2), OfferDelay);
    }

    public void OnClickReset()
    {
        if (LobbyCalls.Data is not { } data) return;
        // The lambdas below run later, so they hold this copy instead of reading _skill again.
        var skill = _skill;
        string name = EnumName.Of(skill);
        int level = LobbyCalls.Level(data.SkillLevelData, name);
        // Checked ahead of the level, so a player without tickets gets the toast even at level 0
        // or 1.
        if (data.SkillResetTicket <= 0)
        {
            LobbyCalls.Toast(ResetTicketShortTerm);
            return;
        }
        // Below level 2 no upgrade has been paid for, so the ticket is kept and no confirmation
        // opens.
        if (level < 2) return;
        PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get("안내"), Terms.Get("스킬 초기화 안내"), () =>
        {
            // no panel to take the refund: keep the level rather than lose it
            var rewards = LobbyCalls.RewardPanel;
            if (rewards is null) return;
            int gold = 0, stones = 0;
            // Gives back each step that was paid: level 6 sums the prices of levels 1 to 5, the
            // last being 14500 gold and 38 stones. The purchase gems stay spent.
            for (int l = 1; l < level; l++)
            {
                gold += Util.GetSkillUpgradeCost(l);
                stones += Util.GetSkillStoneCost(l);
            }
            // Level 1 keeps the skill owned; 0 would bring back the lock and the purchase button.
            data.SkillLevelData[name] = 1;
            data.SkillResetTicket -= 1;
            rewards.AddReward(eASSET.Gold, gold);
            rewards.AddReward(eASSET.SkillStone, stones);
            rewards.AddEvent(() =>
            {
                ShowSkill(skill);
                var panel = LobbyCalls.Lobby?.MainUI_Panel.SkillPanel;
                panel?.UpdateSkillList();
                panel?.UpdateSkillStone();
            });
            rewards.ShowReward();
        }, null, PopupMgr.OkTerm, PopupMgr.CancelTerm);
    }

    /// <summary>
    /// Called by name through CallLater, so the compiler would not catch a change to its
    /// parameters; nameof only guards the name.
    /// </summary>
    public void ShowPackage1()
    {
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.LevelUp1);
        LobbyCalls.Openers?.ShowSkillStonePackage1();
    }

    public void ShowPackage2()
    {
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.LevelUp1);
        LobbyCalls.Openers?.ShowSkillStonePackage2();
    }
}
