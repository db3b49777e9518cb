/*
 * Creates the battle interface in code, on one canvas whose root carries GameUIMgr. Build makes a
 * full-size layer for each bar, hangs labels, images and behaviours under it, and writes the
 * references straight into the behaviours' fields. Private helpers make the repeated pieces: Label
 * also serves Artifact and Bar, and Slots lays out a row. Pieces that appear on an event are
 * switched off here and come on later. GameUIMgr's own fields receive the castle layer and the two
 * number and bar pools, while the castle's two bars go back to the caller.
 */
using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// Builds the stand-in battle screen: the interface root with its registry, the four bars, the castle bars,
/// the result banner and the revive offer. Canvas units: 1080 x 2160, origin at the centre.
/// </summary>
public static class BattleScreenBuild
{
    /// <summary>
    /// These counts fix the lengths of UI_Middle's two arrays. UI_Middle.Add silently drops a skill
    /// when no slot is free, so they must cover the number of skills a battle can hold.
    /// </summary>
    private const int NormalSlotCount = 5;
    private const int MergeSlotCount = 3;

    /// <summary>
    /// Both bars are in the result because Build does not store them on the GameUIMgr; the caller
    /// has to keep them to update hit points.
    /// </summary>
    public static (GameUIMgr Ui, HpBar CastleBar, HpBar ShieldBar) Build()
    {
        var canvas = Ui.Canvas("GameUIMgr", sortingOrder: 10);
        var root = canvas.Transform;
        var ui = canvas.SceneObject.AddComponent<GameUIMgr>();

        // top: wave, timer, gauge, stats
        var top = Ui.Rect("UI_Top", root, new Vector2(1080, 2160)).SceneObject.AddComponent<UI_Top>();
        // The vertical range is -1080 to 1080, so 960 puts the wave label 120 units below the top
        // edge.
        top._waveText = Label("WaveText", top.Transform, new Vector2(600, 90), new Vector2(0, 960), 72);
        top._waveTimeText = Label("WaveTimeText", top.Transform, new Vector2(400, 70), new Vector2(0, 880), 56);
        top._countdownText = Label("Countdown", top.Transform, new Vector2(400, 260), new Vector2(0, 400), 220);
        top._countdownText.SceneObject.SetActive(false);
        top._atkText = Label("AtkText", top.Transform, new Vector2(220, 50), new Vector2(-420, 800), 36);
        top._hpText = Label("HpText", top.Transform, new Vector2(220, 50), new Vector2(-420, 750), 36);
        top._cooltimeText = Label("CooltimeText", top.Transform, new Vector2(220, 50), new Vector2(420, 800), 36);
        top._criticalText = Label("CriticalText", top.Transform, new Vector2(220, 50), new Vector2(420, 750), 36);
        // The width of 200 matches PlayGauge.GaugeLength, from which the marker position is worked
        // out; change both together or the marker and the fill drift apart.
        var gauge = Ui.Image("PlayGauge", top.Transform, new Vector2(200, 16), new Vector2(0, 830), Color.FromBytes(240, 200, 60));
        gauge.Type = UiImageType.Filled;
        gauge.FillMethod = UiFillMethod.Horizontal;
        top.PlayGauge = gauge.SceneObject.AddComponent<PlayGauge>();
        top.PlayGauge._fill = gauge;
        var bossNotice = Label("BossNotice", top.Transform, new Vector2(600, 90), new Vector2(0, 600), 64);
        bossNotice.Text = Terms.Get("보스 등장");
        // The text is set once above, so showing the notice takes no more than switching this
        // object on.
        top.BossNotice = bossNotice.SceneObject;
        top.BossNotice.SetActive(false);
        top.Hourglass = Artifact("Hourglass", top.Transform, new Vector2(-420, 700));
        top.RedButton = Artifact("RedButton", top.Transform, new Vector2(-420, 660));
        top.Spring = Artifact("Spring", top.Transform, new Vector2(420, 700));
        top.PowerGlove = Artifact("PowerGlove", top.Transform, new Vector2(420, 660));
        top.Scope = Artifact("Scope", top.Transform, new Vector2(420, 620));
        top.Brick = Artifact("Brick", top.Transform, new Vector2(-420, 620));

        // middle: skill slots
        var middle = Ui.Rect("UI_Middle", root, new Vector2(1080, 2160)).SceneObject.AddComponent<UI_Middle>();
        middle.SkillSlots = Slots("SkillSlot", middle.Transform, NormalSlotCount, -760);
        middle.MergeSkillSlots = Slots("MergeSkillSlot", middle.Transform, MergeSlotCount, -880);

        // bottom: coins, spin price, level, notices
        var bottom = Ui.Rect("UI_Bottom", root, new Vector2(1080, 2160)).SceneObject.AddComponent<UI_Bottom>();
        bottom._coinText = Label("CoinText", bottom.Transform, new Vector2(400, 70), new Vector2(-300, -1000), 56);
        bottom._costText = Label("CostText", bottom.Transform, new Vector2(300, 70), new Vector2(300, -1000), 56);
        bottom._slotLevelText = Label("SlotLevelText", bottom.Transform, new Vector2(120, 70), new Vector2(0, -1000), 56);
        bottom._noticeText = Label("MissionNotice", bottom.Transform, new Vector2(1000, 60), new Vector2(0, -640), 40);
        bottom.GoldPool = new SceneObject("GoldPool", bottom.Transform).AddComponent<GoldPool>();
        bottom.Machine = new SceneObject("Machine", bottom.Transform).AddComponent<Machine>();
        bottom.SupplyBox = Artifact("SupplyBox", bottom.Transform, new Vector2(-300, -940));
        bottom.PigBank = Artifact("PigBank", bottom.Transform, new Vector2(-100, -940));
        bottom.GoldBag = Artifact("GoldBag", bottom.Transform, new Vector2(100, -940));
        bottom.LootPouch = Artifact("LootPouch", bottom.Transform, new Vector2(300, -940));

        // the castle's bars, just below the wall
        var castle = Ui.Rect("UI_Castle", root, new Vector2(1080, 2160));
        ui.UI_Castle = castle.SceneObject;
        // The bars are 40 high and 50 apart, which leaves a gap of 10. The colours given here last
        // until the first HpBar.UpdateHpUI, which sets the fill's colour again.
        var castleBar = Bar("CastleHpBar", castle.Transform, new Vector2(0, -700), Color.Red);
        var shieldBar = Bar("ShieldHpBar", castle.Transform, new Vector2(0, -650), new Color(0f, 1f, 1f, 1f));

        // front: notice, revive offer, result, tutorial
        var front = Ui.Rect("UI_Front", root, new Vector2(1080, 2160)).SceneObject.AddComponent<UI_Front>();
        var notice = Label("GameNoticeObj", front.Transform, new Vector2(1000, 100), new Vector2(0, 300), 64);
        notice.Text = Terms.Get("전투 시작");
        // ActiveOffAfter notes the time whenever its object is switched on, so the two seconds
        // count from each showing and not from the building of the screen.
        notice.SceneObject.AddComponent<ActiveOffAfter>().Seconds = 2f;
        notice.SceneObject.SetActive(false);
        front.GameNoticeObj = notice.SceneObject;
        // RetryPopup decides in its first frame, so it must stay inactive until the offer is due;
        // an active one would decline at once and ask the wave controller to show the loss.
        front.RetryPopup = new SceneObject("RetryPopup", front.Transform, false).AddComponent<RetryPopup>();
        front.tutorialPanel = new SceneObject("TutorialPanel", front.Transform, false).AddComponent<TutorialPanel>();

        // The cover spans the whole canvas and is the parent of the banner and the button, so
        // switching this one object shows or hides the complete result.
        var panelCover = Ui.Image("FinishPanel", front.Transform, new Vector2(1080, 2160), default, new Color(0f, 0f, 0f, 0.7f));
        var finish = panelCover.SceneObject.AddComponent<FinishPanel>();
        finish._banner = Label("Banner", panelCover.Transform, new Vector2(1000, 160), new Vector2(0, 200), 110);
        var button = Ui.Button("BackButton", panelCover.Transform, new Vector2(420, 140), new Vector2(0, -200));
        // Relies on Ui.Button placing a UiImage on the button's own object; without one this line
        // throws.
        button.SceneObject.GetComponent<UiImage>()!.Color = Color.FromBytes(70, 130, 200);
        Label("Label", button.Transform, new Vector2(400, 120), default, 56).Text = Terms.Get("확인");
        finish._button = button;
        panelCover.SceneObject.SetActive(false);
        front.FinishPanel = finish;

        // castle numbers and enemy bars
        ui.HpPool = new SceneObject("HpPool", root).AddComponent<HpPool>();
        // Made without a parent, so unlike HpPool it stands outside the canvas hierarchy and does
        // not follow the canvas being switched off.
        var barPoolObj = new SceneObject("MonsterHpBarPool");
        var barPool = barPoolObj.AddComponent<MonsterHpBarPool>();
        barPool._origin = BattleTemplates.MonsterHpBars();
        ui.MonsterHpBarPool = barPool;

        return (ui, castleBar, shieldBar);
    }

    /// <summary>
    /// Labels start empty and centred on their position; the text comes from the caller or from the
    /// behaviour that receives the label.
    /// </summary>
    private static UiText Label(string name, Transform parent, Vector2 size, Vector2 position, float fontSize)
    {
        var text = Ui.Text(name, parent, size, "", fontSize);
        text.Rect.AnchoredPosition = position;
        text.Alignment = UiAlignment.MiddleCenter;
        text.Color = Color.White;
        return text;
    }

    /// <summary>
    /// The label and its effect share one object, which starts switched off.
    /// UI_ArtifactEffect.ShowText switches it on again, so callers need not do so first.
    /// </summary>
    private static UI_ArtifactEffect Artifact(string name, Transform parent, Vector2 position)
    {
        var text = Label(name, parent, new Vector2(200, 40), position, 30);
        var effect = text.SceneObject.AddComponent<UI_ArtifactEffect>();
        effect._text = text;
        text.SceneObject.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Centres a row on x = 0 by starting half the row's span to the left. Five slots start at -(5
    /// - 1) * 170 / 2 = -340 and end at 340; three run from -170 to 170. With images 140 wide, a
    /// gap of 30 remains between neighbours.
    /// </summary>
    private static Btn_SkillSlot[] Slots(string name, Transform parent, int count, float y)
    {
        var slots = new Btn_SkillSlot[count];
        const float step = 170f;
        float x0 = -(count - 1) * step / 2f;
        for (int i = 0; i < count; i++)
        {
            var img = Ui.Image(name + i, parent, new Vector2(140, 140), new Vector2(x0 + i * step, y), Color.FromBytes(40, 40, 48));
            slots[i] = img.SceneObject.AddComponent<Btn_SkillSlot>();
        }
        return slots;
    }

    /// <summary>
    /// The fill and the reading are children of the dark back plate and have its size, so an
    /// emptying fill uncovers the plate behind it. HpBar sits on the plate's object and gets both
    /// references here.
    /// </summary>
    private static HpBar Bar(string name, Transform parent, Vector2 position, Color fill)
    {
        var back = Ui.Image(name, parent, new Vector2(700, 40), position, Color.FromBytes(30, 30, 30));
        var fillImg = Ui.Image("Fill", back.Transform, new Vector2(700, 40), default, fill);
        fillImg.Type = UiImageType.Filled;
        fillImg.FillMethod = UiFillMethod.Horizontal;
        var bar = back.SceneObject.AddComponent<HpBar>();
        bar._fill = fillImg;
        bar._text = Label("Text", back.Transform, new Vector2(700, 40), default, 30);
        return bar;
    }
}
