namespace Castlespin.Game;

/// <summary>
/// The battle scene's object templates, one method per family. The battle scene asks for each family here;
/// the enemy side lives in EnemyTemplates.cs, the skill side in SkillTemplates.cs, and the stand-ins for
/// what they have not built yet in this file.
/// </summary>
public static partial class BattleTemplates
{
    /// <summary>The 34 chapter templates, by chapter index: each with its chapter, enemy pool and boss pool.</summary>
    public static Template[] Chapters()
    {
        var list = new Template[ChapterTable.ChapterCount];
        for (int i = 0; i < list.Length; i++)
        {
            int number = i + 1;
            list[i] = new Template("Chapter_" + number, () =>
            {
                var root = new SceneObject("Chapter_" + number);
                var enemies = root.AddComponent<EnemyPool>();
                enemies._origin = ChapterEnemies(number);
                var bosses = root.AddComponent<BossPool>();
                bosses._origin = ChapterBosses(number);
                root.AddComponent<Chapter>().Number = number;
                return root;
            });
        }
        return list;
    }

    // The looks are dressed by the enemy side (EnemyTemplates.cs); left undressed they are plain objects.
    static partial void DressWall(Wall wall);
    static partial void DressShield(WallShield shield);
    static partial void DressHero(Player player);

    public static void Dress(Wall wall) => DressWall(wall);
    public static void Dress(WallShield shield) => DressShield(shield);
    public static void Dress(Player player) => DressHero(player);
}
