using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The bosses and the card carriers. Boss place k of chapter c holds kind (5c + k + 6) mod 29, so every kind appears
/// and the first chapter opens with the mild goblin. A boss stands about half again as big as an enemy and walks
/// slower; ranged kinds drop the enemy shot nearest their look; shielded kinds carry a bubble that their shield
/// switches on; every boss has a ring drawn under its body.
/// </summary>
public static partial class BattleTemplates
{
    public const string BossAuraKey = "BossAura";
    public const string BossShieldKey = "BossShield";
    public const string BossDieRewardKey = "BossDieReward";

    public const float BossSpeed = 0.3f;
    public const float RangedBossRayRange = 2.4f;
    public const float CarrierSize = 0.6f;
    public const float CarrierSpeed = 0.4f;

    // per kind in the fixed order: body size and the shot of the ranged kinds
    private static readonly (float Size, eENEMY_PROJECTILE Shot)[] BossLooks =
    [
        (1.0f, eENEMY_PROJECTILE.DragonFire), // Dragon
        (1.05f, eENEMY_PROJECTILE.DragonFire), // Dragon2
        (0.85f, eENEMY_PROJECTILE.Flame), // FireWizard
        (0.9f, eENEMY_PROJECTILE.Flame), // Flame
        (0.85f, default), // Ghost
        (0.9f, default), // Ghost2
        (0.75f, default), // Goblin
        (0.85f, default), // GreenSlime
        (1.0f, default), // IceGolem
        (0.8f, default), // Jar
        (0.9f, default), // Knight
        (0.85f, eENEMY_PROJECTILE.GreenCircle), // Leaf
        (0.95f, default), // Mud
        (0.9f, default), // Mummy
        (0.85f, default), // MushRoom
        (0.95f, eENEMY_PROJECTILE.Shuriken), // Panda
        (0.85f, eENEMY_PROJECTILE.PoisionCircle), // PoisonWizard
        (0.9f, eENEMY_PROJECTILE.PurpleFlame), // PurpleFlame
        (0.9f, eENEMY_PROJECTILE.PoisionCircle), // Scorpion
        (0.85f, default), // Skeleton
        (0.85f, default), // Slime
        (0.9f, eENEMY_PROJECTILE.GreenCircle), // Snake
        (0.95f, default), // Stone
        (1.0f, default), // Stone2
        (1.05f, default), // StoneKnight
        (0.9f, default), // Stump
        (0.85f, default), // Wolf
        (1.0f, default), // Yeti
        (0.85f, default), // Zombie
    ];

    private static readonly Func<SceneObject, Enemy>[] BossComponents =
    [
        o => o.AddComponent<Boss_Dragon>(), o => o.AddComponent<Boss_Dragon2>(), o => o.AddComponent<Boss_FireWizard>(),
        o => o.AddComponent<Boss_Flame>(), o => o.AddComponent<Boss_Ghost>(), o => o.AddComponent<Boss_Ghost2>(),
        o => o.AddComponent<Boss_Goblin>(), o => o.AddComponent<Boss_GreenSlime>(), o => o.AddComponent<Boss_IceGolem>(),
        o => o.AddComponent<Boss_Jar>(), o => o.AddComponent<Boss_Knight>(), o => o.AddComponent<Boss_Leaf>(),
        o => o.AddComponent<Boss_Mud>(), o => o.AddComponent<Boss_Mummy>(), o => o.AddComponent<Boss_MushRoom>(),
        o => o.AddComponent<Boss_Panda>(), o => o.AddComponent<Boss_PoisonWizard>(), o => o.AddComponent<Boss_PurpleFlame>(),
        o => o.AddComponent<Boss_Scorpion>(), o => o.AddComponent<Boss_Skeleton>(), o => o.AddComponent<Boss_Slime>(),
        o => o.AddComponent<Boss_Snake>(), o => o.AddComponent<Boss_Stone>(), o => o.AddComponent<Boss_Stone2>(),
        o => o.AddComponent<Boss_StoneKnight>(), o => o.AddComponent<Boss_Stump>(), o => o.AddComponent<Boss_Wolf>(),
        o => o.AddComponent<Boss_Yeti>(), o => o.AddComponent<Boss_Zombie>(),
    ];

    public static string BossKey(BossKind kind) => "Boss_" + kind.Name;

    /// <summary>Bosses 0 to 4 of chapter <paramref name="chapterNumber"/> (1 to 34), in wave order.</summary>
    public static Template[] ChapterBosses(int chapterNumber)
    {
        var list = new Template[KindCount];
        for (int k = 0; k < list.Length; k++)
        {
            int kind = BossKinds.KindAt(chapterNumber - 1, k);
            list[k] = new Template($"Boss_{chapterNumber}_{k}", () => BuildBoss(kind));
        }
        return list;
    }

    /// <summary>One boss of kind <paramref name="kindIndex"/> in the fixed order.</summary>
    public static SceneObject BuildBoss(int kindIndex)
    {
        var kind = BossKinds.All[kindIndex];
        var (size, shot) = BossLooks[kindIndex];
        var root = new SceneObject(BossKey(kind)) { Layer = Layers.Enemy, Tag = "Enemy" };
        var boss = BossComponents[kindIndex](root);
        if (boss is RangeBoss ranged)
        {
            ranged._projectile = shot;
            ranged._rayRange = RangedBossRayRange;
        }
        else boss._rayRange = size * 0.5f + MeleeRayMargin;
        boss._speed = BossSpeed;
        var body = UnitBody(boss, BossKey(kind), size);
        AddClips(root.AddComponent<AnimationPlayer>());

        var aura = new SceneObject("Effect", root.Transform);
        aura.Transform.LocalPosition = new Vector3(0f, -size * 0.3f, 0f);
        var auraView = aura.AddComponent<SpriteView>();
        auraView.Sprite = new Sprite(BossAuraKey);
        auraView.Size = new Vector2(size * 1.2f, size * 0.5f);
        auraView.SortingLayer = "Enemy";
        var effect = aura.AddComponent<BossEffect>();
        effect._renderer = auraView;
        effect._body = body;

        if (kind.Shielded)
        {
            var shield = new SceneObject("Shield", root.Transform, false);
            var shieldView = shield.AddComponent<SpriteView>();
            shieldView.Sprite = new Sprite(BossShieldKey);
            shieldView.Size = new Vector2(size * 1.35f, size * 1.35f);
            shieldView.SortingLayer = "Enemy";
            shield.AddComponent<SpriteOrderCtrl>()._alpha = 1;
        }
        LeaveMarkerRoom(root);
        return root;
    }

    /// <summary>The card carriers by <see cref="eUTIL_ENEMY"/>.</summary>
    public static Template[] UtilEnemies() =>
    [
        new("Enemy_Card_Hero", () => BuildCarrier<Enemy_Card_Hero>("Enemy_Card_Hero")),
        new("Enemy_Card_Legend", () => BuildCarrier<Enemy_Card_Legend>("Enemy_Card_Legend")),
    ];

    private static SceneObject BuildCarrier<T>(string name) where T : Enemy_Card_Carrier, new()
    {
        var root = new SceneObject(name) { Layer = Layers.Enemy, Tag = "Enemy" };
        var carrier = root.AddComponent<T>();
        carrier._speed = CarrierSpeed;
        carrier._rayRange = CarrierSize * 0.5f + MeleeRayMargin;
        UnitBody(carrier, name, CarrierSize);
        // at the wall the carrier's "attack" is a puff of dust at the end of its clip
        AddExplodingClips(root.AddComponent<AnimationPlayer>());
        LeaveMarkerRoom(root);
        return root;
    }

    public const string WantedBossKey = "WantedBoss";
    public const float WantedBossSize = 0.78f;
    public const float WantedBossSpeed = 0.3f;

    /// <summary>The bounty boss (template 0).</summary>
    public static Template[] WantedBosses() => [new(WantedBossKey, BuildWantedBoss)];

    private static SceneObject BuildWantedBoss()
    {
        var root = new SceneObject(WantedBossKey) { Layer = Layers.Enemy, Tag = "Enemy" };
        var boss = root.AddComponent<WantedBoss>();
        boss._speed = WantedBossSpeed;
        boss._rayRange = WantedBossSize * 0.5f + MeleeRayMargin;
        UnitBody(boss, WantedBossKey, WantedBossSize);
        // at the wall it blows up at the end of its attack clip
        AddExplodingClips(root.AddComponent<AnimationPlayer>());
        LeaveMarkerRoom(root);
        return root;
    }

    /// <summary>The clips of a unit whose attack clip ends in <c>AnimEvent_Explosion</c> instead of a strike.</summary>
    private static void AddExplodingClips(AnimationPlayer player)
    {
        var attack = new AnimationClip("Attack", AttackClipLength).AddEvent(AttackClipLength, nameof(WantedBoss.AnimEvent_Explosion));
        var hit = new AnimationClip("Hit", HitClipLength).AddEvent(HitClipLength, nameof(Enemy.AnimEvent_SetIdle));
        player.AddClip(new AnimationClip("Move", 0.6f, loop: true)).AddClip(new AnimationClip("Idle", 1f, loop: true)).AddClip(attack).AddClip(hit);
        player.DefaultClip = "Move";
        player.AddTransition("Move", "Move").AddTransition("Idle", "Idle").AddTransition("Attack", "Attack").AddTransition("Hit", "Hit");
    }

    /// <summary>The boss reward marker's look: it waits at a dead boss's place until the dice opens.</summary>
    public static void DressBossDieReward(SceneObject marker)
    {
        var view = marker.AddComponent<SpriteView>();
        view.Sprite = new Sprite(BossDieRewardKey);
        view.Size = new Vector2(0.7f, 0.7f);
        view.SortingLayer = "Projectile";
    }

    public static IEnumerable<string> BossSpriteKeys()
    {
        foreach (var kind in BossKinds.All) yield return BossKey(kind);
        yield return BossAuraKey;
        yield return BossShieldKey;
        yield return BossDieRewardKey;
        yield return "Enemy_Card_Hero";
        yield return "Enemy_Card_Legend";
        yield return WantedBossKey;
    }
}
