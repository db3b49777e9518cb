/*
 * Builds one tile per merge skill on creation and redraws tiles and counters on each activation.
 * MergeSkillInfoPopup calls the same two update methods after a purchase, upgrade or reset.
 */
namespace Castlespin.Game;

/// <summary>The merge skills' overlay on the skills tab: three tiles and the stone and ticket counters.</summary>
public class MergeSkillPanel : Behaviour
{
    public Template? _prefab;
    public UiText? _skillStoneTxt;
    public UiText? _skillResetTicketTxt;
    public Transform? _grid;
    public UI_SkillObj[] _skillList = [];

    protected override void OnCreated()
    {
        // A list that is already filled is kept, so tiles are not made twice.
        if (_prefab is null || _grid is null || _skillList.Length > 0) return;
        _skillList = new UI_SkillObj[(int)eMERGE_SKILL.Max];
        for (int i = 0; i < _skillList.Length; i++) _skillList[i] = _prefab.Make<UI_SkillObj>(_grid);
    }

    protected override void OnActivated()
    {
        UpdateSkillList();
        UpdateSkillStone();
    }

    public void UpdateSkillList()
    {
        // The index is the skill: tile i shows enum value i, so the values must run from 0 without
        // gaps up to Max.
        for (int i = 0; i < _skillList.Length; i++) _skillList[i].SetSkill((eMERGE_SKILL)i);
    }

    public void UpdateSkillStone()
    {
        var data = LobbyCalls.Data;
        LobbyCalls.SetText(_skillStoneTxt, LobbyCalls.Plain(data?.SkillStone ?? 0));
        LobbyCalls.SetText(_skillResetTicketTxt, LobbyCalls.Plain(data?.SkillResetTicket ?? 0));
    }

    public void OnClickClose()
    {
        // The tab underneath is refreshed before the overlay hides, because its holding bonus
        // counts merge skills and its gauges depend on the stones spent here.
        var skills = LobbyCalls.Lobby?.MainUI_Panel.SkillPanel;
        skills?.UpdateSkillList();
        skills?.UpdateSkillStone();
        SceneObject.SetActive(false);
    }

    public void OnClickShowDes()
        => PopupMgr.Instance?.ShowOkPopup(Terms.Get("안내"), Terms.Get("MergeSkillDes"), null, PopupMgr.OkTerm);

    public void OnClickShowSkillStoneInfo() => SkillPanel.ShowAssetInfo(eASSET.SkillStone);

    public void OnClickShowSkillResetTicketInfo() => SkillPanel.ShowAssetInfo(eASSET.SkillResetTicket);
}
