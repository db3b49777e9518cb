namespace Castlespin.Game;

/// <summary>The analytics back-ends, by their index in <see cref="TpAnalyticsProp.analyticsList"/>.</summary>
public enum Analytics
{
    Firebase = 0,
    Appsflyer = 1,
}
