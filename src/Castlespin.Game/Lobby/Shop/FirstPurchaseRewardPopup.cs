/*
 * Hands out the one-time reward for a first purchase; CanTake decides both whether the button
 * shows and whether a tap counts.
 */
namespace Castlespin.Game;

/// <summary>One random skill, given once after the first product was granted.</summary>
public class FirstPurchaseRewardPopup : Popup
{
    public SceneObject? _getBtn;

    private static bool CanTake(GameData? data) => data is { IsPurchased: true, IsGetFirstPurchaseReward: false };

    protected override void OnActivated() => LobbyCalls.SetActive(_getBtn, CanTake(LobbyCalls.Data));

    public void OnClickGet()
    {
        var data = LobbyCalls.Data;
        if (!CanTake(data)) return;
        PopupMgr.Instance?.RemovePopup();
        data!.IsGetFirstPurchaseReward = true;
        PlayerDataMgr.Instance?.AddAsset(eASSET.RandomSkill, 1);
        // Follows the flag, so the side menu is refreshed with the reward already taken.
        LobbyCalls.Lobby?.MainUI_Side.UpdatePurchaseEvent();
    }
}
