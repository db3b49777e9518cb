using System.Numerics;

namespace Castlespin.Game;

/// <summary>A cloud drifting left over the backdrop; it comes back from the right with a new height and speed.</summary>
public sealed class CloudObj : Behaviour
{
    /// <summary>Canvas units per scene unit: the speeds are in scene units, the backdrop is laid out in canvas units.</summary>
    public const float UnitScale = 100f;

    public float _moveSpeed;

    protected override void OnSceneStart()
    {
        Transform.LocalPosition = new Vector3(PresentationRandom.Range(-870f, 870f), PresentationRandom.Range(-430f, 420f), 0);
        _moveSpeed = PresentationRandom.Range(0.1f, 0.2f);
    }

    protected override void OnFrame()
    {
        var p = Transform.LocalPosition;
        p.X -= _moveSpeed * UnitScale * GameTime.DeltaF;
        Transform.LocalPosition = p;
        if (p.X > -880f) return;
        Transform.LocalPosition = new Vector3(870f, PresentationRandom.Range(-430f, 420f), 0);
        _moveSpeed = PresentationRandom.Range(0.2f, 0.5f);
    }
}
