using System.Numerics;

namespace Castlespin.Testing;

/// <summary>
/// The battle scene of one chapter with its enemy pool ready but no wave running: enemies are placed by hand.
/// The battle tutorial counts as cleared, so the castle takes damage.
/// </summary>
public sealed class EnemyWorld : IDisposable
{
    public TestWorld World { get; }
    public HeadlessHost Host => World.Host;
    public GameData Data { get; }
    public BattleMgr Battle { get; }
    public GameMgr Gm { get; }
    public WaveCtrl Wave { get; }
    public Chapter Chapter { get; }

    public EnemyWorld(int chapter = 1, int seed = 7, Action<GameData>? setup = null)
    {
        World = new TestWorld(seed);
        Data = World.NewGame();
        Data.TutorialClear = true;
        Data.CurrentChapter = chapter - 1;
        setup?.Invoke(Data);
        Battle = new SceneObject("BattleMgr").AddComponent<BattleMgr>();
        GameScene.Register();
        Scenes.Load(GameScene.Name);
        Host.Step();
        Gm = GameMgr.Instance!;
        Wave = Gm.WaveCtrl;
        Chapter = Wave._chapterList[chapter - 1].Make<Chapter>(Vector3.Zero);
        Wave._currentChapter = Chapter;
        // enemy tests drive hits themselves: the main skill granted at the start must not fire
        foreach (var s in Gm.SkillController.Skills) s?.SetLock(true);
        foreach (var s in Gm.SkillController.MergeSkills) s?.SetLock(true);
    }

    /// <summary>An enemy of the chapter's kind, initialised as a spawner does; well above the wall unless placed.</summary>
    public Enemy Spawn(double hp, double atk = 5, int kind = 0, Vector3? at = null)
    {
        var enemy = Chapter.GetEnemy(kind, at ?? new Vector3(0f, 3f, 0f))!;
        enemy.InitData(hp, atk);
        return enemy;
    }

    public void Own(eCARD card) => Gm.CardController.CardState[card] = new CardInfo(card, null) { Level = 1 };

    public void Own(eARTIFACT artifact, int level = 1)
        => Data.ArtifactData[EnumName.Of(artifact)] = new ArtifactState { Level = level, Count = 1 };

    public void Rune(eRUNE_PROPERTY property, double value) => Battle.CurrentRuneValue[property] = value;

    /// <summary>Puts the given draws in front of the battle's random numbers until disposed.</summary>
    public Scripted Script(params double[] draws) => new(draws);

    public void Dispose() => World.Dispose();

    public sealed class Scripted : IDisposable
    {
        private readonly IRandomSource _previous = GameRandom.Source;

        public Scripted(double[] draws)
        {
            Random = new ScriptedRandom(draws);
            GameRandom.Source = Random;
        }

        public ScriptedRandom Random { get; }

        public void Dispose() => GameRandom.Source = _previous;
    }
}
