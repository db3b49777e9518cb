using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The enemy side of the battle templates: ordinary enemies, shots, and the look of wall, shield and hero.
/// Chapters come in seven lands; each land has five kinds that differ in silhouette and size, and kind 3 of every
/// land drops shots from higher up.
/// </summary>
public static partial class BattleTemplates
{
    public const int KindCount = ChapterTable.KindCount;
    /// <summary>Kind that fights from range in every land.</summary>
    public const int RangedKind = 3;

    /// <summary>The lands, each a run of chapters sharing one bestiary.</summary>
    public static readonly string[] Lands = ["Meadow", "Desert", "Glacier", "Volcano", "Swamp", "Crypt", "Abyss"];

    // first chapter (1-based) of each land
    private static readonly int[] LandStart = [1, 6, 11, 16, 21, 26, 31];

    /// <summary>The shot each land's ranged kind drops.</summary>
    public static readonly eENEMY_PROJECTILE[] LandShot =
    [
        eENEMY_PROJECTILE.GreenCircle, eENEMY_PROJECTILE.Flame, eENEMY_PROJECTILE.Shuriken, eENEMY_PROJECTILE.DragonFire,
        eENEMY_PROJECTILE.PoisionCircle, eENEMY_PROJECTILE.PurpleFlame, eENEMY_PROJECTILE.DragonFire,
    ];

    // per kind: body size (world units), walking speed (units per second)
    private static readonly float[] KindSize = [0.42f, 0.5f, 0.56f, 0.5f, 0.72f];
    private static readonly float[] KindSpeed = [0.55f, 0.5f, 0.42f, 0.48f, 0.36f];

    /// <summary>How far below its centre a ranged enemy looks for the wall: it stops this high above it.</summary>
    public const float RangedRayRange = 2.2f;
    /// <summary>A melee enemy stops with its feet a hair above the wall's top.</summary>
    public const float MeleeRayMargin = 0.04f;

    // clip lengths and key frames of every enemy
    public const float AttackClipLength = 0.5f;
    public const float AttackHitTime = 0.25f;
    public const float HitClipLength = 0.2f;


    /// <summary>The land of chapter <paramref name="chapterNumber"/> (1 to 34).</summary>
    public static int LandOf(int chapterNumber)
    {
        int chapter = Math.Clamp(chapterNumber, 1, ChapterTable.ChapterCount);
        for (int i = LandStart.Length - 1; i > 0; i--)
            if (chapter >= LandStart[i]) return i;
        return 0;
    }

    public static string SpriteKey(int land, int kind) => "Enemy_" + Lands[land] + "_" + kind;

    public static string ShotKey(eENEMY_PROJECTILE shot) => "EnemyShot_" + shot;


    /// <summary>Enemy kinds 0 to 4 of chapter <paramref name="chapterNumber"/> (1 to 34).</summary>
    public static Template[] ChapterEnemies(int chapterNumber)
    {
        int land = LandOf(chapterNumber);
        var list = new Template[KindCount];
        for (int k = 0; k < list.Length; k++)
        {
            int kind = k;
            list[k] = new Template($"Enemy_{chapterNumber}_{kind}", () => BuildEnemy(land, kind));
        }
        return list;
    }

    /// <summary>The six enemy shots by <see cref="eENEMY_PROJECTILE"/>.</summary>
    public static Template[] EnemyShots()
    {
        var shots = Enum.GetValues<eENEMY_PROJECTILE>();
        var list = new Template[shots.Length];
        foreach (var shot in shots)
        {
            var kind = shot;
            list[(int)kind] = new Template(ShotKey(kind), () => BuildShot(kind));
        }
        return list;
    }

    /// <summary>Sprite keys of the wall from intact (0) to nearly destroyed (4).</summary>
    public static string WallKey(int picture) => "Wall_" + picture;

    public const string ShieldKey = "WallShield";
    public const string HeroBodyKey = "Hero_Body";
    public const string HeroWeaponKey = "Hero_Weapon";

    static partial void DressWall(Wall wall)
    {
        var walls = new Sprite[5];
        for (int i = 0; i < walls.Length; i++) walls[i] = new Sprite(WallKey(i));
        wall._walls = walls;
        var view = wall._spriteRednerer ?? wall.SceneObject.GetComponent<SpriteView>();
        if (view != null)
        {
            view.Sprite = walls[0];
            view.SortingLayer = "Wall";
        }
        wall._colorTween = Flash(wall.SceneObject, new Color(1f, 0.72f, 0.72f), 0.12f);
    }

    static partial void DressShield(WallShield shield)
    {
        var view = shield.SceneObject.GetComponent<SpriteView>();
        if (view != null)
        {
            view.Sprite = new Sprite(ShieldKey);
            view.SortingLayer = "Wall";
            view.SortingOrder = 1;
        }
        shield._colorTween = Flash(shield.SceneObject, new Color(1f, 1f, 1f, 0.4f), 0.15f);
    }

    static partial void DressHero(Player player)
    {
        if (player._body != null)
        {
            player._body.Sprite = new Sprite(HeroBodyKey);
            player._body.Size = new Vector2(0.62f, 0.62f);
            player._body.SortingLayer = "Hero";
        }
        if (player._weapon != null)
        {
            player._weapon.Sprite = new Sprite(HeroWeaponKey);
            player._weapon.Size = new Vector2(0.2f, 0.46f);
            player._weapon.SortingLayer = "Hero";
            player._weapon.SortingOrder = 1;
            player._weapon.Transform.LocalPosition = new Vector3(0.26f, 0.08f, 0f);
        }
        // the swing: the shot leaves at the first key frame, the swing may start again after the last
        var swing = new AnimationClip("Attack", HeroAttackLength)
            .AddEvent(HeroAttackLength * 0.4f, nameof(Player.AnimEvent_Attack))
            .AddEvent(HeroAttackLength, nameof(Player.AnimEvent_AttackFinish));
        swing.Next = "Idle";
        var anim = player.SceneObject.AddComponent<AnimationPlayer>();
        anim.AddClip(new AnimationClip("Idle", 1f, loop: true)).AddClip(swing);
        anim.DefaultClip = "Idle";
        anim.AddTransition(Player.AttackTrigger, "Attack");
    }

    public const float HeroAttackLength = 0.3f;

    /// <summary>
    /// A hit flash that starts at the flash colour and eases back to white. It runs from white towards the flash
    /// colour on a falling curve, because switching the object off puts the start colour back: a pooled enemy
    /// switched off mid-flash must come back white.
    /// </summary>
    // nothing changes a curve once made: every flash shares one, and every unit's knockback the straight line, so a
    // crowd's running tweens read curves already at hand
    private static readonly Curve FlashCurve = Curve.Linear(0f, 1f, 1f, 0f), KnockbackCurve = new();

    private static ColorTweener Flash(SceneObject obj, Color flashColour, float duration)
    {
        var flash = obj.AddComponent<ColorTweener>();
        flash.Type = ColorTweener.eTWEENTYPE.SpriteColor;
        flash.From = Color.White;
        flash.To = flashColour;
        flash.Duration = duration;
        flash.AnimCurve = FlashCurve;
        return flash;
    }

    /// <summary>Every sprite key of the enemies, shots, wall, shield and hero, for the art catalogue check.</summary>
    public static IEnumerable<string> AllSpriteKeys()
    {
        for (int land = 0; land < Lands.Length; land++)
            for (int kind = 0; kind < KindCount; kind++) yield return SpriteKey(land, kind);
        foreach (eENEMY_PROJECTILE shot in Enum.GetValues<eENEMY_PROJECTILE>()) yield return ShotKey(shot);
        for (int i = 0; i < 5; i++) yield return WallKey(i);
        yield return ShieldKey;
        yield return HeroBodyKey;
        yield return HeroWeaponKey;
        foreach (var key in BossSpriteKeys()) yield return key;
        foreach (var key in BlockSpriteKeys()) yield return key;
    }

    private static SceneObject BuildEnemy(int land, int kind)
    {
        float size = KindSize[kind];
        var root = new SceneObject(SpriteKey(land, kind)) { Layer = Layers.Enemy, Tag = "Enemy" };

        Enemy enemy;
        if (kind == RangedKind)
        {
            var ranged = root.AddComponent<RangeEnemy>();
            ranged._projectile = LandShot[land];
            ranged._rayRange = RangedRayRange;
            enemy = ranged;
        }
        else
        {
            enemy = root.AddComponent<Enemy>();
            enemy._rayRange = size * 0.5f + MeleeRayMargin;
        }
        enemy._speed = KindSpeed[kind];
        UnitBody(enemy, SpriteKey(land, kind), size);
        AddClips(root.AddComponent<AnimationPlayer>());
        LeaveMarkerRoom(root);
        return root;
    }

    /// <summary>The markers a unit may carry at once as children: a stun or freeze, a fire spark, a bleeding.</summary>
    private const int MarkerRoom = 3;

    // a marker hung on a unit in battle must not grow the unit's list of children
    private static void LeaveMarkerRoom(SceneObject root) => root.Transform.ReserveChildren(root.Transform.ChildCount + MarkerRoom);

    /// <summary>
    /// What every unit on the field has around its component: a round body on the enemy layer drawn by height, the
    /// hit flash, the knockback tween, the centre point and the bar pivot above the body.
    /// </summary>
    private static SpriteView UnitBody(Enemy enemy, string sprite, float size)
    {
        var root = enemy.SceneObject;
        root.AddComponent<CircleShape>().Radius = size * 0.45f;

        var view = root.AddComponent<SpriteView>();
        view.Sprite = new Sprite(sprite);
        view.Size = new Vector2(size, size);
        view.SortingLayer = "Enemy";
        root.AddComponent<SpriteOrderCtrl>()._alpha = 0;

        Flash(root, new Color(1f, 0.35f, 0.35f), 0.15f);

        var knockback = root.AddComponent<Tweener>();
        knockback.SetType(Tweener.eTWEENTYPE.WorldPosition);
        knockback.AnimCurve = KnockbackCurve;

        new SceneObject("Center", root.Transform).Transform.LocalPosition = Vector3.Zero;
        var pivot = new SceneObject("HpBarPivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, size * 0.5f + 0.1f, 0f);
        enemy._hpBarPivot = pivot.Transform;
        pivot.AddComponent<HpBarPivotWatch>().Owner = enemy;
        return view;
    }

    // every unit plays the same four clips; nothing changes a clip once made, so one set serves the whole crowd and
    // stays at hand for every step
    private static readonly AnimationClip UnitMove = new("Move", 0.6f, loop: true);
    private static readonly AnimationClip UnitIdle = new("Idle", 1f, loop: true);
    private static readonly AnimationClip UnitAttack = new AnimationClip("Attack", AttackClipLength)
        .AddEvent(AttackHitTime, nameof(Enemy.AnimEvent_Attack))
        .AddEvent(AttackClipLength, nameof(Enemy.AnimEvent_AttackFinish));
    private static readonly AnimationClip UnitHit = new AnimationClip("Hit", HitClipLength).AddEvent(HitClipLength, nameof(Enemy.AnimEvent_SetIdle));

    /// <summary>The four state clips with their triggers and the three key-frame events.</summary>
    public static void AddClips(AnimationPlayer player)
    {
        player.AddClip(UnitMove).AddClip(UnitIdle).AddClip(UnitAttack).AddClip(UnitHit);
        player.DefaultClip = "Move";
        player.AddTransition("Move", "Move").AddTransition("Idle", "Idle").AddTransition("Attack", "Attack").AddTransition("Hit", "Hit");
    }

    private static SceneObject BuildShot(eENEMY_PROJECTILE shot)
    {
        var root = new SceneObject(ShotKey(shot));
        root.AddComponent<DefaultEnemyProjectile>();
        var view = root.AddComponent<SpriteView>();
        view.Sprite = new Sprite(ShotKey(shot));
        view.Size = shot == eENEMY_PROJECTILE.Shuriken ? new Vector2(0.26f, 0.26f) : new Vector2(0.3f, 0.35f);
        view.SortingLayer = "Projectile";
        return root;
    }
}
