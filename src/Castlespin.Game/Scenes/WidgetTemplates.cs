/*
 * Builds the small battle widgets, each as an object tree whose component gets its labels and
 * images through fields. The notice, both popups and the skill button are switched off at the end
 * of their builders and wait to be activated. Castle numbers and mission rows are templates
 * instead: their lambdas build a new object on each run, and the pool or popup holding the
 * template decides when. Button clicks go straight to the component's handlers.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The battle's small widgets: the goal notice, the castle numbers, the mission list and the bounty offer.</summary>
public static partial class BattleScreenTemplates
{
    private static readonly Color Orange = Color.FromBytes(255, 170, 60);

    public static SceneObject GameNotice(Transform parent)
    {
        var back = Image("GameNoticeObj", parent, new Vector2(900, 150), new Vector2(0, 300), new Color(0f, 0f, 0f, 0.72f), false, "PanelDark");
        var notice = back.SceneObject.AddComponent<GameNotice>();
        notice._msg = Label("Msg", back.Transform, new Vector2(860, 130), default, 48);
        // nothing else hides the notice
        back.SceneObject.AddComponent<ActiveOffTimer>()._time = 3f;
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    /// <summary>
    /// Holds no numbers at first: the pool gets the CastleNumber template as its only origin, and a
    /// cap on how many are shown.
    /// </summary>
    public static HpPool CastleNumbers(Transform parent, Vector2 position)
    {
        var holder = Ui.Rect("HpPool", parent, new Vector2(400, 60), position);
        var pool = holder.SceneObject.AddComponent<HpPool>();
        pool._origin = [CastleNumber()];
        // the numbers rise from one spot: past this many at once none can be read, so no more are shown (a crowd at
        // the wall hits many times a second)
        pool._isLimit = true;
        pool._limitCount = BattlePrefill.CastleNumbers;
        return pool;
    }

    /// <summary>
    /// Nothing is built until the template's lambda runs. The object has no parent and an empty
    /// text, so whoever creates it has to place it and fill in _valueTxt.
    /// </summary>
    public static Template CastleNumber() => new("Txt_CastleHP", () =>
    {
        var o = new SceneObject("Txt_CastleHP");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(300, 60);
        var number = o.AddComponent<Txt_CastleHP>();
        number._valueTxt = Label("Value", o.Transform, new Vector2(300, 60), default, 46, "", bold: true);
        return o;
    });

    public static MissionPopup MissionPopup(Transform parent)
    {
        var dim = Cover("MissionPopup", parent, UiArt.Dim);
        var popup = dim.SceneObject.AddComponent<MissionPopup>();
        var window = Image("Window", dim.Transform, new Vector2(940, 1500), Vector2.Zero, Color.White, true, "PanelDark");
        Label("Title", window.Transform, new Vector2(700, 100), new Vector2(0, 680), 60, Terms.Get("미션"), bold: true);
        // Written with the class name because this class has its own Button, which hides the one
        // imported from UiBuild.
        var (close, _) = UiBuild.Button("CloseButton", window.Transform, new Vector2(96, 96), new Vector2(410, 690), UiArt.ButtonClose, "×", 64);
        close.OnClick.AddListener(popup.OnClickClose);
        // Spans 610 down to -710 in a window reaching from 750 to -750, which leaves 20 units
        // below the title's lower edge at 630.
        var grid = Ui.Rect("Grid", window.Transform, new Vector2(880, 1320), new Vector2(0, -50));
        var column = grid.SceneObject.AddComponent<VerticalLayout>();
        // Rows are 110 high, so eleven need 11 × 110 + 10 × 10 = 1310 of the grid's 1320; a
        // twelfth would run past it. Check this sum when changing the row height or the spacing.
        column.Spacing = 10;
        column.ChildAlignment = UiAlignment.UpperCenter;
        popup._grid = grid.Transform;
        // Only the template is stored here; the grid stays empty until rows are made from it.
        popup._missionBar = MissionRow();
        dim.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The parts share a row 880 wide, reaching from -440 to 440: gauge -420 to 140, coin 170 to
    /// 220, reward 230 to 340, complete mark 342 to 438. Widening one means moving its neighbours.
    /// </summary>
    public static Template MissionRow() => new("InGame_MissionBar", () =>
    {
        var o = new SceneObject("InGame_MissionBar");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(880, 110);
        var back = o.AddComponent<UiImage>();
        back.Color = Color.FromBytes(34, 32, 48);
        back.RaycastTarget = false;
        var row = o.AddComponent<InGame_MissionBar>();
        row._headerTxt = Label("Header", o.Transform, new Vector2(560, 50), new Vector2(-140, 24), 36, "", UiAlignment.MiddleLeft);
        var gaugeBack = Image("GaugeBack", o.Transform, new Vector2(560, 42), new Vector2(-140, -28), Color.FromBytes(20, 20, 28));
        row._gaugeFill = Image("GaugeFill", gaugeBack.Transform, new Vector2(560, 42), default, Color.FromBytes(30, 80, 160));
        // A filled image keeps its full 560 width and draws only a share of it from one side, so
        // progress is set as a fill amount and not by resizing.
        row._gaugeFill.Type = UiImageType.Filled;
        row._gaugeFill.FillMethod = UiFillMethod.Horizontal;
        // Created after the fill under the same parent, so the text is drawn over the bar.
        row._gaugeTxt = Label("Gauge", gaugeBack.Transform, new Vector2(540, 42), default, 30, "", color: Color.White, bold: true);
        Image("Coin", o.Transform, new Vector2(50, 50), new Vector2(195, 0), Color.White, false, "Coin");
        row._rewardAmountTxt = Label("Reward", o.Transform, new Vector2(110, 50), new Vector2(285, 0), 36, "", UiAlignment.MiddleLeft, Gold, bold: true);
        var done = Image("Complete", o.Transform, new Vector2(96, 56), new Vector2(390, 0), Color.FromBytes(40, 130, 60), false, "PanelDark");
        Label("Label", done.Transform, new Vector2(90, 50), default, 29, Terms.Get("완료"), bold: true);
        // Hidden on a new row; the row component holds it as _completeObj to switch it on.
        done.SceneObject.SetActive(false);
        row._completeObj = done.SceneObject;
        return o;
    });

    public static WantedPopup WantedPopup(Transform parent)
    {
        var dim = Cover("WantedPopup", parent, UiArt.Dim);
        var popup = dim.SceneObject.AddComponent<WantedPopup>();
        // The tutorial finds the accept button through the names Window and ChallengeButton, so
        // keep both names, and the button directly under the window, or change the lookup in
        // TutorialPanel too.
        var window = Image("Window", dim.Transform, new Vector2(820, 1000), Vector2.Zero, Color.White, true, "PanelDark");
        Label("Title", window.Transform, new Vector2(640, 100), new Vector2(0, 420), 60, Terms.Get("현상금 보스"), bold: true);
        var (close, _) = UiBuild.Button("CloseButton", window.Transform, new Vector2(96, 96), new Vector2(360, 440), UiArt.ButtonClose, "×", 64);
        close.OnClick.AddListener(popup.OnClickClose);
        // The step and coin labels start empty and need filling through the component, while the
        // hp and description labels already carry a text.
        popup._stepTxt = Label("Step", window.Transform, new Vector2(600, 70), new Vector2(0, 320), 46, "", color: Orange, bold: true);
        popup._iconImg = Image("Icon", window.Transform, new Vector2(260, 260), new Vector2(0, 120), Color.FromBytes(200, 60, 60), false, "Circle");
        Label("Mark", popup._iconImg.Transform, new Vector2(200, 200), default, 120, "!", bold: true);
        popup._hpTxt = Label("Hp", window.Transform, new Vector2(700, 60), new Vector2(0, -50), 38, Terms.Get("강력한 현상금 보스가 나타납니다"));
        popup._desTxt = Label("Des", window.Transform, new Vector2(700, 110), new Vector2(0, -140), 34, Terms.Get("처치하면 코인을 얻습니다"), color: Soft);
        var coin = Ui.Rect("Reward", window.Transform, new Vector2(400, 80), new Vector2(0, -240));
        Image("Coin", coin.Transform, new Vector2(64, 64), new Vector2(-110, 0), Color.White, false, "Coin");
        popup._coinTxt = Label("Coin", coin.Transform, new Vector2(240, 70), new Vector2(50, 0), 50, "", UiAlignment.MiddleLeft, Gold, bold: true);
        var (challenge, _) = UiBuild.Button("ChallengeButton", window.Transform, new Vector2(480, 130), new Vector2(0, -380), UiArt.ButtonOk, Terms.Get("도전"), 54);
        challenge.OnClick.AddListener(popup.OnClickChallenge);
        dim.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>The hero's meteor button; it stays hidden until the battle tutorial brings it out.</summary>
    public static PlayerActiveSkill ActiveSkillButton(Transform parent)
    {
        // This is the class's own Button, which takes a colour and a shape and returns the button
        // alone, not the pair with a label that UiBuild.Button gives.
        var button = Button("ActiveSkill", parent, new Vector2(140, 140), new Vector2(-440, -420), Color.FromBytes(200, 90, 40), "Circle");
        var skill = button.SceneObject.AddComponent<PlayerActiveSkill>();
        button.OnClick.AddListener(skill.OnClickActiveSkill);
        // At 156 against the button's 140 it stands out 8 units all round, a glowing rim, and it
        // tints the button's face as well.
        skill._enableObj = Image("Ready", button.Transform, new Vector2(156, 156), default, new Color(1f, 0.85f, 0.3f, 0.5f), false, "Circle").SceneObject;
        var waiting = Image("Waiting", button.Transform, new Vector2(140, 140), default, new Color(0f, 0f, 0f, 0.5f), false, "Circle");
        skill._disableObj = waiting.SceneObject;
        // Lies over the waiting shade and sweeps round as a radial fill. Where both show, 0.5 ×
        // 0.6 = 0.3 of the button's colour comes through.
        skill._cooltimeImg = Image("Cooltime", button.Transform, new Vector2(140, 140), default, new Color(0f, 0f, 0f, 0.4f), false, "Circle");
        skill._cooltimeImg.Type = UiImageType.Filled;
        skill._cooltimeImg.FillMethod = UiFillMethod.Radial360;
        // Built last so that the number is drawn over both shades.
        skill._cooltimeTxt = Label("Cooltime", button.Transform, new Vector2(120, 60), default, 44, "", bold: true);
        button.SceneObject.SetActive(false);
        return skill;
    }
}
