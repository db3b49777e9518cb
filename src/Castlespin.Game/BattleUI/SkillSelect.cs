namespace Castlespin.Game;

/// <summary>
/// The modal skill choice: up to three upgrade offers of one tier, placed one by one. The battle stands still
/// while it is open; the chosen upgrade is applied once it has closed.
/// </summary>
public class SkillSelect : ChoicePanel
{
    internal SkillSelectObjPool? _pool;
    internal List<SkillSelectObj> _skillSelectObjs = new(OfferCount);
    internal List<SkillInfo> _currentSkillInfo = new(OfferCount);

    public IReadOnlyList<SkillSelectObj> Offers => _skillSelectObjs;

    public void SetSkill(List<SkillObj> skillList, eTIER tier)
    {
        SetHeader(tier, "스킬");
        _pool?.AllObjActiveOff();
        _skillSelectObjs.Clear();
        _currentSkillInfo.Clear();

        bool cleared = GameMgr.Instance?.GameData.TutorialClear ?? true;
        PlannedOffers = Math.Min(OfferCount, cleared ? DistinctUpgrades(skillList, tier) : skillList.Count);
        if (PlannedOffers == 0)
        {
            // nothing to offer: an empty modal panel would hold the battle for ever
            SceneObject.SetActive(false);
            return;
        }
        StopAllRoutines();
        StartRoutine(Place(skillList, tier, cleared));
    }

    private static int DistinctUpgrades(List<SkillObj> skillList, eTIER tier)
    {
        var seen = new HashSet<SkillInfo>(ReferenceEqualityComparer.Instance);
        foreach (var skill in skillList)
            foreach (var info in skill.GetList(tier))
                seen.Add(info);
        return seen.Count;
    }

    private IEnumerator<object?> Place(List<SkillObj> skillList, eTIER tier, bool cleared)
    {
        IsPlacing = true;
        float timer = 0f;
        int k = 0;
        while (k < PlannedOffers)
        {
            yield return null;
            timer += GameTime.RealDeltaF;
            if (timer <= PlaceInterval) continue;
            timer = 0f;
            if (Draw(skillList, tier, cleared, k, out var skill, out var info)) PlaceOffer(k, skill, info, tier);
            k++;
        }
        IsPlacing = false;
    }

    // a random skill and upgrade once the tutorial is cleared, the k-th candidate before; never an upgrade twice
    private bool Draw(List<SkillObj> skillList, eTIER tier, bool cleared, int k, out SkillObj skill, out SkillInfo info)
    {
        if (cleared)
        {
            do
            {
                skill = skillList[GameRandom.Range(0, skillList.Count)];
                var list = skill.GetList(tier);
                info = list.Count > 0 ? skill.GetInfo(tier) : null!;
            } while (info == null || _currentSkillInfo.Contains(info));
            return true;
        }
        skill = skillList[k];
        var offers = skill.GetList(tier);
        info = null!;
        if (offers.Count == 0) return false;
        info = skill.GetInfo(tier);
        if (!_currentSkillInfo.Contains(info)) return true;
        foreach (var other in offers)
            if (!_currentSkillInfo.Contains(other))
            {
                info = other;
                return true;
            }
        return false;
    }

    private void PlaceOffer(int k, SkillObj skill, SkillInfo info, eTIER tier)
    {
        if (_pool == null) return;
        var card = _pool.GetFromPool((int)tier, _pool.Transform);
        card.Transform.SetAsLastSibling();
        _skillSelectObjs.Add(card);
        card.SetIndex(_skillSelectObjs.Count - 1);
        _currentSkillInfo.Add(info);
        card.SetSkill(info, skill, tier);
    }

    public void SelectSkill(int index)
    {
        if (IsClosing) return;
        IsClosing = true;
        if (_grid != null) _grid.Enabled = false;
        _blind?.SetActive(true);
        StopAllRoutines();
        IsPlacing = false;
        for (int i = 0; i < _skillSelectObjs.Count; i++)
            if (i != index) _skillSelectObjs[i].ActiveOffTween(null);
        ActiveOff(index);
    }

    public void ActiveOff(int index)
    {
        if (index < 0 || index >= _skillSelectObjs.Count) return;
        var card = _skillSelectObjs[index];
        StartRoutine(UiTween.AfterReal(CloseWait, () => card.ActiveOffTween(Close)));
    }

    private void Close()
    {
        // a new skill or level may fire more at once: its shots are held back before the battle goes on
        BattlePrefill.TopUp();
        SceneObject.SetActive(false);
    }
}
