/*
 * Builds two battle popups, each a full-screen dim that carries the popup component with a panel
 * of controls beneath it. Each builder adds the component first, stores the controls it must
 * update in its fields, binds the buttons to its handlers and leaves the object inactive, so the
 * caller has to activate it to show it. Slider and Switch make the rows of the settings panel;
 * they hold no setting themselves and only return the parts the popup drives.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The revive offer and the battle's settings popup.</summary>
public static partial class BattleScreenTemplates
{
    public static RetryPopup RetryPopup(Transform parent)
    {
        var dim = Cover("RetryPopup", parent, new Color(0f, 0f, 0f, 0.75f));
        var popup = dim.SceneObject.AddComponent<RetryPopup>();
        var panel = Image("Panel", dim.Transform, new Vector2(820, 900), new Vector2(0, 40), Color.White, true, "PanelDark");
        Label("Title", panel.Transform, new Vector2(700, 100), new Vector2(0, 350), 66, Terms.Get("부활하시겠습니까?"), bold: true);
        Label("Body", panel.Transform, new Vector2(700, 120), new Vector2(0, 230), 40, Terms.Get("광고를 보면 성벽 체력이 모두 회복됩니다"));
        var ring = Image("TimerRing", panel.Transform, new Vector2(260, 260), new Vector2(0, 10), Color.FromBytes(200, 60, 60), false, "Circle");
        popup._timerTxt = Label("Timer", ring.Transform, new Vector2(220, 200), default, 150, "6", color: Color.White, bold: true);
        // The tween sits on the ring, and the countdown text is its child, so both shrink together
        // from 1.2 times to normal size in 0.3 s. The popup keeps the tweener in order to run it.
        var pulse = ring.SceneObject.AddComponent<UT_Tweener>();
        pulse.SetType(Tweener.eTWEENTYPE.Scale);
        pulse.From = new Vector3(1.2f, 1.2f, 1f);
        pulse.To = Vector3.One;
        pulse.Duration = 0.3f;
        popup._tweener = pulse;
        var (retry, _) = UiBuild.Button("RetryButton", panel.Transform, new Vector2(560, 140), new Vector2(0, -220), UiArt.ButtonOk, Terms.Get("광고 보고 부활"), 50);
        retry.OnClick.AddListener(popup.OnClickRetry);
        var (close, _) = UiBuild.Button("CloseButton", panel.Transform, new Vector2(360, 110), new Vector2(0, -370), UiArt.ButtonCancel, Terms.Get("포기하기"), 44);
        close.OnClick.AddListener(popup.OnClickClose);
        dim.SceneObject.SetActive(false);
        return popup;
    }

    public static GameSettingPopup GameSettingPopup(Transform parent)
    {
        var dim = Cover("GameSettingPopup", parent, UiArt.Dim);
        var popup = dim.SceneObject.AddComponent<GameSettingPopup>();
        var panel = Image("Panel", dim.Transform, new Vector2(900, 1240), Vector2.Zero, Color.White, true, "PanelDark");
        Label("Title", panel.Transform, new Vector2(700, 100), new Vector2(0, 530), 64, Terms.Get("설정"), bold: true);
        var (close, _) = UiBuild.Button("CloseButton", panel.Transform, new Vector2(96, 96), new Vector2(390, 560), UiArt.ButtonClose, "×", 64);
        close.OnClick.AddListener(popup.OnClickClose);

        // The y values place rows from the top down. Switch rows are 110 high and 130 apart, which
        // leaves gaps of 20; a further row at -510 would end at -565, still inside the panel's
        // lower edge at -620.
        popup._bgmSlider = Slider("BGM", panel.Transform, 390, Terms.Get("배경음"));
        popup._sfxSlider = Slider("SFX", panel.Transform, 270, Terms.Get("효과음"));
        (popup._damageImage, popup._damageOnOffTxt, popup._damageToggle) = Switch("Damage", panel.Transform, 140, Terms.Get("피해량 표시"), popup.OnClickShowDamageTxt);
        (popup._damageConvertImage, popup._damageConvertOnOffTxt, popup._damageConvertToggle) =
            Switch("DamageConvert", panel.Transform, 10, Terms.Get("피해량 단위 표시"), popup.OnClickShowDamageConvertTxt);
        (popup._quickImage, popup._quickOnOffTxt, popup._quickToggle) = Switch("QuickPlay", panel.Transform, -120, Terms.Get("빠른 진행"), popup.OnClickQuickPlay);
        (popup._effectImage, popup._effectOnOffTxt, popup._effectToggle) = Switch("Effect", panel.Transform, -250, Terms.Get("효과 표시"), popup.OnClickShowEffect);
        (popup._hapticImage, popup._hapticOnOffTxt, popup._hapticToggle) = Switch("Haptic", panel.Transform, -380, Terms.Get("진동"), popup.OnClickHaptic);
        // The switch image sits on the toggle button, whose parent is the row, so this is the
        // whole haptic row with its label and text. Hiding it leaves no stray parts, but putting
        // another object between row and toggle in Switch would make this point at the wrong one.
        popup._hapticObj = popup._hapticImage.Transform.Parent!.SceneObject;
        dim.SceneObject.SetActive(false);
        return popup;
    }

    private static UiSlider Slider(string name, Transform parent, float y, string title)
    {
        // Returns the slider with its fill and handle rectangles connected; its value is left for
        // the popup to set.
        var row = Ui.Rect(name + "Row", parent, new Vector2(800, 100), new Vector2(0, y));
        Label("Label", row.Transform, new Vector2(260, 80), new Vector2(-260, 0), 44, title, UiAlignment.MiddleLeft);
        var track = Image(name + "Slider", row.Transform, new Vector2(460, 36), new Vector2(150, 0), Color.FromBytes(90, 80, 70), true, "PanelDark");
        var slider = track.SceneObject.AddComponent<UiSlider>();
        // The slider is given this plain rectangle, and the coloured image stretches to fill it,
        // so the image follows whatever size the rectangle takes.
        var fillArea = Ui.Rect("Fill", track.Transform, new Vector2(460, 36));
        fillArea.Stretch();
        var fill = Image("FillImage", fillArea.Transform, new Vector2(460, 36), default, Color.FromBytes(240, 170, 60), false, "PanelDark");
        fill.Rect.Stretch();
        slider.FillRect = fillArea;
        var handle = Ui.Rect("Handle", track.Transform, new Vector2(60, 60));
        Image("Knob", handle.Transform, new Vector2(60, 60), default, Color.White, false, "Circle");
        slider.HandleRect = handle;
        return slider;
    }

    // a row with its label and a switch: the colour, the On/Off text and the knob that jumps sides
    private static (UiImage Image, UiText OnOff, UiRect Knob) Switch(string name, Transform parent, float y, string title, Action onClick)
    {
        // In the 800-wide row the On/Off text spans 75 to 185 and the toggle 210 to 400, flush
        // with the right edge.
        var row = Ui.Rect(name + "Row", parent, new Vector2(800, 110), new Vector2(0, y));
        Label("Label", row.Transform, new Vector2(440, 80), new Vector2(-180, 0), 44, title, UiAlignment.MiddleLeft);
        var onOff = Label("OnOff", row.Transform, new Vector2(110, 70), new Vector2(130, 0), 40, "Off", bold: true);
        var back = Button(name + "Toggle", row.Transform, new Vector2(190, 84), new Vector2(305, 0), Color.White, "Button");
        var image = back.SceneObject.GetComponent<UiImage>()!;
        // A tap only calls the popup's handler; the colour, text and knob do not change by
        // themselves, which is why all three are returned.
        back.OnClick.AddListener(onClick);
        // At x 50 the 70-wide knob reaches 85 of the toggle's half width of 95, leaving a margin
        // of 10; -50 is the mirrored place on the left.
        var knob = Image("Knob", back.Transform, new Vector2(70, 70), new Vector2(50, 0), Color.FromBytes(60, 60, 70), false, "Circle").Rect;
        return (image, onOff, knob);
    }
}
