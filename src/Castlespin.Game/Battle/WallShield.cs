using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The shield drawn over the wall; flashes and shakes while it absorbs hits.</summary>
public class WallShield : Behaviour
{
    public ColorTweener? _colorTween;

    protected override void OnCreated() => _colorTween ??= GetComponentInChildren<ColorTweener>(true);

    public void HitEffect()
    {
        _colorTween?.StartTween(null);
        StartRoutine(Cor_HitEffect());
    }

    private Wall.ShakeRun? _shake;

    protected IEnumerator Cor_HitEffect() => Wall.Shake(ref _shake, Transform, Vector3.Zero);
}
