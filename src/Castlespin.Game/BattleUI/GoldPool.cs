using System.Numerics;

namespace Castlespin.Game;

/// <summary>The floating coin texts of the bottom bar, at the pool's own place or at a world position.</summary>
public partial class GoldPool
{
    public int ShownCount { get; private set; }

    public void ShowGold(double gold)
    {
        var obj = Take(gold);
        if (obj != null) obj.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>At a battlefield position: the camera shows the canvas's centre at the world's origin.</summary>
    public void ShowGold(double gold, Vector3 position)
    {
        var obj = Take(gold);
        if (obj == null) return;
        var own = Transform.LocalPosition;
        float k = BattleScreenTemplates.CanvasPerWorld;
        obj.Transform.LocalPosition = new Vector3(position.X * k - own.X, position.Y * k - own.Y, 0);
    }

    private GoldObj? Take(double gold)
    {
        ShownCount++;
        if (_origin.Length == 0) return null;
        var obj = GetFromPool(0, Transform);
        if (obj == null) return null;
        obj.ShowGold(gold);
        obj.Transform.SetAsLastSibling();
        return obj;
    }
}
