/*
 * Sells random hero pieces in three offers. The offer's index ties together its price, draw count,
 * notice and cost text, so these arrays must keep the same order.
 */
namespace Castlespin.Game;

/// <summary>Hero summons for gems: one, ten or fifty pieces of random heroes, queued on the reward panel.</summary>
public class Character_Gacha : Behaviour
{
    public SceneObject?[] _notice = new SceneObject?[3];
    public UiText?[] _costTxt = new UiText?[3];

    private static readonly int[] Prices = [100, 1000, 5000];
    private static readonly int[] Draws = [1, 10, 50];

    protected override void OnActivated() => UpdateUI();

    public void UpdateUI()
    {
        double gem = LobbyCalls.Data?.Gem ?? 0;
        for (int i = 0; i < Prices.Length; i++)
        {
            // With 1200 gems the first two offers are marked affordable and the third is not.
            if (i < _notice.Length) LobbyCalls.SetActive(_notice[i], gem >= Prices[i]);
            if (i < _costTxt.Length) LobbyCalls.SetColor(_costTxt[i], LobbyCalls.PriceColor(gem >= Prices[i]));
        }
    }

    public void OnClickSummon_1() => Summon(0);

    public void OnClickSummon_10() => Summon(1);

    public void OnClickSummon_50() => Summon(2);

    private void Summon(int offer)
    {
        var players = PlayerDataMgr.Instance;
        var rewards = LobbyCalls.RewardPanel;
        // Leaves before any gems are spent if there is no panel to receive the heroes.
        if (players?.GameData is not { } data || rewards is null) return;
        if (data.Gem < Prices[offer])
        {
            LobbyCalls.Toast("M_보석 부족");
            return;
        }
        players.UseGem(Prices[offer], eUseGemType.GACHA);
        UpdateUI();
        // Each draw is its own random pick, so one hero can come up several times.
        for (int i = 0; i < Draws[offer]; i++) rewards.AddReward(Util.GetRandomCharacter(), 1);
        rewards.ShowReward();
    }
}
