/*
 * Shows the battle's figures by reading GameMgr when an update method is called, so a value must
 * be changed before its label is refreshed. A stat grant runs from Grant through the banner and
 * FlyIcons to Land, which changes the GameMgr buff, refreshes the label and pops it. Cards are
 * counted here and reported to the missions. The menu and speed buttons drive GameTime.Scale, and
 * both refuse until the tutorial is cleared. Widgets may be absent: most steps check for null and
 * skip just the missing part.
 */
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The top bar: wave and its timer, the four run-long stat bonuses, the cards taken, the speed and the menu.
/// Stat bonuses are granted here: a banner, six icons flying to the stat's label, and the bonus lands with the
/// first icon. The wave gauge and the artifact labels are still stand-ins.
/// </summary>
public class UI_Top : Behaviour
{
    /// <summary>
    /// Only the first of these icons carries the value, so changing the count does not change the
    /// bonus.
    /// </summary>
    private const int IconsPerGrant = 6;
    /// <summary>From a grant to its bonus: the banner's pop, the icons' burst, their pause and their flight.</summary>
    public const float StatGainDelay = 0.2f + 0.15f + 0.2f + 0.3f;
    private const string TutorialRefusal = "튜토리얼중엔 이용할 수 없습니다";

    internal UiText? _waveTxt;
    internal UiText? _waveRemainTimeTxt;
    internal SceneObject? _waveTimerObj;
    internal UiText? _waveTimerTxt;

    internal Tweener? _atkTween;
    internal UiText? _atkTxt;
    internal Tweener? _hpTween;
    internal UiText? _hpTxt;
    internal Tweener? _cooltimeTween;
    internal UiText? _cooltimeTxt;
    internal Tweener? _criticalTween;
    internal UiText? _criticalTxt;

    internal StatResultPool? _statResultPool;
    internal StatObjPool? _statObjPool;
    /// <summary>
    /// Its active state doubles as the pause flag that OnClickMenu reads.
    /// </summary>
    public SceneObject? MenuBlind;
    internal UiText? _speedTxt;
    public SceneObject? BossNotice;
    public PlayGauge? PlayGauge;

    internal CardHistoryPool? _cardHistoryPool;
    public Dictionary<eCARD, int> CardHistory { get; private set; } = new();
    /// <summary>
    /// Holds an icon only for cards taken while the icon pool was present; CardHistory counts the
    /// others too.
    /// </summary>
    internal Dictionary<eCARD, CardHistoryObj> _cardHistoryObjTable = new();
    public CardDescription? CardDescription;

    internal SceneObject? _statInfo;
    internal UiRect? _rect;
    internal UiText? _statDescriptionTxt;

    internal UiButton? _menuBtn;
    internal UiButton? _speedBtn;
    internal UiButton[] _statBtns = [];

    // stand-ins until the battle widgets are built
    public UI_ArtifactEffect? Hourglass;
    public UI_ArtifactEffect? RedButton;
    public UI_ArtifactEffect? Spring;
    public UI_ArtifactEffect? PowerGlove;
    public UI_ArtifactEffect? Scope;
    public UI_ArtifactEffect? Brick;

    public string WaveText => _waveTxt?.Text ?? "";
    public string WaveTimeText => _waveRemainTimeTxt?.Text ?? "";
    public string SpeedText => _speedTxt?.Text ?? "";

    /// <summary>
    /// The last number of seconds written to the label, so that unchanged values are not formatted
    /// again. int.MinValue forces the next update to write.
    /// </summary>
    private int _shownRemain = int.MinValue;
    /// <summary>
    /// The resting size of the countdown text, read before any pulse changes it. Reading it later
    /// could catch the label in mid-pop and make the enlarged size permanent.
    /// </summary>
    private float _timerFontSize;

    protected override void OnCreated()
    {
        CardHistory = new Dictionary<eCARD, int>();
        _cardHistoryObjTable = new Dictionary<eCARD, CardHistoryObj>();
        _statObjPool ??= SceneObject.GetComponentInChildren<StatObjPool>(true);
        _timerFontSize = _waveTimerTxt?.FontSize ?? 0;
        _menuBtn?.OnClick.AddListener(OnClickMenu);
        _speedBtn?.OnClick.AddListener(OnClickSpeedToggle);
        for (int i = 0; i < _statBtns.Length; i++)
        {
            // The lambda captures the variable and not its value; without this copy each button
            // would pass the final i, which is one past the last index.
            int index = i;
            _statBtns[i].OnClick.AddListener(() => ShowStatInfo(index));
        }
    }

    protected override void OnSceneStart() => UpdateSpeedTxt();

    // the stat bubble closes on the next press anywhere, as the card bubble does
    protected override void OnLateFrame()
    {
        // the wave stops counting when the battle ends; its last seconds must not stay over the result
        if (_waveTimerObj != null && _waveTimerObj.ActiveSelf && GameMgr.Instance is { IsFinish: true }) _waveTimerObj.SetActive(false);
        if (_statInfo != null && _statInfo.ActiveSelf && Input.PointerPressed && GameTime.FrameCount > _statInfoFrame)
            _statInfo.SetActive(false);
    }

    /// <summary>
    /// The frame in which the bubble was last opened. OnLateFrame ignores presses until a later
    /// frame, otherwise the click that opens the bubble would also close it.
    /// </summary>
    private long _statInfoFrame;

    /// <summary>
    /// The running game's data comes first, then the stored player data; null when neither exists.
    /// </summary>
    private static GameData? Data => GameMgr.Instance?.GameData ?? PlayerDataMgr.Instance?.GameData;

    // ---------- wave ----------

    public void UpdateWaveTxt()
    {
        if (_waveTxt != null)
            _waveTxt.Text = TextCache.Format(Terms.Get("WAVE {0}"), GameMgr.Instance?.WaveCtrl?.Wave ?? 0);
    }

    private UiTween.Pulse? _timerPulse;

    public void UpdateWaveTimeTxt()
    {
        // Without a wave controller the remaining time counts as 0.
        int remain = GameMgr.Instance?.WaveCtrl?.RemainTime ?? 0;
        if (remain != _shownRemain && _waveRemainTimeTxt != null)
        {
            _shownRemain = remain;
            _waveRemainTimeTxt.Text = TextCache.MinutesSeconds(remain);
        }
        // The large countdown appears from 4 seconds down and is hidden again at 5 or more, for
        // instance when a new wave refills the time.
        if (remain <= 4)
        {
            _waveTimerObj?.SetActive(true);
            if (_waveTimerTxt != null)
            {
                _waveTimerTxt.Text = TextCache.Number(remain);
                // One pulse object is kept and restarted on each call. With a resting size of 50
                // the text starts at 70, passes 60 after 0.15 s and is back at 50 after 0.3 s.
                _timerPulse ??= new UiTween.Pulse(_waveTimerTxt) { Size = _timerFontSize, Peak = 1.4f, Duration = 0.3f };
                StartRoutine(_timerPulse);
            }
        }
        else _waveTimerObj?.SetActive(false);
    }

    public void SetBlockDungeon()
    {
        if (_waveTxt != null) _waveTxt.Text = Terms.Get("블록 던전");
        if (_waveRemainTimeTxt != null) _waveRemainTimeTxt.Text = "";
        // The label was cleared behind the cache's back, so the cache is reset too; otherwise an
        // equal remaining time would not be written again.
        _shownRemain = int.MinValue;
    }

    // ---------- stat grants ----------

    public void Atk(int atk) => Grant(eSTAT_TYPE.Atk, atk);
    public void Hp(int hp) => Grant(eSTAT_TYPE.Hp, hp);
    public void Cooltime(int cooltime) => Grant(eSTAT_TYPE.Cooldown, cooltime);
    public void Critical(int critical) => Grant(eSTAT_TYPE.CriticalAtk, critical);
    public void AddAtk(int amount) => Atk(amount);
    public void AddMaxHp(int amount) => Hp(amount);
    public void AddCooltime(int amount) => Cooltime(amount);
    public void AddCritical(int amount) => Critical(amount);

    /// <summary>
    /// With no banner pool or no banner the icons start at once, so the bonus arrives sooner than
    /// StatGainDelay.
    /// </summary>
    private void Grant(eSTAT_TYPE stat, int value)
    {
        // the banner and the first icon carry the grant themselves: no delegate is made per grant
        var banner = _statResultPool?.GetFromPool(0, _statResultPool.Transform);
        if (banner == null) FlyIcons(stat, value);
        else banner.ShowGrant(this, stat, value);
    }

    /// <summary>
    /// The stat's enum value selects the pool entry, so the pool's order must follow eSTAT_TYPE.
    /// Without an icon pool the bonus lands immediately instead of being lost.
    /// </summary>
    internal void FlyIcons(eSTAT_TYPE stat, int value)
    {
        if (_statObjPool == null)
        {
            Land(stat, value);
            return;
        }
        var target = LabelPosition(stat);
        for (int i = 0; i < IconsPerGrant; i++)
        {
            var icon = _statObjPool.GetFromPool((int)stat, _statObjPool.Transform);
            if (i == 0) icon.SetLanding(target, this, stat, value);
            else icon.SetValue(target, null);
        }
    }

    // the label's centre in the icon pool's own units
    private Vector2 LabelPosition(eSTAT_TYPE stat)
    {
        // A label centred at (300, 900) and a pool centred at (0, 400) give (300, 500). If either
        // rectangle is missing, the icons fly to the pool's own centre.
        var label = StatTween(stat)?.SceneObject.GetComponent<UiRect>();
        var pool = _statObjPool?.SceneObject.GetComponent<UiRect>();
        if (label == null || pool == null) return Vector2.Zero;
        return label.CanvasRect.Center - pool.CanvasRect.Center;
    }

    /// <summary>
    /// Any value other than the first three falls to the critical label, matching the default case
    /// in Land.
    /// </summary>
    private Tweener? StatTween(eSTAT_TYPE stat) => stat switch
    {
        eSTAT_TYPE.Atk => _atkTween,
        eSTAT_TYPE.Hp => _hpTween,
        eSTAT_TYPE.Cooldown => _cooltimeTween,
        _ => _criticalTween,
    };

    /// <summary>
    /// The buff is raised before its label is updated, because the label reads the total back from
    /// GameMgr. Health also raises the maximum through AddMaxHp. Without a GameMgr the grant is
    /// dropped.
    /// </summary>
    internal void Land(eSTAT_TYPE stat, int value)
    {
        var gm = GameMgr.Instance;
        if (gm == null) return;
        switch (stat)
        {
            case eSTAT_TYPE.Atk:
                gm.AtkBuff += value;
                UpdateAtkTxt();
                break;
            case eSTAT_TYPE.Hp:
                gm.HpBuff += value;
                UpdateHpTxt();
                gm.AddMaxHp(value);
                break;
            case eSTAT_TYPE.Cooldown:
                gm.CoolDownBuff += value;
                UpdateCooltimeTxt();
                break;
            default:
                gm.CriticalAtkBuff += value;
                UpdateCriticalTxt();
                break;
        }
        StatTween(stat)?.Play(new Vector3(1.3f), Vector3.One, 0.2f);
    }

    // ---------- stat labels ----------

    public void UpdateAtkTxt() => SetStat(_atkTxt, (int)(GameMgr.Instance?.AtkBuff ?? 0));
    public void UpdateHpTxt() => SetStat(_hpTxt, GameMgr.Instance?.HpBuff ?? 0);
    public void UpdateCooltimeTxt() => SetStat(_cooltimeTxt, GameMgr.Instance?.CoolDownBuff ?? 0);
    public void UpdateCriticalTxt() => SetStat(_criticalTxt, GameMgr.Instance?.CriticalAtkBuff ?? 0);

    /// <summary>
    /// The mission check runs even when the label is missing, so progress does not depend on the
    /// display.
    /// </summary>
    private void SetStat(UiText? label, int value)
    {
        if (label != null) label.Text = TextCache.Format("{0}%", value);
        CheckAllStat();
    }

    /// <summary>
    /// Reports the sum of the four bonuses, not the number of stats raised: 10, 5, 0 and 3 give 18.
    /// Nothing is sent if the run lacks this mission or it is already cleared.
    /// </summary>
    public void CheckAllStat()
    {
        var gm = GameMgr.Instance;
        if (gm == null) return;
        if (gm.InGameMissionData.TryGetValue(eMISSION_LIST.UpgradeAllStats, out var m) && !m.IsClear)
            gm.SetMissionCount(eMISSION_LIST.UpgradeAllStats, (int)gm.AtkBuff + gm.HpBuff + gm.CoolDownBuff + gm.CriticalAtkBuff);
    }

    // ---------- coins and cards ----------

    public void AddCoin(int coin) => _statResultPool?.GetFromPool(0, _statResultPool.Transform).ShowGold(coin);

    /// <summary>
    /// A first copy creates the icon, and further copies only raise its number. The mission
    /// receives the number of different cards: taking A, B and A shows 2 and 1 but reports 2.
    /// </summary>
    public void AddCard(eCARD card)
    {
        if (CardHistory.TryGetValue(card, out int count)) CardHistory[card] = ++count;
        else
        {
            CardHistory[card] = count = 1;
            if (_cardHistoryPool != null)
            {
                var icon = _cardHistoryPool.GetFromPool(0, _cardHistoryPool.Transform);
                _cardHistoryObjTable[card] = icon;
                icon.SetCard(card);
            }
        }
        if (_cardHistoryObjTable.TryGetValue(card, out var obj)) obj.SetCount(count);
        GameMgr.Instance?.SetMissionCount(eMISSION_LIST.Collect3Cards, CardHistory.Count);
    }

    /// <summary>Cards that end their effect call this; their icons stay on the bar.</summary>
    public void RemoveCard(eCARD card)
    {
    }

    /// <summary>
    /// Both tables are emptied together with the icons. A count left behind would make the next
    /// copy look like a repeat and it would get no new icon.
    /// </summary>
    public void ResetCard()
    {
        _cardHistoryPool?.AllObjActiveOff();
        CardHistory.Clear();
        _cardHistoryObjTable.Clear();
    }

    /// <summary>
    /// A live view of the keys, not a copy: taking a new card while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyCollection<eCARD> Cards => CardHistory.Keys;

    // ---------- controls ----------

    public void OnClickMenu()
    {
        var gm = GameMgr.Instance;
        // The pattern also fails on null, so missing data is refused like an unfinished tutorial.
        if (Data is not { TutorialClear: true })
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(TutorialRefusal));
            return;
        }
        if (MenuBlind == null) return;
        if (MenuBlind.ActiveSelf)
        {
            // Closing asks GameMgr for the speed again instead of remembering the one before the
            // pause.
            GameTime.Scale = gm?.GetSpeed() ?? 1;
            MenuBlind.SetActive(false);
        }
        else
        {
            GameTime.Scale = 0;
            MenuBlind.SetActive(true);
        }
    }

    public void OnClickSpeedToggle()
    {
        var data = Data;
        if (data is not { TutorialClear: true })
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(TutorialRefusal));
            return;
        }
        // The step runs 0, 1, 2 and back to 0. Without the speed package step 2 is replaced by 0
        // below, so the player alternates between 0 and 1.
        data.GameStep = data.GameStep + 1 >= 3 ? 0 : data.GameStep + 1;
        SetPitch();
        if (data.GameStep == 2 && !data.P_SpeedPackage)
        {
            data.GameStep = 0;
            SetPitch();
        }
        // Read after the step has settled, so the scale and the label do not use the refused step
        // 2.
        GameTime.Scale = GameMgr.Instance?.GetSpeed() ?? 1;
        UpdateSpeedTxt();
    }

    /// <summary>
    /// The index is cast to eSTAT_TYPE to find the label and also picks the text below, so the
    /// button order, the enum and the switch must agree. Other indexes change no text.
    /// </summary>
    public void ShowStatInfo(int index)
    {
        var gm = GameMgr.Instance;
        if (index is >= 0 and <= 3 && gm != null)
        {
            var stat = (eSTAT_TYPE)index;
            if (_statInfo != null)
            {
                _statInfo.SetActive(true);
                _statInfoFrame = GameTime.FrameCount;
                var bubble = _statInfo.GetComponent<UiRect>();
                var label = StatTween(stat)?.SceneObject.GetComponent<UiRect>();
                var parent = _statInfo.Transform.Parent?.SceneObject.GetComponent<UiRect>();
                if (bubble != null && label != null && parent != null)
                {
                    var at = label.CanvasRect.Center - parent.CanvasRect.Center + BubbleOffset;
                    // the chips at the edges would push the bubble off the screen
                    float room = MathF.Max(0f, (parent.LocalRect.Width - bubble.LocalRect.Width) * 0.5f - BubbleMargin);
                    // In a parent 1080 wide a bubble 400 wide has a room of 328, so a label at x
                    // 450 puts it at 328. The floor of 0 centres a bubble wider than its parent
                    // and keeps Math.Clamp from throwing on a minimum above its maximum.
                    bubble.AnchoredPosition = new Vector2(Math.Clamp(at.X, -room, room), at.Y);
                }
            }
            string text = index switch
            {
                0 => Line("공격력", (int)gm.AtkBuff),
                1 => Line("성벽 체력", gm.HpBuff),
                2 => Line("쿨타임 감소", gm.CoolDownBuff),
                _ => Line("치명타 공격력", gm.CriticalAtkBuff) + "\n"
                     + string.Format(CultureInfo.InvariantCulture, "<size=30>({0} : {1}%)</size>", Terms.Get("치명타 확률"), CriticalChance(gm)),
            };
            if (_statDescriptionTxt != null) _statDescriptionTxt.Text = text;
        }
        _rect?.ForceRebuild();
    }

    /// <summary>The bubble sits under the label it explains.</summary>
    public static readonly Vector2 BubbleOffset = new(0f, -130f);

    /// <summary>How far the bubble keeps from the screen's side edges.</summary>
    public const float BubbleMargin = 12f;

    public string StatInfoText => _statDescriptionTxt?.Text ?? "";

    private static string Line(string term, int value) => string.Format(CultureInfo.InvariantCulture, "{0} : {1}%", Terms.Get(term), value);

    /// <summary>
    /// Starts from 5 and adds the rune, the artifact if held, and 10 for the upgraded card. The
    /// fraction is cut only at the end: a rune value of 2.5 with the card gives 17.5, shown as 17.
    /// </summary>
    private static int CriticalChance(GameMgr gm)
    {
        var battle = BattleMgr.Instance;
        double chance = 5;
        if (battle != null)
        {
            chance += battle.GetRuneValue(eRUNE_PROPERTY.CritChanceIncrease);
            if (battle.CheckArtifact(eARTIFACT.HawkEye)) chance += battle.GetArtifactValue(eARTIFACT.HawkEye);
        }
        if (gm.IsUpgraded(eCARD.DestructionInstinct)) chance += 10;
        return (int)chance;
    }

    // ---------- sound and speed ----------

    public void SetPitch()
    {
        // Missing data counts as step 0. Steps outside 0 to 2 leave both pitches as they are.
        // Callers must change GameStep first, since the step is read here and not passed in.
        float step = Data?.GameStep ?? 0;
        float pitch;
        if (step == 0) pitch = 0.9f;
        else if (step == 1) pitch = 1f;
        else if (step == 2) pitch = 1.05f;
        else return;
        SoundMgr.Instance?.SetBGMPitch(pitch);
        SoundMgr.Instance?.SetSFXPitch(pitch);
    }

    /// <summary>
    /// The invariant culture keeps a point in fractional speeds, as in x 1.5, whatever the device's
    /// language.
    /// </summary>
    public void UpdateSpeedTxt()
    {
        if (_speedTxt != null)
            _speedTxt.Text = string.Format(CultureInfo.InvariantCulture, "x {0}", GameMgr.Instance?.GetSpeed() ?? 1);
    }
}
