/*
 * Takes a spin from button to reward and keeps the bar's labels in line with GameMgr. OnClickSpin
 * checks lock, machine and price, draws a tier and a result into ResultTier and _result, and
 * starts Machine.Spin; ShowResultInvoke later leads to ShowResult, which reads that stored pair,
 * with _isFinish letting one hand-out through per spin. Until TutorialClear is set, TutorialSpin
 * replaces some or all of the draw, and TutorialPanel can force a spin through
 * OnClickTutorialSpin. StartExtras sets off the timed parts: the chain of ad buttons and, if it
 * was left on, the block fragment countdown.
 */
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The bottom bar: the spin button with its price, free spins and guarantees, the tier and result draws, and the
/// hand-out of a spin's result. The coin box, lock, kill counter, ad buttons and the other extras are still
/// stand-ins further down.
/// </summary>
public class UI_Bottom : Behaviour
{
    // tier odds in percent (D, C, B, A) by machine level
    private static readonly double[][] PriorityTable =
    [
        [72, 22, 4.5, 1.5],
        [67, 26.1, 5.1, 1.8],
        [58.7, 32.5, 6.4, 2.4],
        [50.9, 37.5, 8.1, 3.5],
        [40.6, 40.9, 12.5, 6.0],
    ];

    // result weights (skill, card, gold) by wave band; band 0 also serves wave 50 and beyond
    private static readonly int[][] ResultTable =
    [
        [80, 15, 5],
        [75, 20, 5],
        [70, 25, 5],
        [65, 30, 5],
        [60, 35, 5],
    ];

    /// <summary>
    /// Gold payout as a multiple of the spin cost, indexed by tier in the order D, C, B, A. It
    /// needs an entry for every tier that can be drawn.
    /// </summary>
    private static readonly double[] GoldMultiplier = [1.25, 1.5, 2.25, 3];
    private static readonly Color PriceRed = new(1f, 0f, 0f, 1f);
    private static readonly Color PriceWhite = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// A value assigned before OnCreated is kept; otherwise OnCreated looks for the machine among
    /// the children.
    /// </summary>
    public Machine Machine { get; set; } = null!;
    public GoldPool? GoldPool { get; set; }

    internal UiText? _goldTxt;
    internal UiText? _costTxt;
    internal SceneObject? _heroResultObj;
    internal SceneObject? _legendResultObj;
    internal SceneObject? _legendResultObj2;
    internal SceneObject? _disableObj;
    internal SceneObject? _freeObj;
    internal UiText? _freeCountTxt;
    internal Tweener? _enableTween;
    internal SceneObject? _heroslotCount;
    internal UiText? _heroCount;
    internal SceneObject? _minusCount;
    internal SceneObject? _noticeArrow;
    internal SceneObject? _enableNotice;
    internal UiButton? _spinBtn;

    public UI_ArtifactEffect? SupplyBox;
    public UI_ArtifactEffect? PigBank;
    public UI_ArtifactEffect? GoldBag;
    public UI_ArtifactEffect? LootPouch;

    /// <summary>
    /// With ResultTier, the outcome of the current spin. Both are set before Machine.Spin and read
    /// again when the result is handed out, so they must not change in between.
    /// </summary>
    internal eMACHINE_RESULT _result = eMACHINE_RESULT.Skill;
    public eTIER ResultTier { get; set; } = eTIER.D;
    /// <summary>
    /// True once the current spin's result has been claimed by ShowResultInvoke; a new spin sets it
    /// back to false.
    /// </summary>
    internal bool _isFinish;
    /// <summary>
    /// OnClickSpin clamps the level to 1 to 5 and takes that row, so a table put in its place needs
    /// five rows, with the four odds in the order D, C, B, A.
    /// </summary>
    internal double[][] _priorityTable = PriorityTable;

    public eMACHINE_RESULT Result => _result;

    // last values written, so an unchanged label is not written (and allocated) again
    private long _shownCoin = long.MinValue;
    /// <summary>
    /// The counters start at the smallest value of their type, which no real amount equals, so the
    /// first refresh writes every label.
    /// </summary>
    private long _shownCost = long.MinValue;
    private int _shownFree = int.MinValue;
    private int _shownHero = int.MinValue;

    protected override void OnCreated()
    {
        Machine ??= SceneObject.GetComponentInChildren<Machine>(true)!;
        GoldPool ??= SceneObject.GetComponentInChildren<GoldPool>(true);
        _spinBtn?.OnClick.AddListener(OnClickSpin);
        _result = eMACHINE_RESULT.Skill;
        ResultTier = eTIER.D;
    }

    protected override void OnSceneStart() => StartExtras();

    // ---------- the spin ----------

    public void OnClickSpin()
    {
        var gm = GameMgr.Instance;
        if (gm == null || Machine == null) return;
        // A lock or a busy machine ignores the tap without a message, before anything is drawn or
        // paid.
        if (gm.LockWaveCount > 0 || !Machine.CanSpin()) return;
        // Opens the latch for this spin's hand-out.
        _isFinish = false;

        // Compared as whole numbers, as the labels show them: 99.2 coins against a cost of 99.9
        // counts as 99 against 99 and passes. A free spin skips the price check.
        if (gm.FreeSlotCount <= 0 && (int)gm.Coin < (int)gm.Cost)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get("M_코인 부족"));
            UpdateCoinText();
            _noticeArrow?.SetActive(false);
            return;
        }

        // A guaranteed spin uses up one count and gives tier B without a draw. Otherwise the
        // machine level picks the row: level 1 takes row 0, and a level above 5 takes the last
        // row.
        if (gm.SlotHeroCount > 0)
        {
            gm.SlotHeroCount -= 1;
            ResultTier = eTIER.B;
        }
        else ResultTier = (eTIER)Util.GetPriority(_priorityTable[Math.Clamp(gm.SlotLevel, 1, 5) - 1]);

        // A free spin costs nothing and also leaves the price where it is.
        if (gm.FreeSlotCount > 0) gm.FreeSlotCount -= 1;
        else
        {
            gm.DecreasedCoin(gm.Cost);
            // Rolls of 0 to 14 return the price. This has to come before RaiseCost, so that the
            // refund equals what was just paid.
            if (gm.IsUpgraded(eCARD.InvestmentMaster) && GameRandom.Range(0, 100) <= 14) gm.AddCoin(gm.Cost);
            RaiseCost(gm);
        }

        // Drawn for tutorial spins too; TutorialSpin then overwrites it, except in its last
        // branch, which keeps it.
        _result = (eMACHINE_RESULT)Util.GetPriority(ResultWeights(gm.WaveCtrl?.Wave ?? 0));

        var data = gm.GameData;
        if (data.TutorialClear) Machine.Spin(ResultTier, _result);
        else TutorialSpin(data);

        UpdateCoinText();
        // Must follow UpdateCoinText, which can turn the arrow on again for an affordable next
        // spin.
        _noticeArrow?.SetActive(false);
    }

    /// <summary>The weights of the wave's band: waves 10 to 49 by tens, every other wave the first band.</summary>
    public static int[] ResultWeights(int wave)
    {
        // Integer division gives the band: wave 9 gives 0, wave 23 gives 2 with weights 70, 25, 5,
        // and wave 50 gives 5, which falls back to the first row.
        int band = wave / 10;
        return band is >= 1 and <= 4 ? ResultTable[band] : ResultTable[0];
    }

    /// <summary>
    /// Adds the truncated hundredth of the cost plus 3: 50 becomes 53, 100 becomes 104 and 250
    /// becomes 255.
    /// </summary>
    private static void RaiseCost(GameMgr gm) => gm.Cost += (int)(gm.Cost / 100) + 3;

    // the scripted spins of a new player: the lifetime spin count picks the row
    private void TutorialSpin(GameData data)
    {
        var tutorial = GameUIMgr.Instance?.UI_Front?._tutorialPanel;
        int count = data.SpinCount;
        // The tutorial resets SpinCount to 0 at its start. Counts 0 to 2 give a tier D skill, 3 a
        // tier C skill, and 4 a tier D card, the last two each with a lesson.
        if (count <= 2)
        {
            SetResult(eTIER.D, eMACHINE_RESULT.Skill);
            Machine.Spin(ResultTier, _result);
        }
        else if (count == 3)
        {
            SetResult(eTIER.C, eMACHINE_RESULT.Skill);
            Machine.Spin(ResultTier, _result);
            tutorial?.ShowUniqueDes();
        }
        else if (count == 4)
        {
            SetResult(eTIER.D, eMACHINE_RESULT.Card);
            Machine.Spin(ResultTier, _result);
            tutorial?.ShowStatDes();
        }
        else if (tutorial != null && tutorial.CanHeroCard)
        {
            // Cleared before the lesson starts, so one departed bounty boss leads to one scripted
            // hero card spin.
            tutorial.CanHeroCard = false;
            tutorial.ShowHeroCard();
            // Tier B matters here: ShowResult turns a Card result into a hero card choice only
            // above tier C, while D and C give a stat choice.
            SetResult(eTIER.B, eMACHINE_RESULT.Card);
            Machine.Spin(ResultTier, _result);
        }
        else
        {
            // After the lessons the tier is an even choice between D and C, whatever was drawn,
            // until the tutorial is cleared; the drawn result stays.
            SetResult(GameRandom.Range(0, 2) == 0 ? eTIER.D : eTIER.C, _result);
            Machine.Spin(ResultTier, _result);
        }
    }

    private void SetResult(eTIER tier, eMACHINE_RESULT result)
    {
        ResultTier = tier;
        _result = result;
    }

    /// <summary>
    /// A forced spin for TutorialPanel. It tests neither the lock nor the coins and uses no free or
    /// guaranteed spin, but it does charge the price and raise it like a paid spin.
    /// </summary>
    public void OnClickTutorialSpin(eTIER tier, eMACHINE_RESULT result)
    {
        var gm = GameMgr.Instance;
        if (gm == null || Machine == null || !Machine.CanSpin()) return;
        _isFinish = false;
        SetResult(tier, result);
        gm.DecreasedCoin(gm.Cost);
        RaiseCost(gm);
        Machine.Spin(tier, result);
        UpdateCoinText();
    }

    // ---------- the hand-out ----------

    public void PlaySfx()
    {
        var sound = SoundMgr.Instance;
        if (sound == null) return;
        sound.PlayUISFXSound(ResultTier switch
        {
            eTIER.D => eAUDIOCLIP_UI.Spin_1,
            eTIER.C => eAUDIOCLIP_UI.Spin_2,
            eTIER.B => eAUDIOCLIP_UI.Spin_3,
            _ => eAUDIOCLIP_UI.Spin_4,
        });
        sound.PlayUISFXSound(eAUDIOCLIP_UI.SpinResult);
    }

    /// <summary>
    /// Claims the result before the half-second wait, so a second call for the same spin queues
    /// nothing.
    /// </summary>
    public void ShowResultInvoke()
    {
        if (_isFinish) return;
        _isFinish = true;
        CallLater(ShowResult, 0.5);
    }

    public void ShowResult()
    {
        // The lower tiers hand out at once and ready the machine in the same call. The higher ones
        // show a banner first and hold both back for 0.8 s.
        if (ResultTier is eTIER.D or eTIER.C)
        {
            switch (_result)
            {
                case eMACHINE_RESULT.Skill: ShowSkillSelect(); break;
                // Card means a stat choice here, but a hero card choice in the switch for the
                // higher tiers below.
                case eMACHINE_RESULT.Card: ShowStatSelect(); break;
                default: AddCoin(); break;
            }
            Machine.SpinReady();
            return;
        }

        // B has its own banner; the remaining tier, A, lights the two legend objects.
        if (ResultTier == eTIER.B) _heroResultObj?.SetActive(true);
        else
        {
            _legendResultObj?.SetActive(true);
            _legendResultObj2?.SetActive(true);
        }
        switch (_result)
        {
            case eMACHINE_RESULT.Skill: CallLater(ShowSkillSelect, 0.8); break;
            case eMACHINE_RESULT.Card: CallLater(ShowCardSelect, 0.8); break;
            default: CallLater(AddCoin, 0.8); break;
        }
        CallLater(SpinReady, 0.8);
    }

    public void ShowSkillSelect()
    {
        GameUIMgr.Instance?.UI_Front?.SkillSelectPanel?.ShowSkillSelect(ResultTier);
        HideBanners();
    }

    public void ShowStatSelect()
    {
        GameUIMgr.Instance?.UI_Front?.CardSelectPanel?.ShowStatSelect(ResultTier);
        HideBanners();
    }

    public void ShowCardSelect()
    {
        GameUIMgr.Instance?.UI_Front?.CardSelectPanel?.ShowCardSelect(ResultTier);
        HideBanners();
    }

    /// <summary>
    /// Called by the three methods that open a choice, so the banner stays up until the panel is
    /// there. For tiers D and C it changes nothing, as no banner was raised.
    /// </summary>
    private void HideBanners()
    {
        _heroResultObj?.SetActive(false);
        _legendResultObj?.SetActive(false);
        _legendResultObj2?.SetActive(false);
    }

    public void AddCoin()
    {
        var gm = GameMgr.Instance;
        if (gm == null) return;
        // Uses the cost at payout time, which a paid spin has already raised: 100 paid becomes
        // 104, and tier D then gives 104 * 1.25 = 130. Fractions are cut, so a cost of 50 gives
        // 62, not 62.5.
        int gold = (int)(gm.Cost * GoldMultiplier[(int)ResultTier]);
        Machine.AddCoin(gold);
        GameUIMgr.Instance?.UI_Top?.AddCoin(gold);
    }

    public void SpinReady() => Machine.SpinReady();

    public void ShowSkillSelectInvoke() => CallLater(ShowSkillSelect, 1);

    public void AddCoinInvoke() => CallLater(AddCoin, 1);

    // ---------- the button ----------

    public void UpdateCoinText()
    {
        var gm = GameMgr.Instance;
        if (gm == null) return;
        bool affordable = gm.Coin >= gm.Cost;
        _enableNotice?.SetActive(affordable);
        int lifetime = gm.GameData.SpinCount;
        // The arrow needs a price the player can pay and either a lifetime count of 2 to 10 spins
        // or a free spin in hand; a lock overrides it below.
        _noticeArrow?.SetActive(affordable && (lifetime is >= 2 and <= 10 || gm.FreeSlotCount > 0));
        // Plays when the button goes from disabled to affordable. It reads _disableObj before the
        // branch below switches it off, so moving it further down would stop the tween from
        // playing.
        if (_disableObj != null && _disableObj.ActiveSelf && gm.LockWaveCount <= 0 && affordable && _enableTween != null)
            _enableTween.Play(new Vector3(1.15f), Vector3.One, 0.25f);
        if (gm.LockWaveCount > 0) _noticeArrow?.SetActive(false);

        if ((int)gm.Coin < (int)gm.Cost)
        {
            if (_costTxt != null) _costTxt.Color = PriceRed;
            _disableObj?.SetActive(true);
            _minusCount?.SetActive(false);
        }
        else
        {
            if (_costTxt != null) _costTxt.Color = PriceWhite;
            _disableObj?.SetActive(false);
        }

        long cost = (long)gm.Cost, coin = (long)gm.Coin;
        // The value is remembered only when there is a label to write to, so a label assigned
        // later still gets its text. The free and guaranteed counts below follow the same rule.
        if (cost != _shownCost && _costTxt != null)
        {
            _shownCost = cost;
            WriteGrouped(_costTxt, cost);
        }
        if (coin != _shownCoin && _goldTxt != null)
        {
            _shownCoin = coin;
            WriteGrouped(_goldTxt, coin);
        }

        _freeObj?.SetActive(gm.FreeSlotCount > 0);
        if (gm.FreeSlotCount != _shownFree && _freeCountTxt != null)
        {
            _shownFree = gm.FreeSlotCount;
            _freeCountTxt.Text = TextCache.Format("x{0}", gm.FreeSlotCount);
        }
        _heroslotCount?.SetActive(gm.SlotHeroCount > 0);
        if (gm.SlotHeroCount != _shownHero && _heroCount != null)
        {
            _shownHero = gm.SlotHeroCount;
            _heroCount.Text = TextCache.Format(Terms.Get("영웅 확정 x{0}"), gm.SlotHeroCount);
        }
        // Reported on each refresh, changed or not, so the mission sees the coins held now.
        gm.SetMissionCount(eMISSION_LIST.Hold500Coins, (int)gm.Coin);
    }

    public string CoinText => _goldTxt?.Text ?? "";

    // coins take a new value many times a wave: the number is written into the label's own buffer, not kept as a text
    private static void WriteGrouped(UiText label, long value)
    {
        // The longest value, long.MinValue, takes 26 characters with its sign and six commas, so
        // 32 are enough. The invariant culture fixes the separator: 1234567 is written as
        // 1,234,567.
        Span<char> buffer = stackalloc char[32];
        value.TryFormat(buffer, out int n, "N0", CultureInfo.InvariantCulture);
        label.SetText(buffer[..n]);
    }

    // ---------- the bar's extras: coin box, lock, odds, missions, kills, bounty, fragments, ads ----------

    internal SceneObject? _coinBox;
    internal UiText? _coinBoxTxt;
    internal UiText? _coinBoxWaveTxt;
    internal UiText? _slotLevelTxt;
    internal SceneObject? _priorityObj;
    internal UiText? _priorityTxt;
    internal SceneObject? _lockObj;
    internal UiText? _lockTxt;
    internal MissionNotice? _missionNotice;
    internal UiText? _missionCompleteTxt;
    internal UiText? _killCountTxt;
    internal SceneObject? _wantedBtn;
    internal SceneObject? _quickPlayingObj;
    internal UiText? _limitTxt;
    internal SceneObject? _blockFragmentBtn;
    internal SceneObject? _blockFragmentDisableObj;
    internal SceneObject? _blockFragmentEnableObj;
    internal SceneObject? _dmg30Obj;
    internal UiText? _blockFragmentAmountTxt;
    internal SceneObject? _adsCoinBtn;
    internal SceneObject? _adsAtkBtn;
    internal SceneObject? _adsHeroCardBtn;

    /// <summary>
    /// Seconds to the first coin button, to another try while the tutorial is unfinished, and from
    /// one claimed reward to the next button.
    /// </summary>
    private const double FirstAdDelay = 150, AdRetryDelay = 120, NextAdDelay = 240;
    /// <summary>
    /// An index into LastWaveArray, so the array needs at least nine entries for the button to
    /// show.
    /// </summary>
    private const int BlockFragmentChapter = 8;
    /// <summary>
    /// Stored outside the battle's data to remember that the toggle's description has been shown.
    /// </summary>
    private const string ShowBlockDesKey = "ShowBlockDes";
    /// <summary>
    /// Must keep the column order of the odds table, as PriorityText pairs the two by index.
    /// </summary>
    private static readonly eTIER[] OddsTiers = [eTIER.D, eTIER.C, eTIER.B, eTIER.A];

    /// <summary>
    /// Uses the running battle's data if there is one, else the data held by PlayerDataMgr.
    /// </summary>
    private static GameData? Data => GameMgr.Instance?.GameData ?? PlayerDataMgr.Instance?.GameData;

    // the bar's first frame, in this order
    private void StartExtras()
    {
        Machine?.SpinReady();
        UpdateMissionCompleteTxt();
        _adsCoinBtn?.SetActive(false);
        _quickPlayingObj?.SetActive(false);
        CallLater(ShowAdsBtn, FirstAdDelay);
        var data = Data;
        if (BattleMgr.Instance is { GameType: eGAME_TYPE.Chapter } && data != null && _limitTxt != null)
        {
            var limit = Util.GetChapterLimitEffect(data.CurrentChapter + 1);
            // The label is emptied for a chapter without a limit, so no text from before remains.
            _limitTxt.Text = limit == eLIMIT_EFFECT.None ? "" : Terms.Format("Limit {0}", Terms.Get(EnumName.Of(limit)));
        }
        // A boost left on in the saved data resumes here. StartFragments comes before the refresh,
        // which then shows the button in its current state.
        if (data is { BlockFragmentOnOff: true }) StartFragments();
        UpdateBlockFragment();
    }

    private void UpdateMissionCompleteTxt()
    {
        var gm = GameMgr.Instance;
        if (_missionCompleteTxt != null && gm != null) _missionCompleteTxt.Text = TextCache.Format("({0}%)", gm.GetMissionCompleteRate());
    }

    public void SetCoinBoxActive(bool isOn) => _coinBox?.SetActive(isOn);

    public void UpdateCoinBoxTxt()
    {
        // Rounds a half to the even neighbour, so 2.5 shows as 2 and 3.5 as 4, unlike the price
        // and coin labels, which cut the fraction.
        if (_coinBoxTxt != null) _coinBoxTxt.Text = TextCache.Number((long)Math.Round(GameMgr.Instance?.CoinBox ?? 0, MidpointRounding.ToEven), grouped: true);
    }

    public void UpdateCoinBoxWaveTxt()
    {
        if (_coinBoxWaveTxt != null) _coinBoxWaveTxt.Text = TextCache.Format("{0} WAVE", GameMgr.Instance?.CoinBoxWaveCount ?? 0);
    }

    public void UpdateSlotLevelTxt()
    {
        if (_slotLevelTxt != null) _slotLevelTxt.Text = TextCache.Format("{0}", GameMgr.Instance?.SlotLevel ?? 1);
    }

    public void OnClickShowPriority()
    {
        _priorityObj?.SetActive(true);
        UpdatePriority();
    }

    /// <summary>The tier odds of the machine's level, one coloured line per tier.</summary>
    public void UpdatePriority()
    {
        if (_priorityTxt == null) return;
        // Without a GameMgr the first level is shown. A level beyond the table shows its last row,
        // so the index below stays in range.
        int level = Math.Clamp(GameMgr.Instance?.SlotLevel ?? 1, 1, _priorityTable.Length);
        // made once per level: the view is refreshed at every wave
        if (_priorityTexts.Length != _priorityTable.Length) _priorityTexts = new string?[_priorityTable.Length];
        // Each row's text is built on first use and then reused, so it keeps the odds and the
        // language it was built with.
        _priorityTxt.Text = _priorityTexts[level - 1] ??= PriorityText(_priorityTable[level - 1]);
    }

    private string?[] _priorityTexts = [];

    internal static string PriorityText(double[] odds)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < OddsTiers.Length; i++)
        {
            var tier = OddsTiers[i];
            // The number uses the invariant culture, so 4.5 has a point in any language. Only the
            // tier name is translated.
            text.Append(CultureInfo.InvariantCulture, $"<color={Util.GetTierColorStr(tier)}>{Terms.Get("Tier_" + EnumName.Of(tier))} : {odds[i].ToString(CultureInfo.InvariantCulture)}%</color>");
            if (i < OddsTiers.Length - 1) text.Append('\n');
        }
        return text.ToString();
    }

    public void OnClickClosePriority() => _priorityObj?.SetActive(false);

    public void OnClickMissionPopup() => GameUIMgr.Instance?.UI_Front?.ShowMissionPopup();

    public void SetLockObjActive(bool isOn) => _lockObj?.SetActive(isOn);

    public void UpdateLockWaveCount()
    {
        if (_lockTxt != null) _lockTxt.Text = Terms.Format("{0}웨이브 동안", GameMgr.Instance?.LockWaveCount ?? 0);
    }

    /// <summary>A completed mission's toast, once the battle tutorial is behind the player.</summary>
    public void ShowMissionNotice(string title, int reward)
    {
        // Before the tutorial is cleared this also skips the refresh of the completion rate at the
        // end.
        if (Data is not { TutorialClear: true }) return;
        if (_missionNotice != null)
        {
            // off and on again, so its animation starts over
            _missionNotice.SceneObject.SetActive(false);
            _missionNotice.SceneObject.SetActive(true);
            _missionNotice.Show(title, reward);
        }
        UpdateMissionCompleteTxt();
    }

    public void ShowKillCount()
    {
        _killCountTxt?.SceneObject.SetActive(true);
        UpdateKillCount();
    }

    public void UpdateKillCount()
    {
        if (_killCountTxt != null) _killCountTxt.Text = TextCache.Format("KILL : {0}", GameMgr.Instance?.KillCount ?? 0);
    }

    public void ShowWantedBtn()
    {
        _wantedBtn?.SetActive(true);
        // The tutorial panel's latch lets the first call through, so showing the button again does
        // not repeat the bounty lesson.
        if (Data is { TutorialClear: false }) GameUIMgr.Instance?.UI_Front?._tutorialPanel?.ShowWanted();
    }

    public void HideWantedBtn() => _wantedBtn?.SetActive(false);

    public void OnClickWanted() => GameUIMgr.Instance?.UI_Front?.ShowWantedPopup();

    public void ShowQuickPlaying() => _quickPlayingObj?.SetActive(true);

    // ---- block fragments ----

    public void UpdateBlockFragment()
    {
        var data = Data;
        // Needs a chapter battle and a recorded wave of 51 or more at the fixed index; exactly 50
        // is not enough. Missing data hides the button.
        bool shown = BattleMgr.Instance is { GameType: eGAME_TYPE.Chapter } && data?.LastWaveArray is { } waves
            && waves.Length > BlockFragmentChapter && waves[BlockFragmentChapter] > 50;
        _blockFragmentBtn?.SetActive(shown);
        if (!shown) return;
        // The switch alone does not count as boosting: with no fragments left the button shows as
        // disabled.
        bool boosting = data!.BlockFragment > 0 && data.BlockFragmentOnOff;
        _blockFragmentDisableObj?.SetActive(!boosting);
        _blockFragmentEnableObj?.SetActive(boosting);
        _dmg30Obj?.SetActive(boosting);
        if (_blockFragmentAmountTxt != null) _blockFragmentAmountTxt.Text = TextCache.Number(data!.BlockFragment);
    }

    public void OnClickBlockFragmentToggle()
    {
        var data = Data;
        if (data == null) return;
        // The first tap shows the description and records it; the same tap then goes on to toggle
        // the boost.
        if (KeyValueStore.GetInt(ShowBlockDesKey, 0) == 0)
        {
            KeyValueStore.SetInt(ShowBlockDesKey, 1);
            KeyValueStore.Save();
            const string name = "BlockFragment";
            PopupMgr.Instance?.ShowDescriptionPopup(Terms.Get(name), Terms.Get(name + "_des"),
                SpriteMgr.Instance?.AssetSprite?.GetSprite(eASSET.BlockFragment));
        }
        // A boost that is on goes off. One that is off goes on only with fragments in stock: with
        // 5 left it turns on, with 0 it stays off.
        data.BlockFragmentOnOff = !data.BlockFragmentOnOff && data.BlockFragment > 0;
        CancelCall(UseBlockFragment);
        if (data.BlockFragmentOnOff) StartFragments();
        UpdateBlockFragment();
    }

    private void StartFragments()
    {
        // Cancels a running countdown first, so starting twice does not spend two fragments a
        // second. The first call comes without delay, then one a second.
        CancelCall(UseBlockFragment);
        CallRepeating(UseBlockFragment, 0, 1);
    }

    /// <summary>One fragment a second while the boost is on, counted from the battle's first hit.</summary>
    public void UseBlockFragment()
    {
        var data = Data;
        if (data == null) return;
        // Before the battle starts the timer ticks without spending. With 3 fragments, three
        // counted ticks give 2, 1 and 0, and the third also ends the boost.
        if (GameMgr.Instance is { IsBattleStart: true }) data.BlockFragment -= 1;
        if (_blockFragmentAmountTxt != null) _blockFragmentAmountTxt.Text = TextCache.Number(data.BlockFragment);
        if (data.BlockFragment > 0) return;
        // The switch goes off and the repeat is cancelled before the refresh, so the button shows
        // the ended boost and the stock does not fall below zero on later ticks.
        data.BlockFragmentOnOff = false;
        CancelCall(UseBlockFragment);
        UpdateBlockFragment();
    }

    // ---- the three timed ad buttons, one after another ----

    public void ShowAdsBtn()
    {
        // a new player sees the first ad once the battle tutorial is done
        if (Data is { TutorialClear: false })
        {
            // Asks again after another 120 s for as long as the tutorial is open, so the button
            // can appear up to that long after it is cleared.
            CallLater(ShowAdsBtn, AdRetryDelay);
            return;
        }
        _adsCoinBtn?.SetActive(true);
    }

    public void OnClickShowAdsCoin() => ShowAd(AdsCoinReward, eADTYPE.InGameCoin);

    /// <summary>
    /// Runs as the ad's reward callback. The next button is scheduled from here, so an ad that is
    /// not claimed holds back the ones after it.
    /// </summary>
    private void AdsCoinReward()
    {
        _adsCoinBtn?.SetActive(false);
        GameMgr.Instance?.AddCoin(300);
        GameUIMgr.Instance?.UI_Top?.AddCoin(300);
        CallLater(ShowAdsAtkBtn, NextAdDelay);
    }

    public void ShowAdsAtkBtn() => _adsAtkBtn?.SetActive(true);

    public void OnClickShowAdsAtk() => ShowAd(AdsAtkReward, eADTYPE.InGameAtk);

    /// <summary>
    /// The second link of the chain: raises attack through the top bar and schedules the hero card
    /// button.
    /// </summary>
    private void AdsAtkReward()
    {
        _adsAtkBtn?.SetActive(false);
        GameUIMgr.Instance?.UI_Top?.Atk(30);
        CallLater(ShowHeroCardAdBtn, NextAdDelay);
    }

    public void ShowHeroCardAdBtn() => _adsHeroCardBtn?.SetActive(true);

    public void OnClickHeroCardAd() => ShowAd(HeroCardReward, eADTYPE.InGameHeroCard);

    /// <summary>
    /// Ends the chain, as nothing further is scheduled. Tier B is passed directly because no spin
    /// stands behind this choice, and ResultTier is left alone.
    /// </summary>
    private void HeroCardReward()
    {
        _adsHeroCardBtn?.SetActive(false);
        GameUIMgr.Instance?.UI_Front?.CardSelectPanel?.ShowCardSelect(eTIER.B);
    }

    private static void ShowAd(Action reward, eADTYPE type)
    {
        var ads = AdsMgr.Instance;
        // With no ad manager the player gets a message and no reward; the button stays up and can
        // be tapped again.
        if (ads == null)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get("광고 준비중"));
            return;
        }
        ads.ShowAd_Event(null, reward, type);
    }
}
