/*
 * Ties the package card to the removeadpackage product and its ownership flag.
 */
namespace Castlespin.Game;

/// <summary>The ad-removal package card.</summary>
public class VIPPackage1 : PackageCard
{
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.removeadpackage;

    protected override bool Owned(GameData data) => data.P_AdRemovePackage;
}
