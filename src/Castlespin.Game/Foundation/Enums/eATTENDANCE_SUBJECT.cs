namespace Castlespin.Game;

/// <summary>What an attendance mission counts.</summary>
public enum eATTENDANCE_SUBJECT
{
    Login = 0,
    Level = 1,
    PlayCount = 2,
    DailyShop = 3,
    ShowAds = 4,
    InApp = 5,
    Max = 6,
}
