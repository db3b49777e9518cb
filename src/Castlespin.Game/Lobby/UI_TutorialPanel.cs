using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The lobby's first-visit tour: six typed messages, five of them framing where the rewards, shop, equipment,
/// artifacts and skills are. Every other input waits behind its blocker; at the end the held-back level rewards are
/// checked, and the tour is marked done and saved, so it never comes again.
/// </summary>
public class UI_TutorialPanel : Behaviour
{
    public delegate void TutorialEvent();

    // term, box y, real seconds to the next step after the tap
    private static readonly (string Term, float BoxY, double Next)[] Steps =
    [
        ("보상 튜토리얼", -500, 0.5), ("상점 튜토리얼", -600, 0.5), ("장비 튜토리얼", -600, 0.5),
        ("유물 튜토리얼", -600, 0.5), ("스킬 튜토리얼", -600, 1), ("튜토리얼 끝", -400, 1),
    ];

    internal SceneObject? _blockObj;
    internal UiRect? _tutorialBox;
    internal UiText? _tutorialMsg;
    internal SceneObject? _hole_Rewards;
    internal SceneObject? _hole_Shop;
    internal SceneObject? _hole_Equipment;
    internal SceneObject? _hole_Artifact;
    internal SceneObject? _hole_Skill;
    internal SceneObject? _nextBtn;
    private TutorialEvent? _event;
    private readonly TutorialTypewriter _typer = new();
    private string _msg = "";

    public TutorialTypewriter? Cor_Msg => _typer.IsTyping ? _typer : null;
    public string Msg => _msg;
    public string ShownText => _tutorialMsg?.Text ?? "";
    /// <summary>The last step entered, -1 before the first.</summary>
    public int Step { get; private set; } = -1;
    public bool IsWaiting => _event != null && _nextBtn is { ActiveSelf: true };

    protected override void OnActivated()
    {
        _blockObj?.SetActive(true);
        TutorialPanel.BackKey(false);
    }

    // leaving the lobby mid-tour must not take the back key with it
    protected override void OnDeactivated() => TutorialPanel.BackKey(true);

    protected override void OnSceneStart() => StartRoutine(TutorialPanel.AfterRealTime(1, () => ShowStep(0)));

    protected override void OnFrame() => _typer.Step(GameTime.RealDelta);

    public void OnClickNext() => _event?.Invoke();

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

    public void StartUITutorial() => ShowStep(0);
    public void ShowShop() => ShowStep(1);
    public void ShowEquipment() => ShowStep(2);
    public void ShowArtifact() => ShowStep(3);
    public void ShowSkill() => ShowStep(4);
    public void ShowLast() => ShowStep(5);

    private SceneObject? HoleOf(int step) => step switch
    {
        0 => _hole_Rewards,
        1 => _hole_Shop,
        2 => _hole_Equipment,
        3 => _hole_Artifact,
        4 => _hole_Skill,
        _ => null,
    };

    private void ShowStep(int step)
    {
        Step = step;
        var (term, boxY, next) = Steps[step];
        ShowMsg(term, boxY);
        GameTime.Scale = 0;
        _nextBtn?.SetActive(true);
        var hole = HoleOf(step);
        hole?.SetActive(true);
        _event = () =>
        {
            // a tap while the message types shows it whole and goes no further
            if (_typer.IsTyping)
            {
                _typer.Complete();
                return;
            }
            _event = null;
            _tutorialBox?.SceneObject.SetActive(false);
            _nextBtn?.SetActive(false);
            hole?.SetActive(false);
            GameTime.Scale = 1;
            if (step + 1 < Steps.Length)
                StartRoutine(TutorialPanel.AfterRealTime(next, () => ShowStep(step + 1)));
            else
            {
                _blockObj?.SetActive(false);
                StartRoutine(TutorialPanel.AfterRealTime(next, Finish));
            }
        };
    }

    private void Finish()
    {
        UIMgr.Instance?.MainUI_Popup?.LevelUpRewardPopup?.CheckReward();
        TutorialPanel.BackKey(true);
        if (PlayerDataMgr.Instance?.GameData is { } data) data.UI_TutorialClear = true;
        DatabaseMgr.Instance?.SaveGameData();
        SceneObject.SetActive(false);
    }
}
