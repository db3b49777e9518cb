using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The boss reward: six skill upgrades, each of a tier drawn with the machine's odds, of which three are marked and
/// taken at once. The battle stands still while it is open.
/// </summary>
public class BossReward_Dice : Behaviour
{
    public const int EntryCount = 6;
    public const int PickCount = 3;
    /// <summary>New skills and merge skills together may fill the slots five owned normal skills would leave.</summary>
    public const int SkillSlotCount = 5;
    /// <summary>Rejected draws in a row after which the dice keeps what it has: there may be fewer than six distinct upgrades.</summary>
    public const int MaxRejectedDraws = 1000;
    /// <summary>In the first chapter the bosses before this wave offer each skill's fixed upgrade of the tier.</summary>
    public const int FixedAmountWave = 30;

    /// <summary>Entries, one template per tier (index = tier).</summary>
    internal BossRewardObjPool? _pool;
    internal UiText? _selectCountTxt;
    /// <summary>The take button's active look (all marks made) and its idle look.</summary>
    internal SceneObject? _enableObj;
    internal SceneObject? _disableObj;
    internal readonly List<BossRewardObj> _rewardObjList = new(EntryCount);
    private bool _drawPending;

    private readonly List<SkillInfo> _infos = new(EntryCount);
    private readonly List<SkillObj> _skills = new(EntryCount);
    private readonly List<eTIER> _tiers = new(EntryCount);
    public List<int> SelectIndex = new(PickCount);

    /// <summary>Marks the take asks for: three, or every entry when the draw kept fewer.</summary>
    public int RequiredCount => Math.Min(_rewardObjList.Count, PickCount);
    public IReadOnlyList<BossRewardObj> RewardObjs => _rewardObjList;
    public string CountText => _selectCountTxt?.Text ?? "";

    public IReadOnlyList<SkillInfo> Entries => _infos;
    public IReadOnlyList<SkillObj> EntrySkills => _skills;
    public IReadOnlyList<eTIER> EntryTiers => _tiers;

    protected override void OnActivated()
    {
        GameTime.Scale = 0;
        // every opening draws on the panel's first frame, after the frame that opened it has run its course:
        // the battle's random stream then keeps the order seeded runs were pinned with
        _drawPending = true;
        _pool?.AllObjActiveOff();
    }

    // modal: the battle stays still every frame the dice is open
    protected override void OnFrame()
    {
        GameTime.Scale = 0;
        if (!_drawPending) return;
        _drawPending = false;
        ShowSkill();
    }

    protected override void OnDeactivated() => GameTime.Scale = GameMgr.Instance?.GetSpeed() ?? 1;

    /// <summary>Draws the entries and shows them; with nothing to offer the dice closes as a take would.</summary>
    public void ShowSkill()
    {
        _rewardObjList.Clear();
        SelectIndex.Clear();
        UpdateText();
        Draw();
        if (_infos.Count == 0)
        {
            Close();
            return;
        }
        ShowList(_infos, _skills, _tiers);
    }

    /// <summary>Lays out the given upgrades, their skills and tiers as entries in that order.</summary>
    public void ShowList(List<SkillInfo> list, List<SkillObj> obj, List<eTIER> tier)
    {
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Equiped);
        if (_pool != null)
            for (int i = 0; i < list.Count; i++)
            {
                var entry = _pool.GetFromPool(Math.Clamp((int)tier[i], 0, _pool._origin.Length - 1), _pool.Transform);
                entry.Transform.SetAsLastSibling();
                entry.SetSkill(i, list[i], obj[i], tier[i]);
                entry.Transform.LocalScale = Vector3.One;
                _rewardObjList.Add(entry);
            }
        UpdateText();
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.BossReward);
    }

    /// <summary>The count of marks and the take button's look.</summary>
    public void UpdateText()
    {
        bool done = _rewardObjList.Count > 0 && SelectIndex.Count >= RequiredCount;
        if (_selectCountTxt != null)
        {
            _selectCountTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} ({1}/{2})", Terms.Get("3개 선택"), SelectIndex.Count, RequiredCount);
            _selectCountTxt.Color = done ? AllMarked : Color.White;
        }
        _enableObj?.SetActive(done);
        _disableObj?.SetActive(!done);
    }

    /// <summary>
    /// Up to six distinct upgrades. Owned normal skills are always welcome; new skills and merge skills only while
    /// they fit beside the owned normal skills. Gives up after <see cref="MaxRejectedDraws"/> rejections in a row.
    /// </summary>
    public void Draw()
    {
        _infos.Clear();
        _skills.Clear();
        _tiers.Clear();
        var gm = GameMgr.Instance;
        var ctrl = gm?.SkillController;
        if (gm == null || ctrl == null) return;
        int owned = ctrl.SelectSkills.Count;
        int others = 0;
        int rejected = 0;
        bool fixedAmounts = gm.GameData.CurrentChapter == 0 && gm.WaveCtrl != null && gm.WaveCtrl.Wave < FixedAmountWave;
        var odds = Odds(gm);
        while (_infos.Count < EntryCount && rejected < MaxRejectedDraws)
        {
            var tier = (eTIER)Util.GetPriority(odds);
            var candidates = ctrl.GetSkill(tier);
            candidates.AddRange(ctrl.GetMergeSkill(tier));
            SkillInfo? info = null;
            SkillObj? skill = null;
            if (candidates.Count > 0)
            {
                skill = candidates[GameRandom.Range(0, candidates.Count)];
                // a tier with no entry left has nothing to give
                if (skill.GetList(tier).Count > 0) info = fixedAmounts ? FixedAmount(skill, tier) : skill.GetInfo(tier);
            }
            if (info == null || skill == null || _infos.Contains(info))
            {
                rejected++;
                continue;
            }
            bool ownedNormal = !skill.SkillData.IsMergeSkill && ctrl.SelectSkills.ContainsKey(skill);
            if (!ownedNormal)
            {
                if (others >= SkillSlotCount - owned)
                {
                    rejected++;
                    continue;
                }
                others++;
            }
            rejected = 0;
            _infos.Add(info);
            _skills.Add(skill);
            _tiers.Add(tier);
        }
    }

    private static double[] Odds(GameMgr gm)
    {
        var table = GameUIMgr.Instance?.UI_Bottom?._priorityTable;
        if (table == null || table.Length == 0) return [100];
        return table[Math.Clamp(gm.SlotLevel, 1, table.Length) - 1];
    }

    private static SkillInfo FixedAmount(SkillObj skill, eTIER tier) => tier switch
    {
        eTIER.D => skill.Get_D_Amount(),
        eTIER.C => skill.Get_C_Amount(),
        eTIER.B => skill.Get_B_Amount(),
        _ => skill.Get_A_Amount(),
    };

    /// <summary>Takes the marked entries in the order they were marked, then closes; short of marks it only says so.</summary>
    public void OnClickGet()
    {
        if (SelectIndex.Count < RequiredCount)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get("3개 선택 후 획득 가능합니다"));
            return;
        }
        foreach (int i in SelectIndex)
            if (i < _rewardObjList.Count) _rewardObjList[i].Upgrade();
        Close();
    }

    private void Close()
    {
        SelectIndex.Clear();
        _rewardObjList.Clear();
        _infos.Clear();
        _skills.Clear();
        _tiers.Clear();
        var gm = GameMgr.Instance;
        if (gm != null && !gm.GameData.TutorialClear) GameUIMgr.Instance?.UI_Front?._tutorialPanel?.ShowClearMsg();
        SceneObject.SetActive(false);
    }

    private static readonly Color AllMarked = new(1f, 235f / 255f, 4f / 255f, 1f);
}
