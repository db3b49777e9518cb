namespace Castlespin.Game;

/// <summary>The bundle of ad removal and speed: owned with both, refused while either is owned.</summary>
public class VVIPPackage : PackageCard
{
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.vippackage;

    protected override bool Owned(GameData data) => data.P_AdRemovePackage && data.P_SpeedPackage;

    public override void OnClickPurchase()
    {
        if (LobbyCalls.Data is not { } data) return;
        if (data.P_AdRemovePackage || data.P_SpeedPackage) LobbyCalls.Toast("중복 구매 안내");
        else Request();
    }
}
