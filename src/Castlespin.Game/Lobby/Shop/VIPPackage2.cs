/*
 * Ties the package card to the speedpackage product and its ownership flag.
 */
namespace Castlespin.Game;

/// <summary>The speed package card.</summary>
public class VIPPackage2 : PackageCard
{
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.speedpackage;

    protected override bool Owned(GameData data) => data.P_SpeedPackage;
}
