/*
 * Holds the fixed table of boss kinds and picks the one a chapter place gets. Each boss class
 * hands one entry to its base, and BossKit schedules the entry's steps in their listed order. The
 * kind fields must stay above All, since static initialisers run top to bottom and a kind declared
 * below it would enter the array as null. KindAt takes five neighbours per chapter and wraps at
 * the end: chapter 0 starts at index 6, Goblin, while chapter 4 runs 26, 27, 28, 0, 1. Moving an
 * entry in All therefore changes the bosses of many chapters.
 */
namespace Castlespin.Game;

/// <summary>The 29 boss kinds in their fixed order, the order chapters draw their bosses from.</summary>
public static class BossKinds
{
    /// <summary>
    /// Picks the points and shows their circles; the enemies follow one second later through
    /// SpawnEnemy.
    /// </summary>
    private const BossAct Summon = BossAct.CreatePosition;
    private const BossAct NearHeal = BossAct.NearHeal;
    /// <summary>
    /// Reaches enemies within 2.2 units of the boss, whereas Cleanse calls the boss's own CCRemove.
    /// </summary>
    private const BossAct NearCleanse = BossAct.NearCCRemove;
    /// <summary>
    /// Heals 2 % per run, and only while the boss is below its maximum.
    /// </summary>
    private const BossAct SelfHeal = BossAct.HealInvoke;
    private const BossAct Lock = BossAct.LockSkill;
    private const BossAct Shield = BossAct.ShowShield;
    private const BossAct Cleanse = BossAct.CCRemove;

    /// <summary>
    /// Times are in seconds: a first and period of 12 run the act at 12, 24 and 36.
    /// </summary>
    private static BossKind.Step Every(BossAct act, float first, float period) => new(act, first, period);
    /// <summary>
    /// A period of 0 marks a single call. BossKit picks the call by act, so Lock and Shield belong
    /// here: they book their own next run and a period given to them would be ignored.
    /// </summary>
    private static BossKind.Step After(BossAct act, float first) => new(act, first, 0f);

    /// <summary>
    /// OnceHeal fires on the first accepted hit that finds the boss at or below 30 %, so 50 can
    /// lift it from 30 % to about 80 %.
    /// </summary>
    public static readonly BossKind Dragon = new() { Name = "Dragon", Ranged = true, Steps = [Every(Summon, 8, 8)], Summons = 5, OnceHeal = 50 };
    /// <summary>
    /// The lock comes at 3 s and then every 7 s (10, 17); summons start at 9 s, so their enemies
    /// appear at 10 s.
    /// </summary>
    public static readonly BossKind Dragon2 = new() { Name = "Dragon2", Ranged = true, Steps = [After(Lock, 3), Every(Summon, 9, 9)], Summons = 5 };
    public static readonly BossKind FireWizard = new() { Name = "FireWizard", Ranged = true, Steps = [Every(Summon, 8, 8), Every(NearHeal, 8, 8)], Summons = 10 };
    public static readonly BossKind Flame = new() { Name = "Flame", Ranged = true, Steps = [Every(Summon, 8, 8)], Summons = 7, OnceHeal = 50 };
    public static readonly BossKind Ghost = new() { Name = "Ghost", Ranged = false, Steps = [After(Lock, 3), Every(Cleanse, 0.5f, 0.5f)] };
    /// <summary>
    /// A once-heal of 100 is the whole maximum, so this boss in effect has to be brought down
    /// twice.
    /// </summary>
    public static readonly BossKind Ghost2 = new() { Name = "Ghost2", Ranged = false, Steps = [Every(Summon, 8, 8), Every(Cleanse, 0.5f, 0.5f)], Summons = 5, OnceHeal = 100 };
    public static readonly BossKind Goblin = new() { Name = "Goblin", Ranged = false, Steps = [Every(SelfHeal, 5, 5)] };
    public static readonly BossKind GreenSlime = new() { Name = "GreenSlime", Ranged = false, Steps = [After(Lock, 3), Every(Summon, 8, 8)], Summons = 10 };
    /// <summary>
    /// Shield up from 5 to 10 s, down until 15 s, and so on. Without LowersShieldAtDeath, the
    /// shield object is left as it is when the boss dies.
    /// </summary>
    public static readonly BossKind IceGolem = new() { Name = "IceGolem", Ranged = false, Steps = [Every(NearHeal, 8, 8), After(Shield, 5)], ShieldUp = 5 };
    public static readonly BossKind Jar = new() { Name = "Jar", Ranged = false, Steps = [Every(Summon, 8, 8), Every(NearHeal, 8, 8)], Summons = 10 };
    public static readonly BossKind Knight = new() { Name = "Knight", Ranged = false, Steps = [Every(Cleanse, 0.5f, 0.5f), Every(NearHeal, 8, 8)] };
    /// <summary>
    /// With 2 s up and the shared 5 s down, the shield cycle lasts 7 s: up at 5, down at 7, up
    /// again at 12.
    /// </summary>
    public static readonly BossKind Leaf = new() { Name = "Leaf", Ranged = true, Steps = [After(Shield, 5), Every(SelfHeal, 5, 5)], ShieldUp = 2, LowersShieldAtDeath = true };
    public static readonly BossKind Mud = new() { Name = "Mud", Ranged = false, Steps = [Every(Cleanse, 0.5f, 0.5f), After(Shield, 5)], ShieldUp = 5, LowersShieldAtDeath = true };
    public static readonly BossKind Mummy = new() { Name = "Mummy", Ranged = false, Steps = [Every(Summon, 8, 8), Every(Cleanse, 0.5f, 0.5f), Every(NearHeal, 8, 8)], Summons = 10 };
    public static readonly BossKind MushRoom = new() { Name = "MushRoom", Ranged = false, Steps = [Every(NearHeal, 8, 8), Every(NearCleanse, 1, 1), Every(Summon, 8, 8)], Summons = 7 };
    public static readonly BossKind Panda = new() { Name = "Panda", Ranged = true, Steps = [Every(NearHeal, 8, 8), Every(NearCleanse, 1, 1)] };
    public static readonly BossKind PoisonWizard = new() { Name = "PoisonWizard", Ranged = true, Steps = [Every(SelfHeal, 5, 5), Every(Summon, 8, 8)], Summons = 7 };
    public static readonly BossKind PurpleFlame = new() { Name = "PurpleFlame", Ranged = true, Steps = [After(Lock, 3), Every(NearCleanse, 1, 1)] };
    public static readonly BossKind Scorpion = new() { Name = "Scorpion", Ranged = true, Steps = [Every(Summon, 8, 8)], Summons = 5, OnceHeal = 50 };
    public static readonly BossKind Skeleton = new() { Name = "Skeleton", Ranged = false, Steps = [After(Lock, 3), Every(Summon, 9, 9)], Summons = 5 };
    public static readonly BossKind Slime = new() { Name = "Slime", Ranged = false, Steps = [Every(Summon, 8, 8)], Summons = 5, OnceHeal = 50 };
    public static readonly BossKind Snake = new() { Name = "Snake", Ranged = true, Steps = [After(Lock, 3), Every(Cleanse, 0.5f, 0.5f)] };
    public static readonly BossKind Stone = new() { Name = "Stone", Ranged = false, Steps = [Every(SelfHeal, 5, 5)] };
    public static readonly BossKind Stone2 = new() { Name = "Stone2", Ranged = false, Steps = [After(Shield, 5), Every(NearHeal, 8, 8)], ShieldUp = 2, LowersShieldAtDeath = true };
    /// <summary>
    /// Summons and ShieldUp must accompany their steps: a Summon step with 0 Summons places no
    /// points, and a Shield step with 0 ShieldUp blocks no hits.
    /// </summary>
    public static readonly BossKind StoneKnight = new() { Name = "StoneKnight", Ranged = false, Steps = [Every(Summon, 8, 8), Every(NearHeal, 8, 8), After(Shield, 5)], Summons = 10, ShieldUp = 5 };
    public static readonly BossKind Stump = new() { Name = "Stump", Ranged = false, Steps = [Every(Cleanse, 0.5f, 0.5f), Every(Summon, 8, 8)], Summons = 5 };
    public static readonly BossKind Wolf = new() { Name = "Wolf", Ranged = false, Steps = [Every(SelfHeal, 5, 5), Every(Cleanse, 0.5f, 0.5f)] };
    public static readonly BossKind Yeti = new() { Name = "Yeti", Ranged = false, Steps = [Every(NearCleanse, 1, 1)], OnceHeal = 50 };
    /// <summary>
    /// Its nearby heal runs every 12 s, where the other kinds with that step use 8 s.
    /// </summary>
    public static readonly BossKind Zombie = new() { Name = "Zombie", Ranged = false, Steps = [Every(Summon, 8, 8), Every(Cleanse, 0.5f, 0.5f), Every(NearHeal, 12, 12), After(Lock, 3)], Summons = 10 };

    /// <summary>Every kind in the fixed order.</summary>
    public static readonly BossKind[] All =
    [
        Dragon, Dragon2, FireWizard, Flame, Ghost, Ghost2, Goblin, GreenSlime, IceGolem, Jar, Knight, Leaf, Mud, Mummy,
        MushRoom, Panda, PoisonWizard, PurpleFlame, Scorpion, Skeleton, Slime, Snake, Stone, Stone2, StoneKnight, Stump,
        Wolf, Yeti, Zombie,
    ];

    /// <summary>The kind at boss place <paramref name="place"/> (0 to 4) of chapter index <paramref name="chapter"/> (0 to 33).</summary>
    public static int KindAt(int chapter, int place) => (5 * chapter + place + 6) % All.Length;
}
