namespace Castlespin.Game;

/// <summary>The dungeon's fail line: a block that touches it ends the run.</summary>
public class BlockFinishLine : Behaviour, ITriggerListener
{
    void ITriggerListener.OnTriggerEnter(Shape other)
    {
        if (other.SceneObject.Tag != "Enemy") return;
        GameMgr.Instance?.DungeonCtrl?.Fail();
    }
}
