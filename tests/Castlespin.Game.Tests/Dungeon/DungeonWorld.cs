namespace Castlespin.Game.Tests;

/// <summary>
/// The battle scene in dungeon mode: the real field entered through the stored start action, or a small fixture
/// field of <c>rows</c> × <c>perRow</c> blocks put in its place. A save document may stand in for the new player.
/// </summary>
public sealed class DungeonWorld : IDisposable
{
    public BattleWorld World { get; }
    public GameData Data { get; }

    public DungeonWorld(int level = 1, string? save = null, (int Rows, int PerRow)? fixture = null, bool holdFire = false,
        int seed = 12345, Action<GameData>? setup = null, double[]? gemDraws = null)
    {
        World = new BattleWorld(seed: seed);
        if (save != null) PlayerDataMgr.Instance!.SetGameData(SaveJson.Deserialize<GameData>(File.ReadAllText(SavePath(save))));
        Data = PlayerDataMgr.Instance!.GameData!;
        if (save == null) ScreenWorld.MagicBallOnly(Data);
        setup?.Invoke(Data);
        World.Battle.SelectDungeonLevel = level;
        if (fixture is { } f)
        {
            World.Battle.SetPlayEvent(() =>
            {
                var ctrl = GameMgr.Instance!.DungeonCtrl;
                SceneObject.Destroy(ctrl.BlockDungeon!.SceneObject);
                ctrl.BlockDungeon = BattleTemplates.BuildBlockDungeon(ctrl.BlockDungeon.Transform.Parent!, f.Rows, f.PerRow);
                var before = GameRandom.Source;
                // the fixture's gem rolls, one per block in hierarchy order
                if (gemDraws != null) GameRandom.Source = new ScriptedRandom(gemDraws);
                try { DungeonCtrl.StartBlockDungeon(); }
                finally { GameRandom.Source = before; }
            });
        }
        else World.Battle.SetPlayEvent(DungeonCtrl.StartBlockDungeon);
        Engine.Scenes.Scenes.Load(GameScene.Name);
        World.Step();
        if (holdFire) World.HoldFire();
    }

    public static string SavePath(string name) => Path.Combine(AppContext.BaseDirectory, "Saves", name);

    public GameMgr Gm => World.Gm;
    public DungeonCtrl Ctrl => Gm.DungeonCtrl;
    public BlockDungeon Field => Ctrl.BlockDungeon!;
    public DungeonFinishPanel Panel => World.Ui.UI_Front.DungeonFinishPanel!;

    /// <summary>The blocks of line <paramref name="line"/>.</summary>
    public BlockEnemy[] Line(int line) => Field._blockLines.First(l => l._blockEnemies[0].Line == line)._blockEnemies;

    public BlockEnemy[] Blocks => Field._blockLines.SelectMany(l => l._blockEnemies).ToArray();

    /// <summary>A hit whose spread is 1 and which is no critical.</summary>
    public void PlainHit(Enemy e, double damage, SkillObj? obj = null)
    {
        var before = GameRandom.Source;
        GameRandom.Source = new ScriptedRandom([1.0, 99.0, 99.0, 99.0]);
        try { e.Hit(obj, damage, eSKILL_PROPERTY.Normal); }
        finally { GameRandom.Source = before; }
    }

    /// <summary>Autoplays until the result panel shows or <paramref name="realSeconds"/> of frames have run.</summary>
    public bool Autoplay(double realSeconds)
    {
        AutoPlayer.Reset();
        return World.RunUntil(() =>
        {
            AutoPlayer.Act();
            return Panel.IsShown;
        }, realSeconds);
    }

    public void Dispose() => World.Dispose();
}
