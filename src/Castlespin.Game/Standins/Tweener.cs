/*
 * Runs one value from From to To over Duration of game time and writes it to the object's
 * transform. StartTween clears the progress and starts the Run routine, which samples the curve
 * once per frame, blends the two vectors and passes the result to Apply, where the type picks the
 * property. Progress is kept in _time as a fraction of Duration, so 1 means finished.
 */
using System.Collections;
using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in until the tweeners land: position and scale runs on game time, straight line or a curve.</summary>
public class Tweener : Behaviour
{
    public enum eTWEENTYPE
    {
        WorldPosition = 0,
        LocalTransform = 1,
        Scale = 2,
        Rotation = 3,
        Velocity = 4,
        Velocity2D = 5,
        MovePoisionRigid = 6,
    }

    public delegate void TweenDel();

    public Vector3 From;
    public Vector3 To;
    private eTWEENTYPE _type;
    public bool StartOnEnable;
    public bool IsLoop;
    public float Duration = 1f;
    private float _time;

    public Curve AnimCurve { get; set; } = new();
    public eTWEENTYPE Type { get => _type; set => _type = value; }
    public float Time => _time;

    public void SetCurve(Curve curve) => AnimCurve = curve;
    public void SetType(eTWEENTYPE type) => _type = type;

    protected override void OnActivated()
    {
        if (StartOnEnable) StartTween();
    }

    public void StartTween() => StartTween(null);

    public void StartTween(TweenDel? del)
    {
        if (!SceneObject.ActiveInHierarchy || !SceneObject.ActiveSelf) return;
        _time = 0f;
        // Ends an earlier run first, so two routines never write the same transform.
        StopAllRoutines();
        StartRoutine(Run(del));
    }

    public void StopTween()
    {
        _time = 0f;
        StopAllRoutines();
    }

    private IEnumerator Run(TweenDel? del)
    {
        while (true)
        {
            // With Duration 2, a frame of 0.5 adds 0.25; a Duration of zero or less jumps straight
            // to the end.
            _time = Duration > 0f ? _time + GameTime.DeltaF / Duration : 1f;
            // The clamp keeps a curve that overshoots from passing From or To.
            float c = Math.Clamp(AnimCurve.Evaluate(_time), 0f, 1f);
            Apply(From + (To - From) * c);
            if (_time < 1f)
            {
                yield return null;
                continue;
            }
            // Called after the end value is applied, once per pass when looping.
            del?.Invoke();
            if (!IsLoop) yield break;
            _time = 0f;
        }
    }

    private void Apply(Vector3 v)
    {
        switch (_type)
        {
            case eTWEENTYPE.WorldPosition: Transform.Position = v; break;
            case eTWEENTYPE.LocalTransform: Transform.LocalPosition = v; break;
            case eTWEENTYPE.Scale: Transform.LocalScale = v; break;
            case eTWEENTYPE.Rotation: Transform.LocalRotation = v.Z; break;
        }
    }
}
