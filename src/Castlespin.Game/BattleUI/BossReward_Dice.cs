namespace Castlespin.Game;

/// <summary>
/// The boss reward: six skill upgrades, each of a tier drawn with the machine's odds, of which three are taken at once.
/// The battle stands still while it is open. Until its own screen comes the view is plain: the first three entries
/// are kept and "확인" takes them.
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

    internal UiText[] _rowTxts = [];
    internal UiText? _countTxt;
    /// <summary>The "kept" mark of each row.</summary>
    internal SceneObject[] _keptMarks = [];

    private readonly List<SkillInfo> _infos = new(EntryCount);
    private readonly List<SkillObj> _skills = new(EntryCount);
    private readonly List<eTIER> _tiers = new(EntryCount);
    public List<int> SelectIndex = new(PickCount);
    private bool _drawPending;

    public IReadOnlyList<SkillInfo> Entries => _infos;
    public IReadOnlyList<SkillObj> EntrySkills => _skills;
    public IReadOnlyList<eTIER> EntryTiers => _tiers;

    protected override void OnActivated()
    {
        GameTime.Scale = 0;
        _drawPending = true;
    }

    // modal: the battle stays still every frame the dice is open; the draw comes on its first frame
    protected override void OnFrame()
    {
        GameTime.Scale = 0;
        if (!_drawPending) return;
        _drawPending = false;
        ShowSkill();
    }

    protected override void OnDeactivated()
    {
        _drawPending = false;
        GameTime.Scale = GameMgr.Instance?.GetSpeed() ?? 1;
    }

    /// <summary>Draws the entries and shows them; with nothing to offer the dice closes at once.</summary>
    public void ShowSkill()
    {
        Draw();
        SelectIndex.Clear();
        for (int i = 0; i < _infos.Count && i < PickCount; i++) SelectIndex.Add(i);
        if (_infos.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Equiped);
        ShowRows();
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.BossReward);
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

    /// <summary>Takes the kept entries in the order they were kept, then closes.</summary>
    public void OnClickGet()
    {
        var gm = GameMgr.Instance;
        var ctrl = gm?.SkillController;
        if (ctrl != null)
            foreach (int i in SelectIndex)
                if (i < _infos.Count) Upgrade(ctrl, i);
        SelectIndex.Clear();
        _infos.Clear();
        _skills.Clear();
        _tiers.Clear();
        if (gm != null && !gm.GameData.TutorialClear) GameUIMgr.Instance?.UI_Front?._tutorialPanel?.ShowClearMsg();
        SceneObject.SetActive(false);
    }

    // as a skill choice's pick, but the boss reward does not count its picks
    private void Upgrade(SkillController ctrl, int index)
        => SkillSelectObj.ApplyPick(ctrl, _skills[index], _tiers[index], _infos[index], countPick: false);

    private void ShowRows()
    {
        for (int i = 0; i < _rowTxts.Length; i++)
        {
            var row = _rowTxts[i];
            var back = row.SceneObject.Transform.Parent!.SceneObject;
            bool shown = i < _infos.Count;
            back.SetActive(shown);
            if (!shown) continue;
            bool kept = SelectIndex.Contains(i);
            var tier = _tiers[i];
            row.Text = string.Format("<color={0}>{1}</color>  {2}\n<size=30>{3}</size>",
                Util.GetTierColorStr(tier), Terms.Get("Tier_" + EnumName.Of(tier)), _infos[i].Text.Header, _infos[i].Text.Description);
            row.Color = kept ? Color.White : OtherText;
            if (back.GetComponent<UiImage>() is { } image) image.Color = kept ? KeptRow : OtherRow;
            if (i < _keptMarks.Length) _keptMarks[i].SetActive(kept);
        }
        if (_countTxt != null) _countTxt.Text = string.Format("{0} ({1}/{2})", Terms.Get("3개 선택"), SelectIndex.Count, PickCount);
    }

    private static readonly Color KeptRow = new(0.45f, 0.95f, 0.55f, 1f);
    private static readonly Color OtherRow = new(0.55f, 0.55f, 0.6f, 0.9f);
    private static readonly Color OtherText = new(0.72f, 0.72f, 0.76f, 1f);
}
