/*
 * Builds the battle's short-lived effects, damage numbers and enemy hit-point bars from code. The
 * public methods return template arrays in which the index carries the meaning, and each
 * template's lambda calls a private builder. A builder makes a root with the controlling component
 * and puts the visible parts on children, so moving or scaling the root does not clash with tweens
 * on the children. Effects take their look from one table indexed by enum value, and their tweens,
 * like those of the damage numbers, share static curves.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The battle's small visuals: effects by <see cref="eEFFECT"/>, the two damage numbers and the three enemy bars.</summary>
public static partial class BattleTemplates
{
    /// <summary>Per effect: sprite key, tint, size in world units and lifetime in seconds.</summary>
    public readonly record struct EffectLook(string Sprite, Color Tint, float Size, float Lifetime);

    /// <summary>
    /// Static initialisers run in textual order and the curves are declared further down, so
    /// BuildLooks must not read them.
    /// </summary>
    public static readonly EffectLook[] EffectLooks = BuildLooks();

    /// <summary>
    /// The fade lasts 0.2 seconds longer than the rise. With LateFade holding until 0.6 of its run,
    /// a number is opaque for 0.48 seconds, stops rising at 0.6 and is gone at 0.8.
    /// </summary>
    public const float DamageFadeTime = 0.8f;
    public const float DamageRiseTime = 0.6f;

    /// <summary>The 20 effects by <see cref="eEFFECT"/>.</summary>
    public static Template[] Effects()
    {
        var t = new Template[EffectLooks.Length];
        for (int i = 0; i < t.Length; i++)
        {
            // A copy made inside the loop gives each lambda its own effect. Capturing i would
            // share one variable, which equals the array length once the loop ends and is out of
            // range for the table.
            var kind = (eEFFECT)i;
            t[i] = new Template(EffectKey(kind), () => BuildEffect(kind));
        }
        return t;
    }

    /// <summary>Plain (0) and critical (1) damage numbers.</summary>
    public static Template[] DamageTexts() =>
    [
        new("DamageText", () => BuildDamageText(false)),
        new("CriticalText", () => BuildDamageText(true)),
    ];

    /// <summary>Hit-point bars: 0 ordinary enemy, 1 boss, 2 card carrier and bounty boss.</summary>
    public static Template[] MonsterHpBars() =>
    [
        new("MonsterHpBar_0", () => BuildHpBar(0.5f, 0.07f, new Color(0.9f, 0.2f, 0.2f))),
        new("MonsterHpBar_1", () => BuildHpBar(1.1f, 0.11f, new Color(0.75f, 0.2f, 0.85f))),
        new("MonsterHpBar_2", () => BuildHpBar(0.75f, 0.09f, new Color(1f, 0.75f, 0.15f))),
    ];

    /// <summary>
    /// The three bars share these two sprite keys and differ in size and fill colour.
    /// </summary>
    public const string HpBarBackKey = "HpBarBack";
    public const string HpBarFillKey = "HpBarFill";

    /// <summary>
    /// The enum member's name is part of the key, so Die gives "Fx_Die". The same string names the
    /// template and root and selects the sprite, so renaming a member changes its sprite key.
    /// </summary>
    public static string EffectKey(eEFFECT effect) => "Fx_" + effect;

    private static EffectLook[] BuildLooks()
    {
        // BlockFragmentHit has to remain the highest value: Set would throw on a later one. A
        // value without a Set call would keep a default entry, with a null sprite and zero size
        // and lifetime.
        var looks = new EffectLook[(int)eEFFECT.BlockFragmentHit + 1];
        void Set(eEFFECT e, Color tint, float size, float life) => looks[(int)e] = new EffectLook(EffectKey(e), tint, size, life);
        Set(eEFFECT.Die, new Color(0.95f, 0.95f, 0.9f), 0.7f, 0.4f);
        Set(eEFFECT.DarkBeamHit, new Color(0.55f, 0.25f, 0.85f), 0.5f, 0.3f);
        Set(eEFFECT.HitEffect, new Color(1f, 0.9f, 0.6f), 0.4f, 0.25f);
        Set(eEFFECT.ShadowHit, new Color(0.3f, 0.2f, 0.45f), 0.5f, 0.3f);
        Set(eEFFECT.Explosion, new Color(1f, 0.55f, 0.15f), 1.4f, 0.5f);
        Set(eEFFECT.CoinEffect, new Color(1f, 0.85f, 0.2f), 0.9f, 0.6f);
        Set(eEFFECT.DieCardHero, new Color(0.35f, 0.6f, 1f), 1f, 0.6f);
        Set(eEFFECT.DieCardLegend, new Color(1f, 0.7f, 0.15f), 1.1f, 0.6f);
        Set(eEFFECT.DustCard_Hero, new Color(0.7f, 0.75f, 0.85f), 0.9f, 0.5f);
        Set(eEFFECT.DustCard_Legend, new Color(0.85f, 0.75f, 0.55f), 0.9f, 0.5f);
        Set(eEFFECT.HealEffect, new Color(0.35f, 1f, 0.45f), 0.8f, 0.6f);
        Set(eEFFECT.SpawnEffect, new Color(0.8f, 0.3f, 0.9f), 0.9f, 0.6f);
        Set(eEFFECT.SkillLockEffect, new Color(0.9f, 0.2f, 0.25f), 0.8f, 0.8f);
        Set(eEFFECT.CCRemoveEffect, new Color(0.95f, 0.95f, 1f), 0.8f, 0.5f);
        Set(eEFFECT.NearHealEffect, new Color(0.45f, 1f, 0.6f), 2f, 0.6f);
        Set(eEFFECT.SpawnCircle, new Color(0.7f, 0.2f, 0.8f), 0.8f, 1f);
        Set(eEFFECT.MagicballHit, new Color(0.55f, 0.8f, 1f), 0.45f, 0.3f);
        Set(eEFFECT.BlockExplosion, new Color(0.85f, 0.65f, 0.4f), 0.9f, 0.5f);
        Set(eEFFECT.BlockHit, new Color(1f, 1f, 1f), 0.4f, 0.25f);
        Set(eEFFECT.BlockFragmentHit, new Color(0.4f, 0.9f, 1f), 0.45f, 0.3f);
        return looks;
    }

    // nothing changes a curve once made: every effect and damage number of a kind shares its curves, so a crowd's
    // running tweens read curves already at hand
    private static readonly Curve Straight = new(), Eased = Curve.EaseInOut(),
        LateFade = new(new CurveKey(0f, 0f), new CurveKey(0.6f, 0f), new CurveKey(1f, 1f));

    private static SceneObject BuildEffect(eEFFECT effect)
    {
        var look = EffectLooks[(int)effect];
        var root = new SceneObject(look.Sprite);
        // The same lifetime drives both tweens below, so the visual reaches full transparency just
        // as the effect's time is up.
        root.AddComponent<Effect>()._time = look.Lifetime;

        // the visual grows and fades on a child, so a caller may copy its own scale onto the effect
        var visual = new SceneObject("Visual", root.Transform);
        var view = visual.AddComponent<SpriteView>();
        view.Sprite = new Sprite(look.Sprite);
        view.Color = look.Tint;
        view.Size = new Vector2(look.Size, look.Size);
        view.SortingLayer = "Effect";

        var grow = visual.AddComponent<Tweener>();
        grow.SetType(Tweener.eTWEENTYPE.Scale);
        grow.AnimCurve = Straight;
        // The scale multiplies the size from the table: an explosion of 1.4 units grows from 0.84
        // to 1.61.
        grow.From = new Vector3(0.6f, 0.6f, 1f);
        grow.To = new Vector3(1.15f, 1.15f, 1f);
        grow.Duration = look.Lifetime;
        // The tweens begin on activation, so whoever spawns an effect need not start them. Damage
        // numbers instead hand their tweens to their component.
        grow.StartOnEnable = true;

        var fade = visual.AddComponent<ColorTweener>();
        fade.Type = ColorTweener.eTWEENTYPE.SpriteColor;
        fade.From = look.Tint;
        // Fading to the same tint with zero alpha keeps the hue steady; another end colour would
        // shift it on the way.
        fade.To = look.Tint.WithAlpha(0f);
        fade.Duration = look.Lifetime;
        fade.AnimCurve = Eased;
        fade.StartOnEnable = true;
        return root;
    }

    private static SceneObject BuildDamageText(bool critical)
    {
        var root = new SceneObject(critical ? "CriticalText" : "DamageText");
        var number = root.AddComponent<DamageText>();
        var move = root.AddComponent<Tweener>();
        // From and To are left out because the path depends on where the hit lands; they have to
        // be set before this tween is started.
        move.SetType(Tweener.eTWEENTYPE.WorldPosition);
        move.Duration = DamageRiseTime;
        move.AnimCurve = Eased;

        // The text sits on a child because the root is being moved: the pop scales the child about
        // its own centre while the root rises.
        var label = new SceneObject("Text", root.Transform);
        var text = label.AddComponent<TextView>();
        var colour = critical ? new Color(1f, 0.78f, 0.1f) : Color.White;
        text.Color = colour;
        text.FontSize = critical ? 0.36f : 0.26f;
        text.SortingLayer = "Text";

        var pop = label.AddComponent<Tweener>();
        pop.SetType(Tweener.eTWEENTYPE.Scale);
        // Numbers start oversized and shrink to normal size within 0.15 seconds, and a critical
        // starts larger, at 1.8 against 1.4.
        pop.From = critical ? new Vector3(1.8f, 1.8f, 1f) : new Vector3(1.4f, 1.4f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.15f;
        pop.AnimCurve = Straight;

        var fade = label.AddComponent<ColorTweener>();
        fade.Type = ColorTweener.eTWEENTYPE.TextColor;
        fade.From = colour;
        fade.To = colour.WithAlpha(0f);
        fade.Duration = DamageFadeTime;
        // stays readable for most of its life, then fades quickly
        fade.AnimCurve = LateFade;

        // One TextView fills both fields, so a change made through either shows in the other.
        number._renderer = text;
        number._text = text;
        number._moveTween = move;
        number._tween = pop;
        number._colorTween = fade;
        return root;
    }

    private static SceneObject BuildHpBar(float width, float height, Color fillColour)
    {
        var root = new SceneObject("MonsterHpBar");
        var bar = root.AddComponent<MonsterHpBar>();

        var back = new SceneObject("Back", root.Transform).AddComponent<SpriteView>();
        back.Sprite = new Sprite(HpBarBackKey);
        back.Color = new Color(0.12f, 0.1f, 0.14f, 0.85f);
        // The extra 0.04 makes a rim of 0.02 on each side: the 0.5 by 0.07 bar gets a back of 0.54
        // by 0.11.
        back.Size = new Vector2(width + 0.04f, height + 0.04f);
        back.SortingLayer = "Text";
        // Bars share the "Text" layer with the damage numbers. The very low orders place them
        // beneath text of ordinary order, and the fill sits one step above its back.
        back.SortingOrder = -1000;

        var fill = new SceneObject("Fill", root.Transform).AddComponent<SpriteView>();
        fill.Sprite = new Sprite(HpBarFillKey);
        fill.Color = fillColour;
        fill.Size = new Vector2(width, height);
        fill.SortingLayer = "Text";
        fill.SortingOrder = -999;

        bar._hpFill = fill;
        // The full size is stored apart from the fill's Size, so it is still known after the fill
        // has been shortened.
        bar._fillWidth = width;
        bar._fillHeight = height;
        return root;
    }
}
