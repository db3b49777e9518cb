namespace Castlespin.Game;

/// <summary>The artifact key package card of the shop tab.</summary>
public class ArtifactKeyPackage : ShopTabPackage
{
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.artifactkeypackage;

    protected override bool Owned(GameData data) => data.P_ArtifactKeyPackage;

    public void OnClickShowInfo() => SkillPanel.ShowAssetInfo(eASSET.ArtifactKey);

    public void OnClickShowInfo2() => SkillPanel.ShowAssetInfo(eASSET.Gem);
}
