/*
 * Sells rune draws for tickets or for an advertisement and keeps the ticket labels, notices and
 * advertisement block in step with the player data. Both ways count toward the quest and the
 * achievement, queue the runes through Draw, and then open the reward panel. Tickets are checked
 * and taken at once, while the advertisement path does its work in the callback handed to ShowAd.
 * UpdateTicketUI is public because the daily shop also calls it after a purchase.
 */
namespace Castlespin.Game;

/// <summary>Rune summons: one for a ticket, ten for ten, five for an advertisement twice a day; the runes wait on
/// the reward panel.</summary>
public class Rune_Gacha : Behaviour
{
    public UiText? _ticketTxt;
    public UiText? _x1_Txt;
    public UiText? _x10_Txt;
    public UiText? _adCount_Txt;
    public SceneObject? _notice_x1;
    public SceneObject? _notice_x10;
    public SceneObject? _adBlockObj;
    /// <summary>
    /// Weights handed to Util.GetPriority; its result is cast to eTIER, so the order of entries has
    /// to match that enum.
    /// </summary>
    public int[] _tierTable = [85, 12, 3, 0];

    protected override void OnActivated() => UpdateTicketUI();

    public void UpdateTicketUI()
    {
        var data = LobbyCalls.Data;
        // Without player data both counts read as zero, which greys nothing out specially but
        // hides the notices and shows the advertisement block.
        int tickets = data?.RuneTicket ?? 0;
        int ads = data?.AdRuneCount ?? 0;
        LobbyCalls.SetText(_ticketTxt, LobbyCalls.Plain(tickets));
        LobbyCalls.SetColor(_x1_Txt, LobbyCalls.PriceColor(tickets > 0));
        LobbyCalls.SetColor(_x10_Txt, LobbyCalls.PriceColor(tickets >= 10));
        LobbyCalls.SetActive(_notice_x1, tickets > 0);
        LobbyCalls.SetActive(_notice_x10, tickets > 9);
        LobbyCalls.SetText(_adCount_Txt, LobbyCalls.FreeCount(ads));
        LobbyCalls.SetActive(_adBlockObj, ads <= 0);
    }

    public void OnClickSummon_x1() => SummonTickets(1);

    public void OnClickSummon_x10() => SummonTickets(10);

    private void SummonTickets(int count)
    {
        var players = PlayerDataMgr.Instance;
        var rewards = LobbyCalls.RewardPanel;
        // Data and panel are both required before any ticket is taken, so a missing panel costs
        // the player nothing.
        if (players?.GameData is not { } data || rewards is null) return;
        if (data.RuneTicket < count || data.RuneTicket <= 0)
        {
            LobbyCalls.Toast("M_룬 티켓 부족");
            return;
        }
        data.RuneTicket -= count;
        LobbyCalls.Attribution("m_rune", ("type", count));
        players.AddQuestCount(eDAILY_QUEST.SummonRune, count);
        players.AddAchievementCount(eACHIEVEMENT.SummonRune, count);
        Draw(rewards, count);
        // Draw only queues the runes, so the panel is shown after the whole batch is in.
        rewards.ShowReward();
        UpdateTicketUI();
        EquipBadgeOn();
    }

    public void OnClickSummon_Ad()
    {
        if (LobbyCalls.Data is not { } data || data.AdRuneCount <= 0) return;
        // The count is checked before the advertisement but lowered inside the callback, after the
        // draw; if the manager or the panel is missing by then, it stays as it was.
        AdsMgr.Instance?.ShowAd(() =>
        {
            var players = PlayerDataMgr.Instance;
            var rewards = LobbyCalls.RewardPanel;
            if (players is null || rewards is null) return;
            // Type 0 marks an advertisement draw; ticket draws send their count, 1 or 10.
            LobbyCalls.Attribution("m_rune", ("type", 0));
            players.AddQuestCount(eDAILY_QUEST.SummonRune, 5);
            players.AddAchievementCount(eACHIEVEMENT.SummonRune, 5);
            Draw(rewards, 5);
            rewards.AddEvent(static () => NoticeMgr.Instance?.EquipCheck());
            rewards.ShowReward();
            data.AdRuneCount -= 1;
            UpdateTicketUI();
            EquipBadgeOn();
        }, eADTYPE.SummonRune);
    }

    private void Draw(RewardPanel rewards, int count)
    {
        // The tier is rolled anew for each rune, so one batch can mix tiers.
        for (int i = 0; i < count; i++)
            rewards.AddReward(Util.GetRandomRuneKey((eTIER)Util.GetPriority(_tierTable)));
    }

    private static void EquipBadgeOn() => NoticeMgr.Instance?.EquipNotice?.SetActive(true);
}
