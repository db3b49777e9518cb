/*
 * Supplies the week tab's first product, timer text, cool-down and bought flags to the shared
 * logic of PeriodPackagePanel.
 */
namespace Castlespin.Game;

/// <summary>The special shop's week tab.</summary>
public class WeekPackagePanel : PeriodPackagePanel
{
    public UiText? _weekTimerTxt;

    protected override eSHOPPRODUCT FirstProduct => eSHOPPRODUCT.weekpackage_1;

    protected override UiText? TimerText => _weekTimerTxt;

    protected override double CoolTime(GameData data) => data.WeekCooltime;

    /// <summary>
    /// Cards count from 0, so card 0 is package 1; 5 and anything outside 0 to 4 read package 6.
    /// </summary>
    protected override bool Bought(GameData data, int card) => card switch
    {
        0 => data.P_WeekPackage1,
        1 => data.P_WeekPackage2,
        2 => data.P_WeekPackage3,
        3 => data.P_WeekPackage4,
        4 => data.P_WeekPackage5,
        _ => data.P_WeekPackage6,
    };
}
