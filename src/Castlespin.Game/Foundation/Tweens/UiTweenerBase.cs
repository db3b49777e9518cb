/*
 * Turns the interpolated vector of an interface tween into a change of one property on the tweened
 * object. Each step of the run calls Interpolate and then the subclass's Apply, which passes its
 * own kind on to ApplyToRect as a UI_Tweener kind. Kinds that write the rectangle leave it alone
 * when the object has none, while kinds that write the transform still work.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>What the two interface tweeners share: their rectangle, how a value lands on it, and a callback that
/// runs after the first pass only.</summary>
public abstract class UiTweenerBase : TweenerBase<Vector3>
{
    public UiRect? RectTransform { get; protected set; }

    protected override bool CallsBackOnce => true;

    protected override Vector3 Interpolate(float c) => TweenMath.Lerp(From, To, c);

    protected void ApplyToRect(UI_Tweener.eTWEENTYPE kind, Vector3 v)
    {
        var rt = RectTransform ??= GetComponent<UiRect>();
        switch (kind)
        {
            case UI_Tweener.eTWEENTYPE.LocalPosition: Transform.LocalPosition = v; break;
            case UI_Tweener.eTWEENTYPE.AnchoredPosition: if (rt != null) rt.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case UI_Tweener.eTWEENTYPE.AnchoredPosition3D:
                // X and Y go to the rectangle and Z to the transform. The local position is read
                // after the anchored write, so the X and Y put back are the current ones.
                if (rt != null) rt.AnchoredPosition = new Vector2(v.X, v.Y);
                var lp = Transform.LocalPosition;
                Transform.LocalPosition = new Vector3(lp.X, lp.Y, v.Z);
                break;
            case UI_Tweener.eTWEENTYPE.Scale: Transform.LocalScale = v; break;
            case UI_Tweener.eTWEENTYPE.SizeDelta: if (rt != null) rt.SizeDelta = new Vector2(v.X, v.Y); break;
            // Rotation is a single angle taken from Z; X and Y of From and To have no effect here.
            case UI_Tweener.eTWEENTYPE.Rotation: Transform.LocalRotation = v.Z; break;
            case UI_Tweener.eTWEENTYPE.Position: Transform.Position = v; break;
        }
    }
}
