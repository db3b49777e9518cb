/*
 * Builds the wave-reward row: an 880 by 200 strip with a wave label and two reward groups, free
 * and premium, both made by one shared method. The row component is added before the groups
 * because their claim buttons bind to its handlers, and the objects each group returns go back
 * into its fields.
 */
using System.Numerics;
using static Castlespin.Game.LobbyScene;

namespace Castlespin.Game;

/// <summary>The milestone row the wave-reward list takes from its pool: the wave, then the free and the premium reward.</summary>
public static class LobbyRowTemplates
{
    public const string ClaimTerm = "받기";
    public const string DoneTerm = "완료";

    public static readonly Template ChapterRewardRow = new(nameof(ChapterReward), BuildChapterReward);

    private static SceneObject BuildChapterReward()
    {
        var back = Ui.Image(nameof(ChapterReward), null!, new Vector2(880, 200), default, Color.White);
        back.Sprite = new Sprite(LobbyArt.Row);
        var row = back.SceneObject.AddComponent<ChapterReward>();
        var t = back.Transform;
        row._waveTxt = UiBuild.Label("Wave", t, new Vector2(180, 80), new Vector2(-340, 0), 48, "", bold: true);
        (row._freeReward, row._freeGetBtn, row._freeCompleteBtn, row._freeLockObj) = Reward(t, -60, row.OnClickGet);
        (row._premiumReward, row._premiumGetBtn, row._premiumCompleteBtn, row._premiumLockObj) = Reward(t, 260, row.OnClickGetPremium);
        return back.SceneObject;
    }

    /// <summary>
    /// Places one group around x, with the reward entry at x - 80 and the button spot at x + 90.
    /// For the premium group x = 260 gives 180 and 350, so the 150-wide buttons end at 425, inside
    /// the row's edge at 440.
    /// </summary>
    private static (RewardObj_Asset, SceneObject, SceneObject, SceneObject) Reward(Transform parent, float x, Action claim)
    {
        var entry = BattleScreenTemplates.AssetEntry().Make<RewardObj_Asset>(parent);
        entry.SceneObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(x - 80, 0);
        // Get, Complete and Lock share one spot and none is switched off here, so the row chooses
        // between them through the returned objects. Those three have the same type, so a swapped
        // order would still compile.
        var (get, _) = UiBuild.Button("Get", parent, new Vector2(150, 90), new Vector2(x + 90, 0), UiArt.ButtonOk, Terms.Get(ClaimTerm), 40);
        get.OnClick.AddListener(claim);
        var (done, _) = UiBuild.Button("Complete", parent, new Vector2(150, 90), new Vector2(x + 90, 0), UiArt.ButtonCancel, Terms.Get(DoneTerm), 40);
        var lockObj = Image("Lock", parent, new Vector2(90, 90), new Vector2(x + 90, 0), LobbyArt.Lock);
        return (entry, get.SceneObject, done.SceneObject, lockObj.SceneObject);
    }
}
