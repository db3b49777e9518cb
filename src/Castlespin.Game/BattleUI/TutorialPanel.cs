/*
 * Moves a new player through steps 0 to 15 by leaving the next action in _event, which OnClickNext
 * runs on a tap. All steps but 11 and 15 come in through Enter, which stops game time, types the
 * message and raises the highlights. A tap during typing completes the text; the next tap restores
 * the time scale, hides the highlights and schedules what follows. Steps 0 to 4 chain on their
 * own, and calls from the battle start the rest at steps 5, 6, 10, 12, 14 and 15. The chains share
 * _touchBlock, so one that raises it must reach the step that lowers it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A new player's first battle: sixteen typed messages over a dimmed overlay that frames one element at a time, the
/// scripted spins and picks, the stat, speed and bounty steps, the hero cards, the first boss and its reward. Waits
/// between steps run on real time, so they go on while the battle stands still; the three waits by method name run
/// in game time. The tutorial is cleared and saved when the message after the first boss reward comes.
/// </summary>
public class TutorialPanel : Behaviour
{
    public delegate void TutorialEvent();

    // what each step's entry sends, by step
    private static readonly string[] StepEvents =
    [
        "Tutorial_Start", "Tutorial_1", "Tutorial_2", "Tutorial_3", "Tutorial_4", "Tutorial_5", "Tutorial_6", "Tutorial_7",
        "Tutorial_8", "Tutorial_9", "Tutorial_10", "Tutorial_11", "Tutorial_12", "Tutorial_13", "Tutorial_14", "Tutorial_Clear",
    ];

    internal SceneObject? _arrow_Spin;
    internal SceneObject? _arrow_Speed;
    internal SceneObject? _arrow_Wanted;
    internal SceneObject? _arrow_WantedSpawn;
    internal SceneObject? _arrow_Select;
    internal SceneObject? _enter;
    internal SceneObject? _nextBtn;
    /// <summary>The hero's meteor button: it stays hidden through the tutorial.</summary>
    internal PlayerActiveSkill? _activeSkillBtn;
    internal SceneObject? _missionBtn;
    /// <summary>The skill slots, shown after the first pick.</summary>
    internal SceneObject[] _skillInfo = [];
    /// <summary>The stat chips, shown after the first stat step.</summary>
    internal SceneObject[] _statInfo = [];
    internal SceneObject? _speedBtn;
    /// <summary>
    /// Up from the scene start until step 4's tap, then raised again by ShowUniqueDes, step 7's
    /// tap, ShowHeroCard and ShowWanted. The taps of steps 5, 9, 13 and 11, in that order, lower it
    /// again.
    /// </summary>
    internal SceneObject? _touchBlock;
    internal UiRect? _tutorialBox;
    internal UiText? _tutorialMsg;
    internal SceneObject? _hole_Machine;
    internal SceneObject? _hole_Spin;
    internal SceneObject? _hole_Stat;
    internal SceneObject? _hole_Stat_Result;
    internal SceneObject? _hole_Skill;
    internal SceneObject? _hole_Speed;
    internal SceneObject? _hole_Wanted;
    internal SceneObject? _hole_Wanted_Spawn;
    internal SceneObject? _hole_Select;
    /// <summary>
    /// Latch for ShowHeroCard: the first call that finds the panel running sets it, and later calls
    /// return at once.
    /// </summary>
    public bool _clearHero;
    /// <summary>
    /// The same latch for ShowWanted, which UI_Bottom calls when the bounty button appears before
    /// the tutorial is cleared.
    /// </summary>
    public bool _clearWanted;
    /// <summary>
    /// The continuation of the last step entered. It stays set after it has run, until the next
    /// step replaces it or step 15 clears it, so HasEvent is also true during the waits between
    /// steps; that is why IsWaiting checks the highlights too.
    /// </summary>
    private TutorialEvent? _event;
    private readonly TutorialTypewriter _typer = new();
    /// <summary>Set by the bounty boss when it leaves the field; read and cleared by the spin button.</summary>
    public bool CanHeroCard;
    /// <summary>
    /// Holds the translated text, not the term key; ShownText gives the part typed so far.
    /// </summary>
    private string _msg = "";

    /// <summary>The running typewriter, or none.</summary>
    public TutorialTypewriter? Cor_Msg => _typer.IsTyping ? _typer : null;
    public string Msg => _msg;
    public string ShownText => _tutorialMsg?.Text ?? "";
    /// <summary>The last step entered, -1 before the first.</summary>
    public int Step { get; private set; } = -1;
    public bool HasEvent => _event != null;
    /// <summary>A step waits for a tap: its next button or one of its highlights is up.</summary>
    public bool IsWaiting => _event != null && (Up(_nextBtn) || Up(_hole_Machine) || Up(_hole_Spin) || Up(_hole_Stat)
        || Up(_hole_Stat_Result) || Up(_hole_Skill) || Up(_hole_Speed) || Up(_hole_Wanted) || Up(_hole_Wanted_Spawn) || Up(_hole_Select));

    private static bool Up(SceneObject? o) => o is { ActiveSelf: true };

    private static GameData? Data => GameMgr.Instance?.GameData ?? PlayerDataMgr.Instance?.GameData;
    private static GameUIMgr? Ui => GameUIMgr.Instance;

    protected override void OnActivated() => BackKey(false);

    // leaving the battle mid-way must not leave the lobby without its back key
    protected override void OnDeactivated() => BackKey(true);

    protected override void OnSceneStart()
    {
        // UI_Bottom picks its scripted spins by SpinCount, so a tutorial begun again after leaving
        // the battle starts from the first row.
        if (Data is { } data) data.SpinCount = 0;
        _missionBtn?.SetActive(false);
        foreach (var o in _skillInfo) o.SetActive(false);
        foreach (var o in _statInfo) o.SetActive(false);
        _speedBtn?.SetActive(false);
        _activeSkillBtn?.SceneObject.SetActive(false);
        _nextBtn?.SetActive(false);
        _touchBlock?.SetActive(true);
        After(1, FirstSpin);
    }

    /// <summary>
    /// Uses the real delta because a step holds GameTime.Scale at 0 while its message types.
    /// </summary>
    protected override void OnFrame() => _typer.Step(GameTime.RealDelta);

    /// <summary>Runs the current step's continuation; the next button and the framed controls call it.</summary>
    public void OnClickNext() => _event?.Invoke();

    /// <summary>Shows the message box at <paramref name="positionY"/> and types the translation of <paramref name="msg"/>.</summary>
    public void ShowMsg(string msg, float positionY)
    {
        if (_tutorialBox != null)
        {
            _tutorialBox.SceneObject.SetActive(true);
            _tutorialBox.AnchoredPosition = new Vector2(0, positionY);
        }
        _msg = Terms.Get(msg);
        _typer.Stop();
        _typer.Start(_tutorialMsg, _msg);
    }

    // ---- entry points from the battle: a panel that is not running answers none ----

    private bool Running => SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Called as UI_Bottom starts the spin for SpinCount 3. The block goes up at once, not with the
    /// message, to cover the 0.8 s before step 5 appears.
    /// </summary>
    public void ShowUniqueDes()
    {
        if (!Running) return;
        _touchBlock?.SetActive(true);
        After(0.8, UniqueDescription);
    }

    /// <summary>
    /// Leaves _touchBlock as it is; in this chain it is step 7's tap that raises it.
    /// </summary>
    public void ShowStatDes()
    {
        if (Running) After(0.8, StatDescription);
    }

    public void ShowHeroCard()
    {
        // Running is tested before the latch is set, so a call that comes while the panel is
        // inactive does not use up the lesson.
        if (_clearHero || !Running) return;
        _clearHero = true;
        _touchBlock?.SetActive(true);
        var cards = GameMgr.Instance?.CardController?.CardState;
        if (cards != null && Ui?.UI_Front?.CardSelectPanel is { } panel)
        {
            // A card missing from CardState is left out, so the panel can receive fewer than
            // three.
            var list = new List<CardInfo>(3);
            foreach (var c in TutorialHeroCards)
                if (cards.TryGetValue(c, out var info)) list.Add(info);
            panel.SetTutorialCard(list);
        }
        // Counted in game time, so the 0.7 s pass only while the time scale is above zero.
        CallLater(nameof(HeroCardDes), 0.7);
    }

    /// <summary>The tutorial's hero card choice: three fixed cards.</summary>
    public static readonly eCARD[] TutorialHeroCards = [eCARD.MoneyDuplication, eCARD.SpinChanceBonus, eCARD.SkillMania];

    public void ShowWanted()
    {
        if (_clearWanted || !Running) return;
        _clearWanted = true;
        _touchBlock?.SetActive(true);
        // Step 10 starts without a wait, so the battle stops in the same call that shows the
        // bounty button.
        ShowWantedStep();
    }

    public void ShowBoss()
    {
        if (Running) After(1, BossNotice);
    }

    public void ShowClearMsg()
    {
        if (Running) CallLater(nameof(ShowClearMsgInvoke), 1);
    }

    // ---- the steps ----

    private void FirstSpin()
    {
        Enter(0, "게임 튜토리얼 시작", -200, _hole_Spin, _arrow_Spin);
        _enter?.SetActive(false);
        NoticeArrowOff();
        // Assigned after Enter, which leaves _event alone: a step that forgot this line would
        // answer taps with the previous step's action.
        _event = () =>
        {
            if (CompleteTyping()) return;
            // A plain 1 in steps 0 to 9, since the player meets the speed button at step 9; the
            // later steps restore Speed() instead.
            GameTime.Scale = 1;
            Hide(_hole_Spin, _arrow_Spin);
            Ui?.UI_Bottom?.OnClickTutorialSpin(eTIER.D, eMACHINE_RESULT.Skill);
            // Fixes the offers of the coming choice, so the script does not depend on a random
            // draw.
            SetTutorialSkill(eSKILL.FrostArrow, eSKILL.Fireball, eSKILL.Lightning);
            After(0.8, ShowSkillDescription);
        };
    }

    private void ShowSkillDescription()
    {
        Enter(1, "결과 안내1", -200, _nextBtn, _hole_Machine, _enter);
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = 1;
            Hide(_nextBtn, _hole_Machine, _enter);
            After(1, ShowSkillSelect);
        };
    }

    private void ShowSkillSelect()
    {
        Enter(2, "스킬 선택", -650, _hole_Select, _arrow_Select);
        _enter?.SetActive(false);
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = 1;
            Hide(_hole_Select, _arrow_Select, _enter);
            foreach (var o in _skillInfo) o.SetActive(true);
            var offers = Ui?.UI_Front?.SkillSelectPanel?._skillSelect?.Offers;
            // Picks for the player: the second offer, or the first if there is just one. With 3
            // offers Math.Min(1, 2) gives index 1, with 1 offer Math.Min(1, 0) gives 0; an empty
            // list is skipped.
            if (offers is { Count: > 0 }) offers[Math.Min(1, offers.Count - 1)].OnClickSelect();
            After(2, ShowSkillInfo);
        };
    }

    private void ShowSkillInfo()
    {
        Enter(3, "스킬 안내", -200, _nextBtn, _hole_Skill, _enter);
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = 1;
            Hide(_nextBtn, _hole_Skill, _enter);
            After(2, OnMoreSpin);
        };
    }

    private void OnMoreSpin()
    {
        Enter(4, "스핀 안내", 100, _hole_Spin, _arrow_Spin);
        _enter?.SetActive(false);
        NoticeArrowOff();
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = 1;
            Hide(_hole_Spin, _arrow_Spin, _enter);
            // The second scripted spin, again tier D with a skill. No step is scheduled after it;
            // the next message waits for UI_Bottom to call ShowUniqueDes.
            Ui?.UI_Bottom?.OnClickTutorialSpin(eTIER.D, eMACHINE_RESULT.Skill);
            SetTutorialSkill(eSKILL.Lightning, eSKILL.FrostArrow, eSKILL.Whirlwind);
            // from here the player spins freely
            _touchBlock?.SetActive(false);
        };
    }

    private void UniqueDescription()
    {
        Enter(5, "결과 안내2", 100, _hole_Machine, _nextBtn, _enter);
        NoticeArrowOff();
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = 1;
            // Lowers the block as well, so play goes on until the battle asks for the next lesson.
            Hide(_nextBtn, _enter, _hole_Machine, _touchBlock);
        };
    }

    private void StatDescription()
    {
        Enter(6, "카드 안내", 100, _nextBtn, _hole_Machine, _enter);
        NoticeArrowOff();
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = 1;
            Hide(_nextBtn, _enter, _hole_Machine);
            foreach (var o in _statInfo) o.SetActive(true);
            // Runs in game time, which works here because the scale was set back to 1 above.
            CallLater(nameof(ShowStatResult), 1);
        };
    }

    /// <summary>
    /// Reached by name from step 6's tap, so the name is part of the call; nameof keeps a rename in
    /// step.
    /// </summary>
    public void ShowStatResult()
    {
        Enter(7, "카드 설명", -300, _hole_Stat_Result, _enter, _nextBtn);
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = 1;
            Hide(_nextBtn, _hole_Stat_Result, _enter);
            // Raised here to cover the waits up to step 9, whose tap lowers it.
            _touchBlock?.SetActive(true);
            After(1.5, ShowStatState);
        };
    }

    private void ShowStatState()
    {
        Enter(8, "스탯 안내", 100, _hole_Stat, _enter, _nextBtn);
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = 1;
            Hide(_nextBtn, _hole_Stat, _enter);
            After(2, ShowSpeedToggle);
        };
    }

    private void ShowSpeedToggle()
    {
        // _speedBtn is shown with the highlights but is not among the objects the tap hides, so it
        // stays for the rest of the battle.
        Enter(9, "속도 조절", 350, _hole_Speed, _speedBtn, _arrow_Speed);
        _enter?.SetActive(false);
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = 1;
            Hide(_hole_Speed, _touchBlock, _arrow_Speed, _enter);
            // Cycles 0, 1, 2 and back to 0: from 1 the test 2 >= 3 fails and gives 2, from 2 it
            // holds and gives 0. The new step is stored before the pitch, scale and label calls
            // below, so whatever they read from it is current.
            if (Data is { } data) data.GameStep = data.GameStep + 1 >= 3 ? 0 : data.GameStep + 1;
            var top = Ui?.UI_Top;
            top?.SetPitch();
            GameTime.Scale = Speed();
            top?.UpdateSpeedTxt();
        };
    }

    private void ShowWantedStep()
    {
        Enter(10, "현상범 안내", 400, _hole_Wanted, _arrow_Wanted);
        _enter?.SetActive(false);
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = Speed();
            Hide(_hole_Wanted, _arrow_Wanted, _enter);
            // Opens the popup that step 11 points at, so this has to come before SpawnWantedBoss;
            // the one-second wait is in real time.
            Ui?.UI_Bottom?.OnClickWanted();
            After(1, SpawnWantedBoss);
        };
    }

    private void SpawnWantedBoss()
    {
        // no new message: the popup's own text is read
        Step = 11;
        // Does by hand what Enter does, less the message. Step 10's tap went on only after its
        // typing had ended, so the continuation below needs no typing check.
        GameTime.Scale = 0;
        Show(_hole_Wanted_Spawn, _arrow_WantedSpawn);
        _enter?.SetActive(false);
        Send(11);
        _event = () =>
        {
            GameTime.Scale = Speed();
            Hide(_touchBlock, _hole_Wanted_Spawn, _arrow_WantedSpawn, _enter);
            Ui?.UI_Front?._wantedPopup?.OnClickChallenge();
        };
    }

    /// <summary>
    /// Explains the result while _touchBlock, raised by ShowHeroCard, is still up; step 13's tap
    /// lowers it.
    /// </summary>
    public void HeroCardDes()
    {
        Enter(12, "영웅 카드 안내", -200, _nextBtn, _hole_Machine, _enter);
        NoticeArrowOff();
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = Speed();
            Hide(_nextBtn, _hole_Machine, _enter);
            After(1, SelectHeroCard);
        };
    }

    private void SelectHeroCard()
    {
        Enter(13, "카드 효과 설명", -650, _hole_Select, _arrow_Select);
        _enter?.SetActive(false);
        _event = () =>
        {
            if (CompleteTyping()) return;
            GameTime.Scale = Speed();
            Hide(_hole_Select, _arrow_Select, _enter);
            foreach (var o in _skillInfo) o.SetActive(true);
            _touchBlock?.SetActive(false);
            var offers = Ui?.UI_Front?.CardSelectPanel?._cardSelect?.CardOffers;
            // The same rule as in step 2: the second card, or the sole one, and nothing if the
            // list is empty.
            if (offers is { Count: > 0 }) offers[Math.Min(1, offers.Count - 1)].OnClickSelect();
        };
    }

    /// <summary>
    /// Ends its chain: the tap schedules nothing, and the last step waits for ShowClearMsg.
    /// </summary>
    private void BossNotice()
    {
        Enter(14, "보스 안내", 100, _nextBtn, _enter);
        _event = () =>
        {
            if (CompleteTyping()) return;
            _enter?.SetActive(false);
            GameTime.Scale = Speed();
            Hide(_nextBtn);
        };
    }

    public void ShowClearMsgInvoke()
    {
        // Set and saved before the message appears, so leaving the battle while it is on screen
        // does not undo the clear.
        if (Data is { } data) data.TutorialClear = true;
        DatabaseMgr.Instance?.SaveGameData();
        Step = 15;
        // Bypasses Enter, so the time scale is left as it is and the battle is not stopped for
        // this message.
        ShowMsg("게임 시작 안내", 100);
        Show(_nextBtn, _enter);
        Send(15);
        // one tap ends the tutorial, typing or not
        _event = () =>
        {
            _typer.Stop();
            Hide(_nextBtn);
            _tutorialBox?.SceneObject.SetActive(false);
            _missionBtn?.SetActive(true);
            _activeSkillBtn?.SceneObject.SetActive(false);
            _enter?.SetActive(false);
            BackKey(true);
            _event = null;
            // Last, because it makes Running false: from then on the battle's calls into this
            // panel return without effect. OnDeactivated also turns the back key on.
            SceneObject.SetActive(false);
        };
    }

    // ---- helpers ----

    private void Enter(int step, string term, float boxY, params SceneObject?[] shown)
    {
        // Records the step being shown, not overall progress: the battle's calls decide when steps
        // 5, 6, 10, 12, 14 and 15 come.
        Step = step;
        GameTime.Scale = 0;
        ShowMsg(term, boxY);
        Show(shown);
        Send(step);
    }

    // a tap while the message types shows it whole and goes no further
    private bool CompleteTyping()
    {
        if (!_typer.IsTyping) return false;
        _typer.Complete();
        return true;
    }

    private void Hide(params SceneObject?[] objs)
    {
        // The message box goes down with any step's controls; ShowMsg is what raises it again.
        _tutorialBox?.SceneObject.SetActive(false);
        foreach (var o in objs) o?.SetActive(false);
    }

    private static void Show(params SceneObject?[] objs)
    {
        foreach (var o in objs) o?.SetActive(true);
    }

    private static void NoticeArrowOff() => Ui?.UI_Bottom?._noticeArrow?.SetActive(false);

    /// <summary>
    /// The battle's current speed, or 1 without a GameMgr, so a missing manager cannot leave time
    /// stopped.
    /// </summary>
    private static float Speed() => GameMgr.Instance?.GetSpeed() ?? 1;

    internal static void BackKey(bool possible)
    {
        if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = possible;
    }

    private static void SetTutorialSkill(params eSKILL[] kinds)
    {
        var skills = GameMgr.Instance?.SkillController?.Skills;
        var panel = Ui?.UI_Front?.SkillSelectPanel;
        // With no controller or panel the offers are left untouched. Below, skills are looked up
        // by enum value, and an empty slot shortens the list.
        if (skills == null || panel == null) return;
        var list = new List<SkillObj>(kinds.Length);
        foreach (var k in kinds)
            if (skills[(int)k] is { } s) list.Add(s);
        panel.SetTutorialSkill(list);
    }

    private static void Send(int step)
    {
        // The step is the index into StepEvents, so it has to stay within 0 to 15; a new step
        // needs its entry there too.
        FBAnalytics.SendEvent(StepEvents[step]);
        var attribution = TpPluginSystem.Instance?.AnalyticsProp;
        // The game's own event has already gone out; only the attribution event depends on the
        // plugin being present and recording.
        if (attribution == null || !TpAnalyticsProp.IsRecording) return;
        attribution.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_tutorial",
            [new List<TpParameter> { new("idx", step) }]);
    }

    /// <summary>
    /// Waits in real time, so it also elapses at time scale 0, unlike CallLater.
    /// </summary>
    private void After(double seconds, Action next) => StartRoutine(AfterRealTime(seconds, next));

    internal static IEnumerator AfterRealTime(double seconds, Action next)
    {
        yield return new WaitRealTime(seconds);
        next();
    }
}
