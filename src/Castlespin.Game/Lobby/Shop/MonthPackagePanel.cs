/*
 * Feeds the month packages into the shared period panel: six consecutive products from
 * monthpackage_1, the month cooldown and its label.
 */
namespace Castlespin.Game;

/// <summary>The special shop's month tab.</summary>
public class MonthPackagePanel : PeriodPackagePanel
{
    public UiText? _monthTimerTxt;

    protected override eSHOPPRODUCT FirstProduct => eSHOPPRODUCT.monthpackage_1;

    protected override UiText? TimerText => _monthTimerTxt;

    protected override double CoolTime(GameData data) => data.MonthCooltime;

    /// <summary>
    /// Maps the zero-based card index to its purchase flag; index 5 and anything above reads the
    /// sixth.
    /// </summary>
    protected override bool Bought(GameData data, int card) => card switch
    {
        0 => data.P_MonthPackage1,
        1 => data.P_MonthPackage2,
        2 => data.P_MonthPackage3,
        3 => data.P_MonthPackage4,
        4 => data.P_MonthPackage5,
        _ => data.P_MonthPackage6,
    };
}
