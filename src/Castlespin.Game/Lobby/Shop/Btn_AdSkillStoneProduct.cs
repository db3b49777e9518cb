/*
 * Gives skill stones for watching advertisements. SkillStoneAdCount holds the claims left and
 * counts down; UpdateUI shows it, and the advertisement's callback lowers it, queues the reward
 * and redraws.
 */
namespace Castlespin.Game;

/// <summary>5 skill stones for each of two advertisements a day.</summary>
public class Btn_AdSkillStoneProduct : Behaviour
{
    public UiText? _adCountTxt;
    public SceneObject? _completeObj;

    public const int Amount = 5;

    protected override void OnActivated() => UpdateUI();

    public void UpdateUI()
    {
        // Without a save this reads 0, so the card looks used up.
        int left = LobbyCalls.Data?.SkillStoneAdCount ?? 0;
        LobbyCalls.SetText(_adCountTxt, LobbyCalls.FreeCount(left));
        LobbyCalls.SetActive(_completeObj, left <= 0);
    }

    public void OnClickGet()
    {
        if (LobbyCalls.Data is not { } data) return;
        if (data.SkillStoneAdCount <= 0)
        {
            LobbyCalls.Toast("M_금일 횟수 모두 소진");
            return;
        }
        AdsMgr.Instance?.ShowAd(() =>
        {
            // Runs in the callback, so opening an advertisement alone costs no claim.
            data.SkillStoneAdCount -= 1;
            if (LobbyCalls.RewardPanel is { } rewards)
            {
                rewards.AddReward(eASSET.SkillStone, Amount);
                rewards.ShowReward();
            }
            UpdateUI();
        }, eADTYPE.FreeSkillStone);
    }
}
