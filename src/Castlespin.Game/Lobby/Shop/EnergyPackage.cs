/*
 * Tells PackageCard which product to sell and which save flag marks it owned.
 */
namespace Castlespin.Game;

/// <summary>The energy package card.</summary>
public class EnergyPackage : PackageCard
{
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.energypackage;

    protected override bool Owned(GameData data) => data.P_EnergyPackage;
}
