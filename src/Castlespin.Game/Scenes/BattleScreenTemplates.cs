using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>
/// The battle screen's bars and panels, built as interface objects on the 1080 x 2160 canvas (origin at the
/// centre, y up): the top bar above the battlefield (TopBarTemplates.cs), the skill bar (SkillBarTemplates.cs) and
/// the bottom bar with the machine and the spin button below the wall (BottomBarTemplates.cs), the choice panels
/// (ChoiceTemplates.cs) and the skill details (DetailTemplates.cs) over everything. Texts come from
/// <see cref="UiBuild.Label"/>, which keeps every text readable.
/// </summary>
public static partial class BattleScreenTemplates
{
    /// <summary>Canvas units per world unit: the camera shows nine world units over the canvas's 2160.</summary>
    public const float CanvasPerWorld = 240f;

    public const float SkillBarY = -782f;
    public const float BottomBarY = -962f;
    public const float BottomBarHeight = 236f;
    public const float TopBarY = 945f;
    public const float TopBarHeight = 270f;

    /// <summary>Every art key the battle screen's own pieces use (icons come from the sprite catalogs).</summary>
    public static readonly string[] ArtKeys =
        ["Badge", "Bolt", "Button", "ButtonBlue", "ButtonGray", "Circle", "Close", "Coin", "Panel", "PanelDark", "Spark"];

    // the bars are opaque: the field, its enemies and its numbers pass under them, never show through
    private static readonly Color Dark = new(0.08f, 0.08f, 0.12f, 1f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.62f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color[] StatColors =
    [
        new(0.95f, 0.35f, 0.3f, 1f), new(0.35f, 0.8f, 0.4f, 1f), new(0.35f, 0.6f, 1f, 1f), new(1f, 0.7f, 0.2f, 1f),
    ];
    private static readonly string[] StatTerms = ["공격력", "성벽 체력", "쿨타임 감소", "치명타 공격력"];
    private static readonly Color[] TierPanel =
    [
        new(0.32f, 0.33f, 0.36f, 1f), new(0.14f, 0.26f, 0.5f, 1f), new(0.33f, 0.16f, 0.45f, 1f), new(0.45f, 0.36f, 0.1f, 1f),
    ];

    // ---------- small builders shared by the bars and panels ----------

    private static UiImage Image(string name, Transform parent, Vector2 size, Vector2 position, Color colour, bool raycast = false, string? sprite = null)
    {
        var img = Ui.Image(name, parent, size, position, colour);
        img.RaycastTarget = raycast;
        if (sprite != null) img.Sprite = new Sprite(sprite);
        return img;
    }

    private static UiButton Button(string name, Transform parent, Vector2 size, Vector2 position, Color colour, string sprite = "Button")
    {
        var b = Ui.Button(name, parent, size, position);
        var img = b.SceneObject.GetComponent<UiImage>()!;
        img.Color = colour;
        img.Sprite = new Sprite(sprite);
        return b;
    }

    // out and back: a pop that ends where it started
    private static Curve Pop() => new(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));

    private static T Tween<T>(SceneObject o, Curve? curve = null) where T : Tweener, new()
    {
        var t = o.AddComponent<T>();
        t.SetType(Tweener.eTWEENTYPE.Scale);
        if (curve != null) t.AnimCurve = curve;
        return t;
    }

    private static UT_ColorTweener Flash(Transform card)
    {
        var img = Image("Flash", card, new Vector2(320, 560), default, Clear);
        var flash = img.SceneObject.AddComponent<UT_ColorTweener>();
        flash.Type = ColorTweener.eTWEENTYPE.ImageColor;
        flash.From = new Color(1f, 1f, 1f, 0.6f);
        flash.To = Clear;
        flash.Duration = 0.3f;
        return flash;
    }

    private static UiRect Full(string name, Transform parent) => Ui.Rect(name, parent, new Vector2(1080, 2160));

    private static UI_ArtifactEffect Artifact(string name, Transform parent, Vector2 position)
    {
        var text = Label(name, parent, new Vector2(190, 40), position, 28);
        text.Color = Color.FromBytes(255, 230, 150);
        var effect = text.SceneObject.AddComponent<UI_ArtifactEffect>();
        effect._valueTxt = text;
        // nothing else hides a label once its artifact has acted
        text.SceneObject.AddComponent<ActiveOffTimer>()._time = 1.5f;
        text.SceneObject.SetActive(false);
        return effect;
    }
}
