/*
 * Fits the panel's top anchor to the safe area once on creation, through SafeAreaFit.TopOnly.
 * SetWebResolution overwrites that anchor from a given ratio instead and adds a pixel margin, so
 * whichever of the two ran last decides the anchor.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>Keeps a lobby panel below the device's notch; its bottom stays where the template put it.</summary>
public class SafeArea : Behaviour
{
    protected UiRect? _rt;
    public float TopExtraPx = 120f;
    public float BottomExtraPx = 100f;

    protected override void OnCreated()
    {
        _rt = GetComponent<UiRect>();
        SetResolution();
    }

    public void SetResolution() => SafeAreaFit.TopOnly(_rt);

    public void SetWebResolution(float topRatio, float bottomRatio)
    {
        if (_rt == null) return;
        Log.Info("Top Ration : " + topRatio);
        // A topRatio of 0.1 puts the anchor at 0.9 of the parent's height.
        _rt.AnchorMax = new Vector2(_rt.AnchorMax.X, 1f - Math.Clamp(topRatio, 0f, 1f));
        var before = _rt.OffsetMax;
        Log.Info("offMax1 : " + before);
        _rt.OffsetMax = new Vector2(before.X, -TopExtraPx);
        Log.Info("offMax2 : " + _rt.OffsetMax);
    }
}
