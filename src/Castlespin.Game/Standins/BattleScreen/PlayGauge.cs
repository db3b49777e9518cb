/*
 * Turns the current wave into a fill share and a marker position whenever UpateUI is called.
 */
namespace Castlespin.Game;

/// <summary>Stand-in chapter progress gauge.</summary>
public class PlayGauge : Behaviour
{
    private const float GaugeLength = 200f;

    internal UiImage? _fill;
    public float Fill { get; private set; }
    public float MarkerPosition { get; private set; }

    public void UpateUI()
    {
        int wave = GameMgr.Instance?.WaveCtrl?.Wave ?? 0;
        // Wave 10 gives 0.2 and a marker at 40; no wave controller gives 0.
        Fill = wave / 50f;
        MarkerPosition = Fill * GaugeLength;
        if (_fill != null) _fill.FillAmount = Fill;
    }
}
