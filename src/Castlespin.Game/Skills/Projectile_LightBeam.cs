using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The light beam: a fixed strip that strikes everything along it in pulses 0.3 s apart; the first pulse stuns once
/// the permanent light beam level is above 5. The strip is 15 units long whatever the width factor.
/// </summary>
public class Projectile_LightBeam : Projectile
{
    public const float LENGTH = 8f;
    public const float PulseGap = 0.3f;

    public LineView? _laser;
    public LineView? _glow;
    private readonly Vector2 _hitSize = new(0.34f, 15f);
    private bool _isStun;
    private int _pulsesLeft;
    private float _angle;

    public bool IsStunDone => _isStun;
    public float Angle => _angle;

    public void Fire(float range, int attackCount, Vector3 startPoint, Vector3 direction)
    {
        _isStun = false;
        Transform.LocalScale = new Vector3(range, 1f, 1f);
        var end = startPoint + direction * LENGTH;
        SetLine(_laser, range * 0.5f, startPoint, end);
        SetLine(_glow, range * 0.17f, startPoint, end);
        _angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI) - 90f;
        Transform.LocalRotation = _angle;
        CancelCalls();
        _pulsesLeft = attackCount;
        if (_pulsesLeft <= 0)
        {
            CallLater(nameof(ActiveOff), 0.0);
            return;
        }
        // the first pulse falls in the launch frame, with the damage and skill already given
        Pulse();
        if (_pulsesLeft > 0) CallRepeating(nameof(Pulse), PulseGap, PulseGap);
    }

    private static void SetLine(LineView? line, float width, Vector3 from, Vector3 to)
    {
        if (line == null) return;
        line.WidthMultiplier = width;
        line.PositionCount = 2;
        line.SetPosition(0, new Vector2(from.X, from.Y));
        line.SetPosition(1, new Vector2(to.X, to.Y));
    }

    public void Pulse()
    {
        var size = new Vector2(_hitSize.X * Transform.LocalScale.X, _hitSize.Y);
        int n = Physics.OverlapBox(new Vector2(Transform.Position.X, Transform.Position.Y), size, _angle, EnemyMask, _boxBuffer);
        bool stuns = !_isStun && LobbyLevel.Of("LightBeam") > 5;
        for (int i = 0; i < n; i++)
        {
            var e = _boxBuffer[i].SceneObject.GetComponent<Enemy>();
            _boxBuffer[i] = null!;
            if (e == null) continue;
            if (stuns) StunRule.Stun(e, 1f);
            e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Light);
            e.PlayHitSFX();
        }
        _isStun = true;
        _pulsesLeft--;
        if (_pulsesLeft > 0) return;
        CancelCall(nameof(Pulse));
        CallLater(nameof(ActiveOff), PulseGap);
    }

    /// <summary>The box turned by <paramref name="angle"/>, where the base ignores it.</summary>
    public override Enemy?[] Detect_Enemy_BoxArea(Vector3 center, Vector2 size, float angle)
    {
        int n = Physics.OverlapBox(new Vector2(center.X, center.Y), size, angle, EnemyMask, _boxBuffer);
        var result = new Enemy?[n];
        for (int i = 0; i < n; i++)
        {
            result[i] = _boxBuffer[i].SceneObject.GetComponent<Enemy>();
            _boxBuffer[i] = null!;
        }
        return result;
    }

    public void ActiveOff() => SceneObject.SetActive(false);

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
    }
}
