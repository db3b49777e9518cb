using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The castle wall: five pictures by the hit points left, and a shake and flash on every hit.</summary>
public class Wall : Behaviour
{
    public SpriteView? _spriteRednerer;
    public Sprite[] _walls = [];
    protected Vector3 _originPos;

    protected override void OnCreated() => _originPos = Transform.LocalPosition;

    public void UpdateWallSpr(float remainHpPer)
    {
        // filled by the enemy work
    }

    public void HitEffect()
    {
        // filled by the enemy work
    }
}
