/*
 * Shows one owned skill as a row that folds open into the list of upgrades taken for it. SetData
 * binds the skill and must come before Init, which looks up the battle state by that skill and
 * draws the folded row. OnClickDetail switches between folded and open, filling the open part with
 * pooled history lines and resizing the row to fit. Merge skills and plain skills live in separate
 * controller maps, so each lookup first picks the map by the skill's kind.
 */
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>One owned skill in the details popup: level and damage dealt, expanding into its upgrades.</summary>
public class SkillDetailObj : Behaviour
{
    public const float DEFAULT_SIZE_X = 800;
    public const float DEFAULT_SIZE_Y = 180;
    public const float HISTORY_SIZE_Y = 110;
    private const float HistoryGap = 15;
    private const float HistoryPadding = 220;

    internal UiRect? _rectTrs;
    internal UiRect? _historyRect;
    internal SkillHistoryObjPool? _pool;
    internal Transform? _toggleObj;
    internal UiImage? _iconImg;
    internal UiText? _levelTxt;
    internal UiText? _nameTxt;
    internal UiText? _totalDmgTxt;
    internal UiButton? _button;
    internal DetailPopup? _ctrl;
    internal SkillObj? _skillObj;
    internal int _level;

    public SkillObj? Skill => _skillObj;
    public string NameText => _nameTxt?.Text ?? "";
    public string LevelText => _levelTxt?.Text ?? "";
    public string TotalDamageText => _totalDmgTxt?.Text ?? "";
    public Vector2 Size => _rectTrs?.SizeDelta ?? Vector2.Zero;
    public bool IsExpanded => _historyRect != null && _historyRect.SceneObject.ActiveSelf;

    protected override void OnCreated()
    {
        _ctrl ??= SceneObject.GetComponentInParent<DetailPopup>(true);
        _rectTrs ??= GetComponent<UiRect>();
        _button?.OnClick.AddListener(OnClickDetail);
    }

    public void SetData(SkillObj skill)
    {
        _skillObj = skill;
        if (_iconImg != null) _iconImg.Sprite = SkillIcons.Get(skill.SkillData);
        if (_nameTxt != null)
            _nameTxt.Text = Terms.Get(skill.SkillData.IsMergeSkill ? EnumName.Of(skill.SkillData.MergeSkill) : EnumName.Of(skill.SkillData.Skill));
    }

    /// <summary>
    /// Null when there is no controller, no bound skill or no entry for it; Init then shows level 0
    /// and damage 0.
    /// </summary>
    private SkillController.SkillState? State()
    {
        var ctrl = GameMgr.Instance?.SkillController;
        if (ctrl == null || _skillObj == null) return null;
        var owned = _skillObj.SkillData.IsMergeSkill ? ctrl.SelectMergeSkills : ctrl.SelectSkills;
        return owned.TryGetValue(_skillObj, out var s) ? s : null;
    }

    /// <summary>
    /// Folds the row as well as refreshing it, so the size, arrow and history are reset even if the
    /// row was left open.
    /// </summary>
    public void Init()
    {
        if (_rectTrs != null) _rectTrs.SizeDelta = new Vector2(DEFAULT_SIZE_X, DEFAULT_SIZE_Y);
        _historyRect?.SceneObject.SetActive(false);
        if (_toggleObj != null) _toggleObj.LocalScale = Vector3.One;
        var state = State();
        _level = state?.LevelUpCount ?? 0;
        if (_totalDmgTxt != null)
            _totalDmgTxt.Text = string.Format(CultureInfo.InvariantCulture, "{1} : {0:N0} ", state?.TotalDamage ?? 0, Terms.Get("누적 피해량"));
        if (_levelTxt != null) _levelTxt.Text = _level.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickDetail()
    {
        // Folding goes through Init, so level and damage are read again at that moment.
        if (IsExpanded) Init();
        else
        {
            if (_toggleObj != null) _toggleObj.LocalScale = new Vector3(-1f, 1f, 1f);
            // Lines from an earlier opening are switched off first, or they would stay among the
            // new ones.
            _pool?.AllObjActiveOff();
            _historyRect?.SceneObject.SetActive(true);
            var ctrl = GameMgr.Instance?.SkillController;
            int n = 0;
            if (ctrl != null && _skillObj != null && _pool != null && _historyRect != null)
            {
                var map = _skillObj.SkillData.IsMergeSkill ? ctrl.MergeSkillHistory : ctrl.SkillHistory;
                if (map.TryGetValue(_skillObj, out var lines))
                    foreach (var line in lines)
                    {
                        var obj = _pool.GetFromPool(0, _historyRect.Transform);
                        // A pooled line may sit anywhere among its siblings; moving each to the
                        // end keeps the rows in history order.
                        obj.Transform.SetAsLastSibling();
                        obj.SetText(line.Header, line.Des);
                        n++;
                    }
            }
            // Row height is lines, padding and the gaps between lines: 3 lines give 330 + 220 + 30
            // = 580, and 1 line gives 330.
            if (_rectTrs != null)
                _rectTrs.SizeDelta = new Vector2(DEFAULT_SIZE_X, n * HISTORY_SIZE_Y + HistoryPadding + (HistoryGap * n - HistoryGap));
        }
        _ctrl?.RefreshUI();
    }
}
