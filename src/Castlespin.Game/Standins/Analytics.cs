namespace Castlespin.Game;

/// <summary>Analytics back ends.</summary>
public enum Analytics
{
    Firebase = 0,
    Appsflyer = 1,
}
