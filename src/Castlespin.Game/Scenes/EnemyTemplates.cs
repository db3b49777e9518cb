using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The enemy side of the battle templates: enemies, bosses, shots, effects, numbers, bars, and the look of wall and hero.</summary>
public static partial class BattleTemplates
{
    /// <summary>Enemy kinds 0 to 4 of chapter <paramref name="chapterNumber"/> (1 to 34).</summary>
    public static Template[] ChapterEnemies(int chapterNumber)
    {
        var list = new Template[ChapterTable.KindCount];
        for (int k = 0; k < list.Length; k++)
        {
            int kind = k;
            list[k] = new Template($"Enemy_{chapterNumber}_{kind}", () => SimpleEnemy($"Enemy_{kind}", 0.5f));
        }
        return list;
    }

    /// <summary>Bosses 0 to 4 of chapter <paramref name="chapterNumber"/>.</summary>
    public static Template[] ChapterBosses(int chapterNumber)
    {
        var list = new Template[ChapterTable.KindCount];
        for (int k = 0; k < list.Length; k++)
        {
            int kind = k;
            list[k] = new Template($"Boss_{chapterNumber}_{kind}", () => SimpleEnemy($"Boss_{kind}", 0.3f));
        }
        return list;
    }

    /// <summary>The card carriers by <see cref="eUTIL_ENEMY"/>.</summary>
    public static Template[] UtilEnemies() =>
    [
        new("Enemy_Card_Hero", () => SimpleEnemy("Enemy_Card_Hero", 0.4f)),
        new("Enemy_Card_Legend", () => SimpleEnemy("Enemy_Card_Legend", 0.4f)),
    ];

    /// <summary>The bounty boss (template 0).</summary>
    public static Template[] WantedBosses() =>
    [
        new("WantedBoss", () =>
        {
            var root = new SceneObject("WantedBoss") { Layer = Layers.Enemy, Tag = "Enemy" };
            root.AddComponent<WantedBoss>();
            return root;
        }),
    ];

    /// <summary>The six enemy shots by <see cref="eENEMY_PROJECTILE"/>.</summary>
    public static Template[] EnemyShots()
    {
        var list = new Template[6];
        for (int i = 0; i < list.Length; i++)
        {
            var kind = (eENEMY_PROJECTILE)i;
            list[i] = new Template("EnemyShot_" + kind, () =>
            {
                var root = new SceneObject(kind.ToString());
                root.AddComponent<DefaultEnemyProjectile>();
                return root;
            });
        }
        return list;
    }

    /// <summary>The 20 effects by <see cref="eEFFECT"/>.</summary>
    public static Template[] Effects()
    {
        var list = new Template[20];
        for (int i = 0; i < list.Length; i++)
        {
            var kind = (eEFFECT)i;
            list[i] = new Template("Effect_" + kind, () =>
            {
                var root = new SceneObject(kind.ToString());
                root.AddComponent<Effect>();
                return root;
            });
        }
        return list;
    }

    /// <summary>Plain (0) and critical (1) damage numbers.</summary>
    public static Template[] DamageTexts() =>
    [
        new("DamageText", () => Number("DamageText")),
        new("CriticalText", () => Number("CriticalText")),
    ];

    /// <summary>Hit-point bars: 0 ordinary enemy, 1 boss, 2 card carrier and bounty boss.</summary>
    public static Template[] MonsterHpBars()
    {
        var list = new Template[3];
        for (int i = 0; i < list.Length; i++)
        {
            int kind = i;
            list[i] = new Template("MonsterHpBar_" + kind, () =>
            {
                var root = new SceneObject("MonsterHpBar_" + kind);
                root.AddComponent<MonsterHpBar>();
                return root;
            });
        }
        return list;
    }

    private static SceneObject SimpleEnemy(string name, float speed)
    {
        var root = new SceneObject(name) { Layer = Layers.Enemy, Tag = "Enemy" };
        root.AddComponent<BoxShape>().Size = new Vector2(0.4f, 0.4f);
        root.AddComponent<SpriteView>().Sprite = new Sprite(name);
        new SceneObject("Center", root.Transform);
        var enemy = root.AddComponent<Enemy>();
        enemy._speed = speed;
        enemy._rayRange = 0.3f;
        return root;
    }

    private static SceneObject Number(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<TextView>();
        root.AddComponent<DamageText>();
        return root;
    }
}
