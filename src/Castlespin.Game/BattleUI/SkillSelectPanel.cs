namespace Castlespin.Game;

/// <summary>Opens the skill choice of a tier on the front bar, and redraws it once per ten waves after an ad.</summary>
public class SkillSelectPanel : Behaviour
{
    internal SkillSelect? _skillSelect;
    internal SceneObject? _refreshBtn;
    internal eTIER _refreshTier;
    public List<SkillObj>? TutorialSkillList;

    public bool IsOpen => _skillSelect != null && _skillSelect.SceneObject.ActiveSelf;

    protected override void OnCreated() => _refreshBtn?.GetComponent<UiButton>()?.OnClick.AddListener(OnClickRefresh);

    public void ShowSkillSelect(eTIER tier)
    {
        var gm = GameMgr.Instance;
        if (_skillSelect == null || gm == null) return;
        _refreshTier = tier;
        _skillSelect.SceneObject.SetActive(true);
        _refreshBtn?.SetActive(gm.GameData.TutorialClear && gm.CanSkillRefresh);

        if (TutorialSkillList != null)
        {
            var list = TutorialSkillList;
            TutorialSkillList = null;
            _refreshBtn?.SetActive(false);
            _skillSelect.SetSkill(list, tier);
            return;
        }
        var candidates = gm.SkillController.GetSkill(tier);
        candidates.AddRange(gm.SkillController.GetMergeSkill(tier));
        _skillSelect.SetSkill(candidates, tier);
    }

    public void SetTutorialSkill(List<SkillObj> list) => TutorialSkillList = list;

    public void OnClickRefresh()
    {
        var ads = AdsMgr.Instance;
        if (ads == null)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get("광고 준비중"));
            return;
        }
        ads.ShowAd(Refresh, eADTYPE.Refresh);
    }

    /// <summary>The ad's reward: three new offers of the same tier, and no more refresh until the next ten waves.</summary>
    public void Refresh()
    {
        _skillSelect?.SceneObject.SetActive(false);
        _refreshBtn?.SetActive(false);
        var gm = GameMgr.Instance;
        if (gm != null) gm.CanSkillRefresh = false;
        var panel = GameUIMgr.Instance?.UI_Front?.SkillSelectPanel ?? this;
        panel.ShowSkillSelect(_refreshTier);
        _refreshBtn?.SetActive(false);
    }
}
