/*
 * Adds the starter package to the one-time shop cards and opens an info popup for each of its
 * contents.
 */
namespace Castlespin.Game;

/// <summary>The starter package card of the shop tab.</summary>
public class StarterPacakge : ShopTabPackage
{
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.starterpackage;

    protected override bool Owned(GameData data) => data.P_StarterPackage;

    public void OnClickShowInfo(int index)
    {
        // The index comes from the clicked icon; values other than 0 to 2 do nothing.
        switch (index)
        {
            case 0: LobbyCalls.Openers?.ShowSkillInfoPopup(eSKILL.LightBeam); break;
            case 1: SkillPanel.ShowAssetInfo(eASSET.Gem); break;
            case 2: SkillPanel.ShowAssetInfo(eASSET.Gold); break;
        }
    }
}
