/*
 * Builds one scene that puts the host's drawing and input through their paces: world objects in
 * the upper part, a panel of widgets below. Register leaves a delegate with the scene list; when
 * it runs, Build makes the world first and the interface second. Place and Label hold the shared
 * layout rules, and S makes the sprites. When ReportClicks is set, clicks and typed text go to the
 * console, and a ShowcaseReporter prints where the button and the field are, so a test can drive
 * the real window.
 */
using System.Globalization;
using System.Numerics;
using Castlespin.Desktop.Host;
using Castlespin.Engine.Audio;
using Castlespin.Engine.Objects;
using Castlespin.Engine.Presentation;
using Castlespin.Engine.Scenes;
using Castlespin.Engine.Text;
using Castlespin.Engine.UI;

namespace Castlespin.Desktop.Showcase;

/// <summary>
/// Not a game screen: every kind of thing the desktop host draws, in one scene, for eyes and smoke tests.
/// The top of the screen is world (sprites of several recipes, a particle burst, a line, a trail, world text),
/// the bottom an overlay canvas with every widget, Korean and English rich text and a scroll list of 50 rows.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    /// <summary>The button the smoke test clicks with a real mouse event.</summary>
    public const string ButtonName = "ShowcaseButton";
    /// <summary>The text field the smoke test types into.</summary>
    public const string FieldName = "ShowcaseField";

    /// <summary>
    /// Nothing is built here. The delegate carries the options along, so Build sees them when the
    /// scene is made.
    /// </summary>
    public static void Register(HostOptions options) => Scenes.Register(Name, () => Build(options));

    /// <summary>
    /// Makes a new Sprite on each call. Keys are not checked here, which the unknown sprite at the
    /// end of BuildWorld relies on.
    /// </summary>
    private static Sprite S(string key, float ppu = 100) => new(key, ppu);

    private static void Build(HostOptions options)
    {
        BuildWorld();
        BuildInterface(options);
    }

    /// <summary>
    /// Positions are in world units, in a view 20 units high (twice the orthographic size). Objects
    /// are placed at y 1.45 or higher, which leaves the lower part to the panel.
    /// </summary>
    private static void BuildWorld()
    {
        var camObj = new SceneObject("Camera");
        var cam = camObj.AddComponent<Camera2D>();
        cam.OrthographicSize = 10;
        cam.BackgroundColor = Color.FromBytes(30, 34, 52);

        var title = new SceneObject("Title").AddComponent<TextView>();
        title.Transform.LocalPosition = new Vector3(0, 9.1f, 0);
        title.Text = "캐슬스핀 Showcase";
        title.FontSize = 0.9f;
        title.Color = Color.FromBytes(255, 226, 120);

        string[] row1 = ["Hero", "EnemySlime", "EnemyFire", "EnemyIce", "EnemyBolt"];
        for (int i = 0; i < row1.Length; i++)
        {
            var sv = new SceneObject(row1[i]).AddComponent<SpriteView>();
            sv.Sprite = S(row1[i], 80);
            // Steps of 1.8 from -3.6 put the five sprites at -3.6, -1.8, 0, 1.8 and 3.6, centred
            // on x = 0.
            sv.Transform.LocalPosition = new Vector3(-3.6f + i * 1.8f, 7.1f, 0);
            // Only the first entry, the hero, goes on its own layer, so the order of row1 matters.
            sv.SortingLayer = i == 0 ? "Hero" : "Enemy";
        }
        var boss = new SceneObject("Boss").AddComponent<SpriteView>();
        boss.Sprite = S("Boss", 90);
        boss.Transform.LocalPosition = new Vector3(-3.2f, 4.6f, 0);
        boss.Transform.LocalRotation = 8;
        boss.SortingLayer = "Enemy";
        var flipped = new SceneObject("Flipped").AddComponent<SpriteView>();
        flipped.Sprite = S("Bolt", 100);
        flipped.FlipX = true;
        flipped.Transform.LocalPosition = new Vector3(3.9f, 4.9f, 0);
        flipped.Color = Color.FromBytes(255, 255, 255);
        string[] small = ["Coin", "Gem", "Heart", "Ball"];
        for (int i = 0; i < small.Length; i++)
        {
            var sv = new SceneObject(small[i]).AddComponent<SpriteView>();
            sv.Sprite = S(small[i], 100);
            // Two columns, filled row by row: i % 2 picks the column and the whole-number i / 2
            // the row, so "Ball" (i = 3) lands at 2.4, 4.3.
            sv.Transform.LocalPosition = new Vector3(1.4f + (i % 2) * 1.0f, 5.3f - (i / 2) * 1.0f, 0);
        }
        var wall = new SceneObject("Wall").AddComponent<SpriteView>();
        wall.Sprite = S("Wall", 60);
        wall.Transform.LocalPosition = new Vector3(0, 3.35f, 0);
        wall.SortingLayer = "Wall";
        wall.Color = Color.FromBytes(230, 220, 210);

        var burst = new SceneObject("Burst").AddComponent<Particles>();
        burst.Transform.LocalPosition = new Vector3(-0.3f, 4.7f, 0);
        burst.Duration = 1.2f;
        burst.BurstCount = 60;
        burst.EmissionRate = 30;
        // The burst of 60 and a stream of about 30 × 1.1 = 33 living particles stay well below
        // this cap.
        burst.MaxParticles = 200;
        burst.StartLifetime = 1.1f;
        burst.StartSpeedMin = 0.6f;
        burst.StartSpeedMax = 2.4f;
        burst.StartSizeMin = 0.15f;
        burst.StartSizeMax = 0.4f;
        burst.Gravity = 1.5f;
        burst.StartColor = Color.FromBytes(255, 220, 90);
        // Zero alpha at the end lets particles fade out instead of vanishing at full strength.
        burst.EndColor = Color.FromBytes(255, 60, 40, 0);
        burst.SortingLayer = "Effect";

        var line = new SceneObject("Line").AddComponent<LineView>();
        Span<Vector2> pts = stackalloc Vector2[9];
        // A zigzag of nine points from x -4.4 to 4.4: even points sit at y 2.15, odd ones at 2.75.
        // The points are on the stack and end with this method.
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(-4.4f + i * 1.1f, 2.45f + ((i & 1) == 0 ? -0.3f : 0.3f));
        line.SetPositions(pts);
        line.Width = 0.22f;
        line.StartColor = Color.FromBytes(90, 220, 255);
        line.EndColor = Color.FromBytes(240, 90, 255);
        line.Frames = [S("Line")];
        line.SortingLayer = "Effect";

        var orbit = new SceneObject("Orbiter");
        orbit.AddComponent<SpriteView>().Sprite = S("Ball", 140);
        var trail = orbit.AddComponent<TrailView>();
        // Orbiter turns 3 radians a second by default, so 0.6 seconds of trail covers 1.8 radians,
        // a little over a quarter of the circle.
        trail.Time = 0.6f;
        trail.Width = 0.25f;
        trail.StartColor = Color.FromBytes(120, 255, 160);
        trail.EndColor = Color.FromBytes(120, 255, 160, 0);
        trail.SortingLayer = "Effect";
        var orbiter = orbit.AddComponent<Orbiter>();
        // Orbiter sets the position from this centre every frame, so a position given to the
        // object here would be overwritten.
        orbiter.Centre = new Vector2(2.3f, 4.7f);

        var damage = new SceneObject("Damage").AddComponent<TextView>();
        damage.Transform.LocalPosition = new Vector3(-3.2f, 6.0f, 0);
        damage.Text = "-12,345";
        damage.FontSize = 0.55f;
        damage.Color = Color.FromBytes(255, 90, 80);
        damage.SortingLayer = "Text";

        string[] tiers = ["Common", "Uncommon", "Rare", "Epic", "Legendary"];
        for (int i = 0; i < tiers.Length; i++)
        {
            var sv = new SceneObject("Icon" + tiers[i]).AddComponent<SpriteView>();
            // Even places take a sword and odd ones a rune, giving keys such as "IconSwordCommon"
            // and "IconRuneUncommon".
            sv.Sprite = S((i % 2 == 0 ? "IconSword" : "IconRune") + tiers[i], 140);
            sv.Transform.LocalPosition = new Vector3(-3.6f + i * 1.8f, 1.45f, 0);
        }
        // an unknown key shows the magenta placeholder on purpose
        var unknown = new SceneObject("Unknown").AddComponent<SpriteView>();
        unknown.Sprite = S("NoSuchSprite", 160);
        unknown.Transform.LocalPosition = new Vector3(4.4f, 9.3f, 0);
    }

    /// <summary>
    /// Pins a rectangle by its lower left corner: x and y count from the parent's lower left
    /// corner, with y upwards, and w and h are its size. It overwrites anchors, pivot, position and
    /// size, so any other anchoring must be set after this call.
    /// </summary>
    private static UiRect Place(UiRect r, float x, float y, float w, float h)
    {
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(x, y);
        r.SizeDelta = new Vector2(w, h);
        return r;
    }

    /// <summary>
    /// Makes a text placed by the same corner rule as Place. It takes no pointer hits, so a label
    /// lying on a button or field does not catch the press meant for it. The text is returned for
    /// callers that make it bold or change it later.
    /// </summary>
    private static UiText Label(Transform parent, string name, string text, float x, float y, float w, float h, float size, UiAlignment align, Color color)
    {
        var t = Ui.Text(name, parent, new Vector2(w, h), text, size);
        Place(t.Rect, x, y, w, h);
        t.Alignment = align;
        t.Color = color;
        t.RaycastTarget = false;
        return t;
    }

    private static void BuildInterface(HostOptions options)
    {
        // follows the height, so a wide window keeps the world in view; the panel stays centred
        var canvas = Ui.Canvas("ShowcaseCanvas", 0, 1);
        var root = canvas.Transform;
        var ink = Color.FromBytes(40, 32, 28);

        var panel = Ui.Image("Panel", root, Vector2.Zero);
        Place(panel.Rect, 16, 16, 1048, 1150);
        // Replaces the corner anchoring from Place with the middle of the bottom edge, keeping the
        // size. The position must be set again too, since x now counts from the centre.
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = panel.Rect.Pivot = new Vector2(0.5f, 0);
        panel.Rect.AnchoredPosition = new Vector2(0, 16);
        panel.Sprite = S("Panel");
        // Most widgets below are placed from the panel's lower left corner, so a higher y is
        // nearer the top. The bands run downwards from the rich text at 985 to the list, which
        // covers 40 to 580.
        var p = panel.Transform;

        Label(p, "Rich", "<color=#E8833A><b>캐슬스핀</b></color> 위젯 쇼케이스 — <i>기울임</i>, <size=56>크게</size>, <color=#3A8FE8>파랑</color>\n"
            + "Korean and English together: <b>bold</b>, <i>italic</i>, <color=red>red</color>, <size=28>small</size>.\n"
            + "Other scripts from a system font: Привет, かな, 漢字.",
            40, 985, 968, 160, 36, UiAlignment.UpperLeft, ink);

        // buttons: the one the smoke test clicks, a second colour, and a disabled one
        var clicks = Label(p, "Clicks", "클릭 0회", 700, 885, 300, 80, 38, UiAlignment.MiddleRight, ink);
        var button = Ui.Button(ButtonName, p, Vector2.Zero);
        Place(button.Rect, 40, 875, 320, 100);
        ((UiImage)button.TargetGraphic!).Sprite = S("Button");
        Label(button.Transform, "Label", "눌러 보세요", 0, 0, 320, 100, 40, UiAlignment.MiddleCenter, Color.White).Bold = true;
        // The handler below captures this counter, so each build of the scene starts again from 0,
        // in step with the label's first text.
        int count = 0;
        bool report = options.ReportClicks;
        // The player sits on the button's own object, so it falls silent when that object is
        // switched off.
        var speaker = button.SceneObject.AddComponent<SoundPlayer>();
        var clickSound = new Sound("ButtonClick", 0.12f);
        button.OnClick.AddListener(() =>
        {
            // One-shots overlap, so a second click within the sound's 0.12 seconds does not cut
            // off the first.
            speaker.PlayOneShot(clickSound);
            count++;
            clicks.Text = string.Format(CultureInfo.InvariantCulture, "클릭 {0}회", count);
            // Written after the label has changed, so whoever reads this line knows the click has
            // been handled.
            if (report) Console.WriteLine("click " + ButtonName);
        });
        var blue = Ui.Button("BlueButton", p, Vector2.Zero);
        Place(blue.Rect, 380, 875, 150, 100);
        ((UiImage)blue.TargetGraphic!).Sprite = S("ButtonBlue");
        Label(blue.Transform, "Label", "OK", 0, 0, 150, 100, 40, UiAlignment.MiddleCenter, Color.White).Bold = true;
        var off = Ui.Button("DisabledButton", p, Vector2.Zero);
        Place(off.Rect, 550, 875, 150, 100);
        ((UiImage)off.TargetGraphic!).Sprite = S("ButtonGray");
        // This button and the blue one have no listener; only the first button changes the
        // counter.
        off.Interactable = false;
        Label(off.Transform, "Label", "잠김", 0, 0, 150, 100, 36, UiAlignment.MiddleCenter, Color.White);

        // toggle and slider
        var toggleBack = Ui.Image("Toggle", p, Vector2.Zero);
        Place(toggleBack.Rect, 40, 788, 72, 72);
        toggleBack.Sprite = S("ToggleOff");
        var toggle = toggleBack.SceneObject.AddComponent<UiToggle>();
        var check = Ui.Image("Check", toggleBack.Transform, Vector2.Zero);
        check.Rect.Stretch();
        check.Sprite = S("ToggleOn");
        // The check mark covers the whole box, so it must let presses through to the toggle
        // beneath.
        check.RaycastTarget = false;
        toggle.Graphic = check;
        toggle.IsOn = true;
        Label(p, "ToggleLabel", "소리 켜기", 124, 788, 240, 72, 36, UiAlignment.MiddleLeft, ink);

        var track = Ui.Image("Slider", p, Vector2.Zero);
        Place(track.Rect, 400, 806, 600, 36);
        track.Sprite = S("SliderTrack");
        var slider = track.SceneObject.AddComponent<UiSlider>();
        var fill = Ui.Image("Fill", track.Transform, Vector2.Zero);
        fill.Rect.AnchorMin = Vector2.Zero;
        fill.Rect.AnchorMax = new Vector2(0.5f, 1);
        // With no size of its own, the fill takes its extent from the anchors alone: 0 to 0.5 is
        // 300 of the track's 600.
        fill.Rect.SizeDelta = Vector2.Zero;
        fill.Sprite = S("SliderFill");
        fill.RaycastTarget = false;
        var handle = Ui.Image("Handle", track.Transform, new Vector2(64, 64));
        handle.Sprite = S("Knob");
        handle.RaycastTarget = false;
        handle.Rect.SizeDelta = new Vector2(64, 28);
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.Value = 0.65f;

        // text input with a placeholder
        var field = Ui.Image(FieldName, p, Vector2.Zero);
        Place(field.Rect, 40, 692, 960, 84);
        field.Sprite = S("InputField");
        var input = field.SceneObject.AddComponent<UiInput>();
        // The typed text and the hint share one rectangle, 24 in from either side of the 960 wide
        // field, so the hint stands where typing will appear.
        var typed = Label(field.Transform, "Text", "", 24, 0, 912, 84, 38, UiAlignment.MiddleLeft, ink);
        var hint = Label(field.Transform, "Placeholder", "이름을 입력하세요 (Type your name)", 24, 0, 912, 84, 38, UiAlignment.MiddleLeft, Color.FromBytes(150, 150, 160));
        input.TextComponent = typed;
        input.Placeholder = hint;
        input.CharacterLimit = 16;
        if (report) input.OnValueChanged.AddListener(static text => Console.WriteLine("text " + text));

        // filled images: a bar and a radial cooldown
        var barBack = Ui.Image("HpBack", p, Vector2.Zero);
        Place(barBack.Rect, 40, 622, 620, 44);
        barBack.Sprite = S("SliderTrack");
        var bar = Ui.Image("Hp", barBack.Transform, Vector2.Zero);
        bar.Rect.Stretch();
        bar.Sprite = S("BarRed");
        bar.Type = UiImageType.Filled;
        bar.FillMethod = UiFillMethod.Horizontal;
        // The caption below is fixed text and does not follow this value; change both together.
        bar.FillAmount = 0.72f;
        Label(barBack.Transform, "HpText", "HP 72%", 0, 0, 620, 44, 30, UiAlignment.MiddleCenter, Color.White).Bold = true;
        var icon = Ui.Image("Skill", p, Vector2.Zero);
        Place(icon.Rect, 700, 598, 88, 88);
        icon.Sprite = S("IconRuneEpic");
        var cool = Ui.Image("Cooldown", icon.Transform, Vector2.Zero);
        cool.Rect.Stretch();
        // Black at alpha 150 of 255 darkens the icon while leaving it visible.
        cool.Color = Color.FromBytes(0, 0, 0, 150);
        cool.Type = UiImageType.Filled;
        cool.FillMethod = UiFillMethod.Radial360;
        cool.FillOrigin = 2;
        cool.FillAmount = 0.62f;
        var gem = Ui.Image("Gem", p, Vector2.Zero);
        Place(gem.Rect, 830, 598, 88, 88);
        gem.Sprite = S("Gem");
        gem.PreserveAspect = true;
        var badge = Ui.Image("Badge", gem.Transform, Vector2.Zero);
        // Ends at 98 on both axes, so the badge hangs 10 over the upper right corner of the 88
        // wide gem.
        Place(badge.Rect, 58, 58, 40, 40);
        badge.Sprite = S("Badge");
        Label(badge.Transform, "N", "3", 0, 0, 40, 40, 26, UiAlignment.MiddleCenter, Color.White).Bold = true;

        // a scroll list of 50 rows, clipped by its viewport
        var view = Ui.Image("List", p, Vector2.Zero);
        Place(view.Rect, 40, 40, 968, 540);
        view.Sprite = S("PanelDark");
        var scroll = view.SceneObject.AddComponent<UiScrollView>();
        var content = Ui.Rect("Content", view.Transform, Vector2.Zero);
        // Anchored across the top edge with the pivot at the top, the content keeps the list's
        // width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        var layout = content.SceneObject.AddComponent<VerticalLayout>();
        layout.Padding = UiPadding.All(14);
        layout.Spacing = 10;
        // Rows are created with zero size, so the layout must give them both measures: the full
        // width, and the preferred height of 84 without stretching.
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ForceExpandWidth = true;
        layout.ForceExpandHeight = false;
        // The content starts with no height and gets it from its rows: 50 × 84, 49 gaps of 10 and
        // 28 of padding make 4718, far more than the 540 in view, so there is plenty to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        scroll.Content = content;
        scroll.ScrollSensitivity = 90;
        string[] names = ["검", "방패", "룬", "물약", "보석"];
        for (int i = 1; i <= 50; i++)
        {
            var row = Ui.Image("Row" + i, content.Transform, Vector2.Zero);
            row.Sprite = S("Panel");
            // Rows, icons and texts ignore the pointer, so that it reaches the list image, which
            // holds the scroll view.
            row.RaycastTarget = false;
            row.SceneObject.AddComponent<UiLayoutElement>().PreferredHeight = 84;
            var ri = Ui.Image("Icon", row.Transform, Vector2.Zero);
            ri.Rect.AnchorMin = ri.Rect.AnchorMax = new Vector2(0, 0.5f);
            ri.Rect.Pivot = new Vector2(0, 0.5f);
            ri.Rect.AnchoredPosition = new Vector2(14, 0);
            ri.Rect.SizeDelta = new Vector2(64, 64);
            // Kind repeats every 2 rows and tier every 5, so each ten rows show all ten icons.
            // Tier and stars both come from i % 5 and agree: row 4 is "IconSwordLegendary" with 5
            // stars, row 5 "IconRuneCommon" with 1.
            ri.Sprite = S((i % 2 == 0 ? "IconSword" : "IconRune") + (i % 5) switch { 0 => "Common", 1 => "Uncommon", 2 => "Rare", 3 => "Epic", _ => "Legendary" });
            ri.RaycastTarget = false;
            var rt = Ui.Text("Text", row.Transform, Vector2.Zero,
                string.Format(CultureInfo.InvariantCulture, "{0}. {1} 항목 — Item {0} <color=#C08A20>★{2}</color>", i, names[i % names.Length], i % 5 + 1), 34);
            rt.Rect.Stretch();
            // Starts the text at 96, clear of the icon, whose right edge is at 14 + 64 = 78.
            rt.Rect.OffsetMin = new Vector2(96, 0);
            rt.Rect.OffsetMax = new Vector2(-12, 0);
            rt.Alignment = UiAlignment.MiddleLeft;
            rt.Color = ink;
            rt.RaycastTarget = false;
        }

        // Comes last because it needs the finished button and field. The reporter waits until its
        // third late frame before printing their rectangles; without this option no reporter is
        // made, and back presses are not printed either.
        if (options.ReportClicks)
        {
            var reporter = new SceneObject("Reporter").AddComponent<ShowcaseReporter>();
            reporter.Button = button.Rect;
            reporter.Field = field.Rect;
        }
    }
}
