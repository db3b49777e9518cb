namespace Castlespin.Game;

/// <summary>
/// A field a skill leaves for a set time (flame, fire or ice tornado): it hits on its own tick and switches itself
/// off when its life is over, which sends it back to the pool.
/// </summary>
public abstract class TimedField : Projectile
{
    public Particles? _effect;
    public SpriteView? _renderer;

    private readonly float _tick;
    private readonly float _sheetCyclesPerSecond;

    protected TimedField(float tick, float sheetCyclesPerSecond)
    {
        _tick = tick;
        _sheetCyclesPerSecond = sheetCyclesPerSecond;
    }

    protected override void OnCreated()
    {
        _effect ??= SceneObject.GetComponentInChildren<Particles>(true);
        _renderer ??= SceneObject.GetComponentInChildren<SpriteView>(true);
    }

    public void Spawn(float time, float scale)
    {
        Restart();
        Transform.LocalScale = new System.Numerics.Vector3(1f + scale * 0.01f);
        if (_effect != null)
        {
            _effect.StartLifetime = time;
            _effect.Duration = time;
            _effect.SheetCycles = (int)(time * _sheetCyclesPerSecond);
        }
        if (_renderer != null) _renderer.SortingOrder = SpriteOrderCtrl.OrderFor(SpawnOrderOffset, Transform.Position.Y);
        _effect?.Play();
        CancelCalls();
        CallRepeating(nameof(Attack), _tick, _tick);
        CallLater(nameof(ActiveOff), time);
    }

    /// <summary>What a new life forgets of the last one.</summary>
    protected abstract void Restart();

    /// <summary>The draw-order offset set at spawn.</summary>
    protected abstract int SpawnOrderOffset { get; }

    /// <summary>One tick.</summary>
    public abstract void Attack();

    /// <summary>Moves in a straight line to <paramref name="to"/>, taking <paramref name="secondsPerUnit"/> per unit of distance.</summary>
    protected static void MoveTo(Tweener tween, System.Numerics.Vector3 from, System.Numerics.Vector3 to, float secondsPerUnit, Tweener.TweenDel? arrive)
    {
        tween.SetType(Tweener.eTWEENTYPE.WorldPosition);
        tween.From = from;
        tween.To = to;
        tween.Duration = System.Numerics.Vector3.Distance(from, to) * secondsPerUnit;
        tween.StartTween(arrive);
    }

    public void ActiveOff()
    {
        CancelCalls();
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
    }
}
