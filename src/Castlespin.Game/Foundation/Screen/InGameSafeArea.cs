using System.Numerics;

namespace Castlespin.Game;

/// <summary>Keeps a battle panel inside the device's safe area, top and bottom.</summary>
public class InGameSafeArea : Behaviour
{
    protected UiRect? _rt;
    public float TopExtraPx = 120f;
    public float BottomExtraPx = 150f;

    protected override void OnCreated()
    {
        _rt = GetComponent<UiRect>();
        SetResolution();
    }

    public virtual void SetResolution() => SafeAreaFit.TopAndBottom(_rt);

    /// <summary>Top anchor from a ratio cut off the top, with the extra margin below it.</summary>
    public virtual void SetWebResolution(float topRatio, float bottomRatio)
    {
        if (_rt == null) return;
        _rt.AnchorMax = new Vector2(_rt.AnchorMax.X, 1f - Math.Clamp(topRatio, 0f, 1f));
        _rt.OffsetMax = new Vector2(_rt.OffsetMax.X, -TopExtraPx);
    }
}
