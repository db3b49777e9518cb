namespace Castlespin.Game;

/// <summary>
/// The block-dungeon mode of the battle scene. Until the dungeon's own rules come, only its end: the gathered
/// rewards, the clear's fragments, the failure that drops them, and the result panel.
/// </summary>
public class DungeonCtrl : Behaviour
{
    /// <summary>What the running dungeon has gathered, in the order first gathered.</summary>
    public Dictionary<eASSET, int> DungeonReward = new();

    private bool _isFinish;

    /// <summary>True once the block field is broken; the field itself comes with the dungeon's rules.</summary>
    public bool IsFieldFinished { get; set; } = true;

    public void Clear()
    {
        var battle = BattleMgr.Instance;
        int level = battle?.SelectDungeonLevel ?? 0;
        DungeonReward.TryGetValue(eASSET.BlockFragment, out int have);
        DungeonReward[eASSET.BlockFragment] = have + level * 10 + 150;
        if (IsFieldFinished) Finish(true);
        var data = PlayerDataMgr.Instance?.GameData;
        if (data != null && level == data.BlockDungeonLevel + 1) data.BlockDungeonLevel = level;
    }

    public void Fail()
    {
        DungeonReward.Clear();
        Finish(false);
    }

    public void Finish(bool clear)
    {
        if (_isFinish) return;
        _isFinish = true;
        GameTime.Scale = 0;
        var panel = GameUIMgr.Instance?.UI_Front?.DungeonFinishPanel;
        if (panel == null) return;
        panel.SceneObject.SetActive(true);
        panel.SetUI(clear);
    }
}
