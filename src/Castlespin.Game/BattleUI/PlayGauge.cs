using System.Numerics;

namespace Castlespin.Game;

/// <summary>The chapter's progress: the gauge fills with the waves and its marker walks along a 200-unit track.</summary>
public class PlayGauge : Behaviour
{
    internal UiImage? _gauge;
    internal UiRect? _currentRectTrs;

    public float Fill { get; private set; }

    public void UpateUI()
    {
        int wave = GameMgr.Instance?.WaveCtrl?.Wave ?? 0;
        Fill = wave / 50f;
        if (_gauge != null) _gauge.FillAmount = Fill;
        if (_currentRectTrs != null) _currentRectTrs.AnchoredPosition = new Vector2(Fill * 200f, -25f);
    }
}
