using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>An enemy's hit-point bar, borrowed from the bar pool from its first non-lethal hit.</summary>
public class MonsterHpBar : QueuePoolObj
{
    public UiImage? _hpFill;
    protected MonsterHpBarPool? _pool;

    public void SetFill(float fill)
    {
        // filled by the enemy work
    }
}
