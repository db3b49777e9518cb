using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// One chapter of the battle, made from its template when the chapter starts: its two enemy pools and the
/// hit points and attack of enemy kinds 0 to 4. The numbers live in <see cref="ChapterTable"/>.
/// </summary>
public class Chapter : Behaviour
{
    /// <summary>Chapter number 1 to 34, set by the template.</summary>
    public int Number = 1;

    public EnemyPool EnemyPool { get; set; } = null!;
    public BossPool BossPool { get; set; } = null!;
    public double[] _hpData { get; set; } = [];
    public double[] _atkData { get; set; } = [];

    protected override void OnCreated()
    {
        EnemyPool = SceneObject.GetComponent<EnemyPool>()!;
        BossPool = SceneObject.GetComponent<BossPool>()!;
        CreateData();
    }

    public virtual void CreateData()
    {
        _hpData = ChapterTable.GetHp(Number - 1);
        _atkData = ChapterTable.GetAtk(Number - 1);
    }

    public Enemy? GetEnemy(int num, Vector3 position) => EnemyPool.GetFromPool(num, position);

    public Enemy? GetBoss(int num, Vector3 position) => BossPool.GetFromPool(num, position);
}
