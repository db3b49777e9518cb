/*
 * Sets both vertical anchors from the safe area each time SetResolution is called, with no
 * creation hook to do it earlier.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The safe-area fit of <see cref="InGameSafeArea"/>, run only when called.</summary>
public class SafeArea_IgnoreWeb : Behaviour
{
    private UiRect? _rt;
    private Rect _safeArea;
    private Vector2 _minAnchor;
    private Vector2 _maxAnchor;

    public void SetResolution()
    {
        // Looked up on first use and kept; while none is found, each call tries again.
        _rt ??= GetComponent<UiRect>();
        if (_rt == null) return;
        _safeArea = Screen.SafeArea;
        _minAnchor = new Vector2(_rt.AnchorMin.X, _safeArea.Y / Screen.Height);
        _maxAnchor = new Vector2(_rt.AnchorMax.X, (_safeArea.Y + _safeArea.Height) / Screen.Height);
        _rt.AnchorMin = _minAnchor;
        _rt.AnchorMax = _maxAnchor;
    }
}
