/*
 * Builds the overlay that leads the player through the battle tutorial, and the simpler one-page
 * speed tutorial. TutorialPanel resolves the widgets to point at from the bars and popups it is
 * handed, then builds holes, arrows, a next button and a message box inactive and stores them in
 * the panel's fields. Taps on a hole or on the next button end in the same OnClickNext handler.
 * Small helpers turn widgets that may be absent into target arrays, so a missing one gives an
 * empty array. The front, top and bottom bars must have their fields filled before the call.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The battle tutorial's overlay: the blocker, the highlights and arrows, the next button and the message box.</summary>
public static partial class BattleScreenTemplates
{
    private static readonly Color TutorialDim = new(0f, 0f, 0f, 0.66f);
    // far past any window shape, so the dim and the blockers reach every edge
    private const float Beyond = 1600f;

    /// <summary>
    /// Built last among the front layer's popups, so it lies over them (it frames the bounty popup's accept button);
    /// the elements it hides and frames belong to the bars built before it.
    /// </summary>
    public static TutorialPanel TutorialPanel(UI_Front front, UI_Top top, UI_Bottom bottom, UI_Middle? middle)
    {
        var root = Stretch("TutorialPanel", front.Transform, active: false);
        var panel = root.SceneObject.AddComponent<TutorialPanel>();
        var t = root.Transform;

        // Takes taps without a listener, so it swallows them. It is created first so that the
        // holes, the next button and the box lie over it.
        panel._touchBlock = Blocker("TouchBlock", t).SceneObject;
        panel._touchBlock.SetActive(false);

        var machine = bottom.Machine.GetComponent<UiRect>()!;
        // The spin and speed buttons are required: the ! only silences the compiler, so a null
        // field throws here.
        var spin = bottom._spinBtn!.Rect;
        var speed = top._speedBtn!.Rect;
        var wanted = bottom._wantedBtn?.GetComponent<UiRect>();
        // Follows the object names given in WantedPopup. After a rename there the lookup yields
        // null, and the bounty hole and arrow are left without targets and without an error.
        var accept = front._wantedPopup?.Transform.Find("Window")?.Find("ChallengeButton")?.SceneObject.GetComponent<UiRect>();
        var stats = Rects(top._statBtns);
        var statResult = top._statResultPool?.GetComponent<UiRect>();
        var slots = middle == null ? [] : Rects([.. middle.SkillSlots, .. middle.MergeSkillSlots]);
        // One hole and one arrow serve both the skill and the card choice, with the grids of
        // whichever panels exist as targets.
        var offers = Rects([front.SkillSelectPanel?._skillSelect?._grid, front.CardSelectPanel?._cardSelect?._grid]);

        panel._hole_Machine = Hole("Hole_Machine", t, panel, machine);
        panel._hole_Spin = Hole("Hole_Spin", t, panel, spin);
        panel._hole_Stat = Hole("Hole_Stat", t, panel, stats);
        panel._hole_Stat_Result = Hole("Hole_Stat_Result", t, panel, Some(statResult));
        panel._hole_Skill = Hole("Hole_Skill", t, panel, slots);
        panel._hole_Speed = Hole("Hole_Speed", t, panel, speed);
        panel._hole_Wanted = Hole("Hole_Wanted", t, panel, Some(wanted));
        panel._hole_Wanted_Spawn = Hole("Hole_Wanted_Spawn", t, panel, Some(accept));
        panel._hole_Select = Hole("Hole_Select", t, panel, offers);

        panel._arrow_Spin = Arrow("Arrow_Spin", t, spin);
        panel._arrow_Speed = Arrow("Arrow_Speed", t, speed);
        panel._arrow_Wanted = Arrow("Arrow_Wanted", t, Some(wanted));
        panel._arrow_WantedSpawn = Arrow("Arrow_WantedSpawn", t, Some(accept));
        panel._arrow_Select = Arrow("Arrow_Select", t, offers);

        // tap anywhere to go on
        var next = Blocker("NextButton", t);
        // Made after the holes, so while active it covers them and a tap anywhere counts, not just
        // one on the highlighted widget.
        var nextBtn = next.SceneObject.AddComponent<UiButton>();
        nextBtn.OnClick.AddListener(panel.OnClickNext);
        panel._nextBtn = next.SceneObject;
        panel._nextBtn.SetActive(false);

        (panel._tutorialBox, panel._tutorialMsg) = TutorialBox(t);
        var box = panel._tutorialBox;
        // A child of the box, so it shows and hides with it. Its right edge is at 180 + 280 = 460,
        // 20 units inside the box's 480.
        var enter = Label("Enter", box.Transform, new Vector2(560, 44), new Vector2(180, -120), 30, Terms.Get("터치하여 계속"),
            UiAlignment.MiddleRight, Color.FromBytes(255, 214, 90));
        panel._enter = enter.SceneObject;
        box.SceneObject.SetActive(false);

        panel._speedBtn = top._speedBtn.SceneObject;
        panel._missionBtn = bottom.Transform.Find("MissionButton")?.SceneObject;
        panel._statInfo = Objects(top._statBtns);
        panel._skillInfo = middle == null ? [] : Objects([.. middle.SkillSlots, .. middle.MergeSkillSlots]);
        return panel;
    }

    /// <summary>The one-page speed tutorial: a dimmed screen, its message and a close button; built inactive.</summary>
    public static SpeedTutorialPanel SpeedTutorialPanel(Transform parent)
    {
        var root = Stretch("SpeedTutorialPanel", parent, active: false);
        var panel = root.SceneObject.AddComponent<SpeedTutorialPanel>();
        Cover("Dim", root.Transform, TutorialDim);
        // TutorialBox returns the box active and this method leaves it so; the box and its close
        // button therefore appear as soon as the root is activated.
        var (box, msg) = TutorialBox(root.Transform);
        msg.Text = Terms.Get("M_배속 안내");
        var (close, _) = UiBuild.Button("CloseButton", box.Transform, new Vector2(300, 100), new Vector2(0, -220), UiArt.ButtonOk, Terms.Get("확인"));
        close.OnClick.AddListener(panel.OnClickClose);
        return panel;
    }

    /// <summary>The message box both tutorials type into; hidden until a step shows it.</summary>
    public static (UiRect Box, UiText Message) TutorialBox(Transform parent)
    {
        var box = Image("TutorialBox", parent, new Vector2(960, 300), default, new Color(0.1f, 0.1f, 0.16f, 0.97f), false, "PanelDark");
        Image("Accent", box.Transform, new Vector2(920, 8), new Vector2(0, 138), Color.FromBytes(255, 214, 90));
        var msg = Label("Message", box.Transform, new Vector2(900, 210), new Vector2(0, 14), 40, align: UiAlignment.UpperLeft);
        msg.RichText = true;
        // Replaces the ShrinkToFit set by Label, so long messages break into lines at size 40
        // instead of getting smaller.
        msg.Overflow = UiTextOverflow.Wrap;
        return (box.Rect, msg);
    }

    /// <summary>
    /// Invisible at zero alpha, yet it still takes taps because Cover makes it a raycast target.
    /// Over a parent 1080 wide it measures 1080 + 2 × 1600 = 4280.
    /// </summary>
    private static UiImage Blocker(string name, Transform parent)
    {
        var img = Cover(name, parent, new Color(0f, 0f, 0f, 0f));
        img.Rect.OffsetMin = new Vector2(-Beyond, -Beyond);
        img.Rect.OffsetMax = new Vector2(Beyond, Beyond);
        return img;
    }

    /// <summary>
    /// Builds one dimmed layer with a tap area in it. TutorialHole receives the dim, the tap
    /// rectangle and the targets; an empty target array is possible.
    /// </summary>
    private static SceneObject Hole(string name, Transform parent, TutorialPanel panel, params UiRect[] targets)
    {
        var dim = Blocker(name, parent);
        dim.Color = TutorialDim;
        var hole = dim.SceneObject.AddComponent<TutorialHole>();
        hole._dim = dim;
        hole._targets = targets;
        var tap = Ui.Image("Tap", dim.Transform, Vector2.Zero, default, new Color(0f, 0f, 0f, 0f));
        tap.RaycastTarget = true;
        // Anchors and pivot at zero measure the tap area from the dim's own lower left corner,
        // which lies Beyond outside the parent's. A point at (100, 200) in the parent is therefore
        // (1700, 1800) here.
        tap.Rect.AnchorMin = tap.Rect.AnchorMax = tap.Rect.Pivot = Vector2.Zero;
        tap.SceneObject.AddComponent<UiButton>().OnClick.AddListener(panel.OnClickNext);
        hole._tap = tap.Rect;
        dim.SceneObject.SetActive(false);
        return dim.SceneObject;
    }

    private static SceneObject Arrow(string name, Transform parent, params UiRect[] targets)
    {
        var label = Label(name, parent, new Vector2(110, 110), default, 96, "▼", color: Color.FromBytes(255, 214, 90), bold: true);
        // Measured from the lower left corner of the overlay root, without the Beyond shift that a
        // hole's tap area has.
        label.Rect.AnchorMin = label.Rect.AnchorMax = label.Rect.Pivot = Vector2.Zero;
        var arrow = label.SceneObject.AddComponent<TutorialArrow>();
        arrow._targets = targets;
        arrow._rect = label.Rect;
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    /// <summary>
    /// Passing a null rect straight to a params array would store a null element; this gives an
    /// empty array instead.
    /// </summary>
    private static UiRect[] Some(UiRect? rect) => rect == null ? [] : [rect];

    /// <summary>
    /// Skips null parts and those without a UiRect, so the result can be shorter than the input and
    /// its indexes need not match.
    /// </summary>
    private static UiRect[] Rects(Component?[] parts)
    {
        var list = new List<UiRect>(parts.Length);
        foreach (var p in parts)
            if (p?.SceneObject.GetComponent<UiRect>() is { } r) list.Add(r);
        return [.. list];
    }

    /// <summary>
    /// Keeps length and order, one object for each part; unlike Rects, it throws on a null element.
    /// </summary>
    private static SceneObject[] Objects(Component[] parts)
    {
        var list = new SceneObject[parts.Length];
        for (int i = 0; i < parts.Length; i++) list[i] = parts[i].SceneObject;
        return list;
    }
}
