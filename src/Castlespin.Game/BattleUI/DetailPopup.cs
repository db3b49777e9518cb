namespace Castlespin.Game;

/// <summary>
/// The skill details: every owned skill with its level and damage, each expanding into the upgrades taken. It
/// pauses the battle while open; after the battle has ended it leaves the time scale to the result panels. It opens
/// and closes through the popup stack, so the back key closes it too.
/// </summary>
public class DetailPopup : Popup
{
    internal SkillDetailObj[] _skillDetailObjs = [];
    internal SkillDetailObj[] _mergeSkillDetailObjs = [];
    internal UiRect? _grid;
    internal UiButton? _closeBtn;

    protected override void OnCreated() => _closeBtn?.OnClick.AddListener(OnClickClose);

    protected override void OnActivated()
    {
        GameTime.Scale = 0;
        var ctrl = GameMgr.Instance?.SkillController;
        Fill(_skillDetailObjs, ctrl?.SkillHistory);
        Fill(_mergeSkillDetailObjs, ctrl?.MergeSkillHistory);
        RefreshUI();
    }

    private static void Fill(SkillDetailObj[] rows, Dictionary<SkillObj, List<SkillController.SkillHistoryData>>? history)
    {
        foreach (var row in rows) row.SceneObject.SetActive(false);
        if (history == null) return;
        int i = 0;
        foreach (var skill in history.Keys)
        {
            if (i >= rows.Length) break;
            var row = rows[i++];
            row.SceneObject.SetActive(true);
            row.SetData(skill);
            row.Init();
        }
    }

    protected override void OnFrame() => GameTime.Scale = 0;

    protected override void OnDeactivated()
    {
        var gm = GameMgr.Instance;
        if (gm != null && !gm.IsFinish) GameTime.Scale = gm.GetSpeed();
    }

    public void RefreshUI() => _grid?.ForceRebuild();
}
