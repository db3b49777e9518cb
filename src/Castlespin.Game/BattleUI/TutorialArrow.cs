using System.Numerics;

namespace Castlespin.Game;

/// <summary>A tutorial arrow that points down at its element from just above it, bobbing on real time.</summary>
public class TutorialArrow : Behaviour
{
    public const float Gap = 20f;
    public const float Bob = 14f;

    internal UiRect[] _targets = [];
    internal UiRect? _rect;

    protected override void OnActivated() => Fit();

    protected override void OnLateFrame() => Fit();

    public void Fit()
    {
        if (_rect == null || !TutorialHole.Bounds(_targets, out var r)) return;
        var size = _rect.SizeDelta;
        float lift = Gap + Bob * (0.5f + 0.5f * MathF.Sin((float)GameTime.RealTime * 6f));
        TutorialHole.Place(_rect, new Rect(r.Center.X - size.X / 2, r.YMax + lift, size.X, size.Y));
    }
}
