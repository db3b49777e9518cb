/*
 * Runs a tab of package cards that share one period, with the subclass supplying the first
 * product, the purchase flags, the cooldown and the label. Creation assigns the products, and each
 * activation redraws the cards and restarts a routine that rewrites the countdown every second.
 * The countdown only shows the time; the cards change when UpdateUI runs.
 */
using System.Collections;
using System.Globalization;

namespace Castlespin.Game;

/// <summary>Six package cards sharing one period, and the countdown to its end (whole hours first).</summary>
public abstract class PeriodPackagePanel : Behaviour
{
    public SpecialShopPackage[] _package = [];

    private static readonly WaitRealTime OneSecond = new(1);
    private Routine? _timer;

    protected abstract eSHOPPRODUCT FirstProduct { get; }

    protected abstract UiText? TimerText { get; }

    protected abstract bool Bought(GameData data, int card);

    protected abstract double CoolTime(GameData data);

    protected override void OnCreated()
    {
        // Needs the enum members to follow FirstProduct in card order: card 2 gets FirstProduct +
        // 2.
        for (int i = 0; i < _package.Length; i++) _package[i].SetProduct(FirstProduct + i);
    }

    protected override void OnActivated()
    {
        UpdateUI();
        if (_timer != null) StopRoutine(_timer);
        _timer = StartRoutine(Cor_TimerUpdate());
    }

    protected override void OnDeactivated() => _timer = null;

    public void UpdateUI()
    {
        if (LobbyCalls.Data is not { } data) return;
        for (int i = 0; i < _package.Length; i++) _package[i].UpdateUI(!Bought(data, i));
    }

    public IEnumerator Cor_TimerUpdate()
    {
        while (true)
        {
            LobbyCalls.SetText(TimerText, Remaining(LobbyCalls.Data is { } data ? CoolTime(data) : 0));
            yield return OneSecond;
        }
    }

    /// <summary>"{0:00}:{1:00}:{2:00}" with the whole hours, so a week reads up to 168 hours.</summary>
    public static string Remaining(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        // Hours are the truncated total, so days are not lost: 90061 seconds reads "25:01:01".
        // Negative input was raised to zero above.
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);
    }
}
