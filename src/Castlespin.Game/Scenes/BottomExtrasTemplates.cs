/*
 * Builds pieces of the battle screen in code and hands them to the components that run them.
 * Extras hangs widgets on the UI_Bottom's transform, binds their taps to that object's handlers
 * and stores what must change later in its fields, so code that reads those fields has to come
 * after it. Many of the pieces start inactive, which leaves the choice of what appears to later
 * code. RoundButton and AdButton give Extras its two repeated button shapes. GoldText stands
 * apart: it returns a template whose build function makes a coin and amount with the tweens
 * already set and stored on a GoldObj.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>
/// The bottom bar's extras, set along the top of the field: the mission, odds and fragment buttons on the left, the
/// bounty and ad buttons on the right, the coin box, lock, kill counter and quick-play marker below them, the limit
/// text and the mission toast; and the floating coin text.
/// </summary>
public static partial class BattleScreenTemplates
{
    /// <summary>
    /// Centre heights of two rows. A round button is 126 high, so the upper row reaches down to 690
    /// - 63 = 627; the percentage and the damage badge are offset from the same constant, so they
    /// follow if the row moves.
    /// </summary>
    private const float ExtrasY = 690f;
    private const float InfoY = 470f;

    private static void Extras(UI_Bottom bottom)
    {
        var t = bottom.Transform;

        var mission = RoundButton("MissionButton", t, new Vector2(-460, ExtrasY), Color.FromBytes(36, 84, 160), Terms.Get("미션"));
        mission.OnClick.AddListener(bottom.OnClickMissionPopup);
        bottom._missionCompleteTxt = Label("MissionComplete", t, new Vector2(120, 40), new Vector2(-460, ExtrasY - 80), 29, "(0%)");

        var odds = RoundButton("PriorityButton", t, new Vector2(-330, ExtrasY), Color.FromBytes(100, 60, 150), Terms.Get("확률"));
        odds.OnClick.AddListener(bottom.OnClickShowPriority);
        // Hangs off the bar, not the button, so its position is in the bar's coordinates and it
        // can be shown or hidden apart from the button. Opening and closing go through two
        // separate handlers.
        var oddsPanel = Image("PriorityObj", t, new Vector2(560, 330), new Vector2(-160, 420), Color.White, true, "PanelDark");
        Label("Title", oddsPanel.Transform, new Vector2(420, 56), new Vector2(-40, 125), 36, Terms.Get("등급 확률"), bold: true);
        bottom._priorityTxt = Label("PriorityText", oddsPanel.Transform, new Vector2(500, 220), new Vector2(0, -30), 36);
        bottom._priorityTxt.Overflow = UiTextOverflow.Overflow;
        var (closeOdds, _) = UiBuild.Button("Close", oddsPanel.Transform, new Vector2(80, 80), new Vector2(240, 125), UiArt.ButtonClose, "×", 56);
        closeOdds.OnClick.AddListener(bottom.OnClickClosePriority);
        oddsPanel.SceneObject.SetActive(false);
        bottom._priorityObj = oddsPanel.SceneObject;

        // The empty text makes RoundButton skip its own label, which leaves the centre free for
        // the amount added below.
        var fragment = RoundButton("BlockFragmentButton", t, new Vector2(-200, ExtrasY), Color.FromBytes(40, 110, 110), "");
        fragment.OnClick.AddListener(bottom.OnClickBlockFragmentToggle);
        // At 136 against the button's 126, the glow shows as a rim 5 units wide around it.
        var glow = Image("Enable", fragment.Transform, new Vector2(136, 136), default, new Color(1f, 0.85f, 0.3f, 0.55f), false, "Circle");
        bottom._blockFragmentEnableObj = glow.SceneObject;
        bottom._blockFragmentAmountTxt = Label("Amount", fragment.Transform, new Vector2(100, 50), new Vector2(0, 4), 38, "0", bold: true);
        // Created after the amount, so the veil darkens the number as well as the button.
        var grey = Image("Disable", fragment.Transform, new Vector2(120, 120), default, new Color(0f, 0f, 0f, 0.45f), false, "Circle");
        bottom._blockFragmentDisableObj = grey.SceneObject;
        // A child of the bar and not of the button: switching the button off leaves this badge as
        // it is, so it has to be switched through _dmg30Obj.
        var dmg = Image("Dmg30", t, new Vector2(200, 42), new Vector2(-200, ExtrasY - 84), Color.FromBytes(170, 40, 30), false, "Badge");
        Label("Label", dmg.Transform, new Vector2(196, 40), default, 29, "DMG +30%", bold: true);
        bottom._dmg30Obj = dmg.SceneObject;
        bottom._blockFragmentBtn = fragment.SceneObject;
        fragment.SceneObject.SetActive(false);

        var wanted = RoundButton("WantedButton", t, new Vector2(455, ExtrasY), Color.FromBytes(170, 40, 40), Terms.Get("현상금"));
        wanted.OnClick.AddListener(bottom.OnClickWanted);
        bottom._wantedBtn = wanted.SceneObject;
        wanted.SceneObject.SetActive(false);

        // The three ad buttons land on the same spot, (300, 690), and start hidden. Show one at a
        // time, or they cover each other.
        bottom._adsCoinBtn = AdButton("AdsCoinButton", t, Terms.Get("코인 +300"), bottom.OnClickShowAdsCoin);
        bottom._adsAtkBtn = AdButton("AdsAtkButton", t, Terms.Get("공격력 +30%"), bottom.OnClickShowAdsAtk);
        bottom._adsHeroCardBtn = AdButton("AdsHeroCardButton", t, Terms.Get("영웅 카드"), bottom.OnClickHeroCardAd);

        var box = Image("CoinBox", t, new Vector2(230, 96), new Vector2(-410, InfoY), new Color(0f, 0f, 0f, 0.7f), false, "PanelDark");
        Image("Coin", box.Transform, new Vector2(44, 44), new Vector2(-84, 18), Color.White, false, "Coin");
        // Left-aligned so that the number grows away from the coin: the box starts at 24 - 75 =
        // -51, and the coin ends at -84 + 22 = -62.
        bottom._coinBoxTxt = Label("Amount", box.Transform, new Vector2(150, 44), new Vector2(24, 18), 32, "0", UiAlignment.MiddleLeft, Gold, bold: true);
        bottom._coinBoxWaveTxt = Label("Wave", box.Transform, new Vector2(220, 40), new Vector2(0, -24), 29, "");
        bottom._coinBox = box.SceneObject;
        box.SceneObject.SetActive(false);

        var lockObj = Image("LockObj", t, new Vector2(260, 96), new Vector2(-150, InfoY), new Color(0f, 0f, 0f, 0.7f), false, "PanelDark");
        Label("Title", lockObj.Transform, new Vector2(250, 40), new Vector2(0, 20), 29, Terms.Get("뽑기 잠금"), color: Color.FromBytes(255, 150, 140), bold: true);
        bottom._lockTxt = Label("Waves", lockObj.Transform, new Vector2(250, 40), new Vector2(0, -22), 29, "");
        bottom._lockObj = lockObj.SceneObject;
        lockObj.SceneObject.SetActive(false);

        var kills = Label("KillCount", t, new Vector2(240, 50), new Vector2(130, InfoY), 34, "KILL : 0", bold: true);
        kills.SceneObject.SetActive(false);
        bottom._killCountTxt = kills;

        var quick = Image("QuickPlaying", t, new Vector2(220, 60), new Vector2(400, InfoY), Color.FromBytes(40, 110, 200), false, "Badge");
        // The factor is plain text added after the translated term, not read from a speed value.
        Label("Label", quick.Transform, new Vector2(210, 56), default, 30, Terms.Get("빠른 진행") + " x6", bold: true);
        bottom._quickPlayingObj = quick.SceneObject;
        quick.SceneObject.SetActive(false);

        // Stays active, unlike its neighbours; the empty string is what keeps it from showing
        // until a text is set.
        bottom._limitTxt = Label("LimitText", t, new Vector2(600, 50), new Vector2(0, 400), 34, "", color: Color.FromBytes(255, 120, 110), bold: true);

        var toast = Image("MissionNotice", t, new Vector2(820, 120), new Vector2(0, -300), Color.White, false, "PanelDark");
        // The notice and the timer both sit on the toast's own object, so they go on and off with
        // it. The object is made inactive last, once its texts are in place.
        var notice = toast.SceneObject.AddComponent<MissionNotice>();
        Label("Caption", toast.Transform, new Vector2(260, 40), new Vector2(-260, 30), 29, Terms.Get("미션 완료"), color: Color.FromBytes(120, 230, 120), bold: true);
        notice._titleTxt = Label("Title", toast.Transform, new Vector2(560, 50), new Vector2(-90, -18), 36, "", UiAlignment.MiddleLeft);
        Image("Coin", toast.Transform, new Vector2(44, 44), new Vector2(240, 0), Color.White, false, "Coin");
        notice._rewardTxt = Label("Reward", toast.Transform, new Vector2(120, 50), new Vector2(330, 0), 38, "", UiAlignment.MiddleLeft, Gold, bold: true);
        // nothing else hides the toast
        toast.SceneObject.AddComponent<ActiveOffTimer>()._time = 3f;
        toast.SceneObject.SetActive(false);
        bottom._missionNotice = notice;
    }

    /// <summary>
    /// Binds no handler; the caller adds its own to the returned button. The label is 150 wide on a
    /// 126 button, so a long word may stand out 12 units on either side. The text must not be null,
    /// because its length is read.
    /// </summary>
    private static UiButton RoundButton(string name, Transform parent, Vector2 position, Color colour, string text)
    {
        var b = Button(name, parent, new Vector2(126, 126), position, colour, "Circle");
        if (text.Length > 0) Label("Label", b.Transform, new Vector2(150, 50), default, 29, text, bold: true);
        return b;
    }

    /// <summary>
    /// Takes text that is already translated. The handler is bound before the button is hidden,
    /// since the caller gets back only the scene object and not the button.
    /// </summary>
    private static SceneObject AdButton(string name, Transform parent, string text, Action onClick)
    {
        var b = Button(name, parent, new Vector2(200, 110), new Vector2(300, ExtrasY), Color.White, "ButtonBlue");
        Label("Label", b.Transform, new Vector2(190, 50), new Vector2(0, -12), 30, text, bold: true);
        var ad = Image("Ad", b.Transform, new Vector2(70, 36), new Vector2(0, 36), Color.FromBytes(40, 40, 50), false, "Badge");
        Label("Label", ad.Transform, new Vector2(66, 34), default, 29, "AD", bold: true);
        b.OnClick.AddListener(onClick);
        b.SceneObject.SetActive(false);
        return b.SceneObject;
    }

    /// <summary>
    /// The root has a size but no image of its own: the coin and the text are separate children
    /// because they fade through different tweens, while the pop and the move act on the root and
    /// carry both along.
    /// </summary>
    public static Template GoldText() => new("GoldObj", () =>
    {
        var o = new SceneObject("GoldObj");
        var rect = o.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(300, 60);
        var obj = o.AddComponent<GoldObj>();
        var icon = Image("Coin", o.Transform, new Vector2(44, 44), new Vector2(-60, 0), Color.White, false, "Coin");
        obj._goldTxt = Label("Text", o.Transform, new Vector2(200, 56), new Vector2(60, 0), 40, "", UiAlignment.MiddleLeft, Gold, bold: true);
        // a pop that grows and comes back: the text is never drawn below its size
        var pop = Tween<Tweener>(o, Pop());
        // Scale 1 is the resting size and 1.25 the peak, so the 40 point amount swells to the look
        // of 50. Depth stays at 1.
        pop.From = Vector3.One;
        pop.To = new Vector3(1.25f, 1.25f, 1f);
        pop.Duration = 0.2f;
        obj._sclaeTween = pop;
        // Only the kind and the length are fixed here; the end points have to come from the code
        // that plays it.
        var move = o.AddComponent<UI_Tweener>();
        move.Type = UI_Tweener.eTWEENTYPE.LocalPosition;
        move.Duration = 0.5f;
        obj._moveTween = move;
        // Lasts 0.5 seconds like the move and the text fade, so if the three start together, the
        // coin is gone as the movement ends.
        var iconFade = icon.SceneObject.AddComponent<ColorTweener>();
        iconFade.Type = ColorTweenerBase.eTWEENTYPE.ImageColor;
        iconFade.From = Color.White;
        iconFade.To = new Color(1f, 1f, 1f, 0f);
        iconFade.Duration = 0.5f;
        obj._iconColorTween = iconFade;
        var textFade = obj._goldTxt.SceneObject.AddComponent<ColorTweener>();
        textFade.Type = ColorTweenerBase.eTWEENTYPE.TextColor;
        textFade.From = Gold;
        // Keeps the red, green and blue of the start colour and drops only the alpha, so the text
        // turns transparent without shifting in hue.
        textFade.To = new Color(Gold.R, Gold.G, Gold.B, 0f);
        textFade.Duration = 0.5f;
        obj._colorTween = textFade;
        return o;
    });
}
