/*
 * Runs a spin from its decided tier and result to the hand-over. Spin books the counters, resets
 * the slots and deals each one a lit or unlit result; the slots then animate on their own. A lit
 * slot adds itself to SuccessList as its spin starts, and each slot calls CheckResult after its
 * reveal, where the last one to finish passes the result to the bottom bar. Spin doesn't ask
 * CanSpin itself, so the caller checks it first, and SpinReady has to make the slots ready again
 * afterwards.
 */
namespace Castlespin.Game;

/// <summary>
/// The six-slot machine of the bottom bar: lays a spin's tier and result out over its slots, lets each slot
/// reveal, and hands the result to the bar once every slot has shown it.
/// </summary>
public class Machine : Behaviour
{
    public const int SlotCount = 6;
    // lit slots per tier D, C, B, A
    private static readonly int[] LitCount = [3, 4, 5, 6];

    internal Machine_Slot[] _slots = [];
    /// <summary>
    /// The lit slots of the current spin, in the order they started spinning;
    /// Machine_Slot.ChangeSuccessSlots walks it to change them together.
    /// </summary>
    public List<Machine_Slot> SuccessList { get; } = new(SlotCount);
    public ComponentPool? EffectPool { get; set; }
    internal Tweener? _gridTween;
    internal AnimationPlayer? _animator;
    public int curSpinCount;

    /// <summary>
    /// Scratch buffers reused by each spin: GetRemainResult and GetShuffleIndex return these very
    /// objects, so a caller must not keep them past the next call.
    /// </summary>
    private readonly List<eMACHINE_RESULT> _remain = new(2);
    private readonly int[] _shuffle = new int[SlotCount];

    protected override void OnCreated()
    {
        var found = new List<Machine_Slot>(SlotCount);
        CollectSlots(Transform, found);
        _slots = found.ToArray();
        // References already set are kept; only the missing ones are looked up, inactive children
        // included.
        EffectPool ??= SceneObject.GetComponentInChildren<ComponentPool>(true);
        _animator ??= GetComponent<AnimationPlayer>();
        _gridTween ??= SceneObject.GetComponentInChildren<Tweener>(true);
    }

    private static void CollectSlots(Transform t, List<Machine_Slot> into)
    {
        // Depth first, a parent before its children, so the slots' indexes follow the hierarchy.
        foreach (var child in t.Children)
        {
            var slot = child.SceneObject.GetComponent<Machine_Slot>();
            if (slot != null) into.Add(slot);
            CollectSlots(child, into);
        }
    }

    /// <summary>
    /// One slot that isn't ready blocks the spin. Slots lose readiness when a result is dealt to
    /// them, and finishing the reveal doesn't give it back.
    /// </summary>
    public bool CanSpin()
    {
        foreach (var slot in _slots)
            if (!slot.IsReady) return false;
        return true;
    }

    public void SpinReady()
    {
        foreach (var slot in _slots) slot.SetSpinReady(true);
    }

    public void Spin(eTIER tier, eMACHINE_RESULT result)
    {
        var gm = GameMgr.Instance;
        var data = gm?.GameData ?? PlayerDataMgr.Instance?.GameData;
        _animator?.SetTrigger("Spin");
        if (data != null) data.SpinCount = SaveCounter.Add(data.SpinCount, 1);
        SoundMgr.Instance?.PlayMachine();

        if (gm != null)
        {
            // Tier C extends the run of rare spins; any other tier breaks it and sets the count
            // back to 0.
            if (tier == eTIER.C) gm.AddMissionCount(eMISSION_LIST.Win5RareSpinsInARow);
            else
            {
                gm.SetMissionCount(eMISSION_LIST.Win5RareSpinsInARow, 0);
                if (tier == eTIER.A) gm.AddMissionCount(eMISSION_LIST.Win3LegendSpins);
                else if (tier == eTIER.B) gm.AddMissionCount(eMISSION_LIST.Win3HeroSpins);
            }
            // Set rather than added: the mission sees the whole coins held at this spin, so 499.9
            // counts as 499.
            gm.SetMissionCount(eMISSION_LIST.Hold500Coins, (int)gm.Coin);
            if (gm.IsUpgraded(eCARD.ScheduledLuck))
            {
                // Counted only while the card is held, apart from the saved spin total above. The
                // tenth such spin adds one to SlotHeroCount and starts again from 0.
                gm.SpinCount += 1;
                if (gm.SpinCount % 10 == 0)
                {
                    gm.SpinCount = 0;
                    gm.SlotHeroCount += 1;
                }
            }
            gm.AddMissionCount(eMISSION_LIST.Spin50Times);
        }

        // Must come before the results are dealt: a slot without a squash tweener adds itself to
        // the list at once, inside the layout, and a later Clear would lose it.
        SuccessList.Clear();
        foreach (var slot in _slots) slot.Init();

        var remain = GetRemainResult(result);
        switch (tier)
        {
            case eTIER.D: Result_Normal(remain, result); break;
            case eTIER.C: Result_Unique(remain, result); break;
            case eTIER.B: Result_Hero(remain, result); break;
            default: Result_Legend(result); break;
        }

        var players = PlayerDataMgr.Instance;
        players?.AddQuestCount(eDAILY_QUEST.Spin, 1);
        players?.AddAchievementCount(eACHIEVEMENT.Spin, 1);
        curSpinCount += 1;
        // Sent after the increment, so the count in the event includes this spin.
        SendEarlySpinEvent(data);
    }

    // early chapters only, and only on the chapter the player has not cleared yet
    private void SendEarlySpinEvent(GameData? data)
    {
        if (data == null || data.CurrentChapter > 2) return;
        if (data.CurrentChapter != FrontierChapter(data)) return;
        var prop = TpPluginSystem.Instance?.AnalyticsProp;
        if (prop == null || !TpAnalyticsProp.IsRecording) return;
        var p = prop.GetBaseParam(false);
        p.Add(new TpParameter("wave", GameMgr.Instance?.WaveCtrl?.Wave ?? 0));
        // A missing or too short array reads as 0 tries.
        int tries = data.PlayCountArray != null && data.CurrentChapter < data.PlayCountArray.Length ? data.PlayCountArray[data.CurrentChapter] : 0;
        p.Add(new TpParameter("try", tries));
        p.Add(new TpParameter("cnt", curSpinCount));
        prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_run", [p]);
    }

    /// <summary>
    /// The chapter after the highest one whose last wave is above 50, at most 33. Waves of 51, 51
    /// and 12 give 2: index 2 fails the test, index 1 passes, and 1 + 1 is returned. No such
    /// chapter, or no array, gives 0.
    /// </summary>
    private static int FrontierChapter(GameData data)
    {
        var waves = data.LastWaveArray;
        if (waves is null) return 0;
        for (int i = waves.Length - 1; i >= 0; i--)
            if (waves[i] > 50) return Math.Min(i + 1, 33);
        return 0;
    }

    /// <summary>The two results other than <paramref name="result"/>, in enum order.</summary>
    public List<eMACHINE_RESULT> GetRemainResult(eMACHINE_RESULT result)
    {
        _remain.Clear();
        for (var r = eMACHINE_RESULT.Skill; r < eMACHINE_RESULT.Max; r++)
            if (r != result) _remain.Add(r);
        return _remain;
    }

    public void Result_Normal(List<eMACHINE_RESULT> remainResult, eMACHINE_RESULT result) => LayOut(eTIER.D, remainResult, result);
    public void Result_Unique(List<eMACHINE_RESULT> remainResult, eMACHINE_RESULT result) => LayOut(eTIER.C, remainResult, result);

    public void Result_Hero(List<eMACHINE_RESULT> remainResult, eMACHINE_RESULT result)
    {
        LayOut(eTIER.B, remainResult, result);
        PlayerDataMgr.Instance?.AddAchievementCount(eACHIEVEMENT.SpinHero, 1);
    }

    /// <summary>
    /// No shuffle is needed here, since all slots light up with the same result.
    /// </summary>
    public void Result_Legend(eMACHINE_RESULT result)
    {
        foreach (var slot in _slots) slot.ShowSuccess(eTIER.A, result);
        PlayerDataMgr.Instance?.AddAchievementCount(eACHIEVEMENT.SpinLegend, 1);
    }

    // the first slots of a shuffle light up, the rest show the two other results in turn
    private void LayOut(eTIER tier, List<eMACHINE_RESULT> remainResult, eMACHINE_RESULT result)
    {
        // The order holds each index from 0 to 5 once, so no slot is dealt two results in a spin.
        var order = GetShuffleIndex();
        int start = GameRandom.Range(0, 2);
        int lit = LitCount[(int)tier];
        for (int i = 0; i < order.Length && i < _slots.Length; i++)
        {
            var slot = _slots[order[i]];
            if (i < lit) slot.ShowSuccess(tier, result);
            else
            {
                // Alternating keeps either other result to two slots at most. Tier D lights three,
                // and with start 1 the other three show results 1, 0, 1; tier C lights four and
                // shows one of each.
                slot.ShowFail(remainResult[start]);
                start = 1 - start;
            }
        }
    }

    public int[] GetShuffleIndex()
    {
        for (int i = 0; i < SlotCount; i++) _shuffle[i] = i;
        // Ten random swaps on the indexes in order. A swap only moves entries, even when a equals
        // b, so the array stays a permutation.
        for (int i = 0; i < 10; i++)
        {
            int a = GameRandom.Range(0, SlotCount);
            int b = GameRandom.Range(0, SlotCount);
            (_shuffle[a], _shuffle[b]) = (_shuffle[b], _shuffle[a]);
        }
        return _shuffle;
    }

    public void CheckResult()
    {
        // Called once per reveal; until the last slot has finished, some slot still returns here,
        // so the sound stops and the bar is told only at the end.
        foreach (var slot in _slots)
            if (!slot.IsFinish) return;
        var bottom = GameUIMgr.Instance?.UI_Bottom;
        bottom?.PlaySfx();
        SoundMgr.Instance?.StopMachine();
        bottom?.ShowResultInvoke();
    }

    public void AddSuccess(Machine_Slot slot) => SuccessList.Add(slot);

    public void PlayGridTween() => _gridTween?.StartTween();

    public void AddCoin(double gold) => GameMgr.Instance?.AddCoin(gold);
}
