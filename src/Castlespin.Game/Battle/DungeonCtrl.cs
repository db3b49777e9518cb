namespace Castlespin.Game;

/// <summary>
/// The dungeon mode of the battle scene: starts the chosen dungeon, gathers its rewards, and ends the run once,
/// cleared or failed, handing over to the dungeon result panel.
/// </summary>
public class DungeonCtrl : Behaviour
{
    /// <summary>The block field, inactive until the dungeon starts.</summary>
    public BlockDungeon? BlockDungeon;

    /// <summary>What the running dungeon has gathered. Entries are only added or all dropped, so they keep the order first gathered.</summary>
    public Dictionary<eASSET, int> DungeonReward { get; private set; } = new();

    private eDUNGEON _currentDungeon;

    public bool IsFinish { get; private set; }

    public eDUNGEON CurrentDungeon => _currentDungeon;

    /// <summary>The start action the dungeon entry stores for the battle scene.</summary>
    public static void StartBlockDungeon()
    {
        BattleMgr.Instance!.GameType = eGAME_TYPE.Dungeon;
        GameMgr.Instance!.DungeonCtrl.PlayDungeon(eDUNGEON.BlockDungeon);
    }

    public void PlayDungeon(eDUNGEON dungeon)
    {
        DungeonReward = new Dictionary<eASSET, int>();
        _currentDungeon = dungeon;
        if (dungeon != eDUNGEON.BlockDungeon || BlockDungeon == null) return;
        // the numbers, effects and coin texts a run shows are made before its first frame
        BattlePrefill.Fill();
        BlockDungeon.SceneObject.SetActive(true);
    }

    public void AddReward(eASSET asset, int amount)
    {
        DungeonReward.TryGetValue(asset, out int have);
        DungeonReward[asset] = have + amount;
    }

    public void IsClear()
    {
        if (IsFinish || _currentDungeon != eDUNGEON.BlockDungeon) return;
        if (FieldFinished()) Clear();
    }

    public void Clear()
    {
        if (_currentDungeon != eDUNGEON.BlockDungeon) return;
        int level = BattleMgr.Instance?.SelectDungeonLevel ?? 0;
        AddReward(eASSET.BlockFragment, level * 10 + 150);
        if (FieldFinished()) Finish(true);
        // clearing the highest unlocked level unlocks the next; replaying a lower one changes nothing
        var data = PlayerDataMgr.Instance?.GameData;
        if (data != null && data.BlockDungeonLevel + 1 == level) data.BlockDungeonLevel = level;
    }

    /// <summary>
    /// A block at the line or the pause menu's quit. Once the run has ended it does nothing: a fail after a clear
    /// must not drop the rewards the clear's panel lists and is about to credit.
    /// </summary>
    public void Fail()
    {
        if (IsFinish) return;
        if (_currentDungeon == eDUNGEON.BlockDungeon) DungeonReward.Clear();
        Finish(false);
    }

    public void Finish(bool clear)
    {
        if (IsFinish) return;
        IsFinish = true;
        GameTime.Scale = 0;
        var panel = GameUIMgr.Instance?.UI_Front?.DungeonFinishPanel;
        if (panel == null) return;
        panel.SceneObject.SetActive(true);
        panel.SetUI(clear);
    }

    // a field never started has no rows left to break
    private bool FieldFinished() => BlockDungeon == null || BlockDungeon.IsFinish();
}
