/*
 * Sets up a row's blocks from a base hit point value and its line number, and reports when none is
 * left active.
 */
namespace Castlespin.Game;

/// <summary>One row of the block field; a higher line number is tougher and pays more.</summary>
public class BlockLine : Behaviour
{
    public const double HpStepPerLine = 0.4;
    public const int GemChance = 20;
    public const int GemBonus = 10;

    public BlockEnemy[] _blockEnemies = [];

    public void Init(double defaultHp, int line)
    {
        _blockEnemies = SceneObject.GetComponentsInChildren<BlockEnemy>(true).ToArray();
        foreach (var block in _blockEnemies)
        {
            block.InitData(defaultHp * HpStepPerLine * line + defaultHp, 0);
            block.SetLine(line);
            if (GameRandom.Range(0, GemChance) == 0) block.SetBonus(eASSET.Gem, GemBonus);
        }
    }

    public bool IsClear()
    {
        foreach (var block in _blockEnemies)
            if (block.SceneObject.ActiveSelf) return false;
        return true;
    }
}
