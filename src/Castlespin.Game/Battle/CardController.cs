using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The state of every card for one battle: which can be offered, which wait for a skill, which are owned.</summary>
public class CardController : Behaviour
{
    private const int CardCount = 43;
    private const int LastHeroId = 29;
    private const int FirstLegendId = 31;
    private const int LastLegendId = 42;
    private const int OfferSize = 3;

    private static readonly eCARD[] HeldBack =
    [
        eCARD.BurningWill, eCARD.FrozenAssault, eCARD.NatureHarmony, eCARD.DarkRevelation, eCARD.LightShield,
        eCARD.FocusAndConcentrate,
    ];

    public Dictionary<eCARD, CardInfo> CardState = new();
    public Dictionary<eCARD, CardInfo> WaitCard = new();

    protected override void OnCreated() => Init();

    public void Init()
    {
        WaitCard = new Dictionary<eCARD, CardInfo>();
        CardState = new Dictionary<eCARD, CardInfo>();
        // the immediate effects of the cards come with the cards' own work
        for (int i = 0; i < CardCount; i++) CardState[(eCARD)i] = new CardInfo((eCARD)i, null);
        foreach (var card in HeldBack)
        {
            WaitCard[card] = CardState[card];
            CardState.Remove(card);
        }
        CardState.Remove(eCARD.SlotMachine);
        CardState.Remove(eCARD.OverdraftAccount);
    }

    public void AddCardList(eCARD card)
    {
        if (CardState.ContainsKey(card)) return;
        if (WaitCard.Remove(card, out var info)) CardState[card] = info;
    }

    public List<CardInfo> GetHeroCard() => Draw(0, LastHeroId);

    public List<CardInfo> GetLegendCard() => Draw(FirstLegendId, LastLegendId);

    // draws distinct offerable cards; stops short when the range has fewer than three to give
    private List<CardInfo> Draw(int first, int last)
    {
        var list = new List<CardInfo>(OfferSize);
        int available = 0;
        for (int id = first; id <= last; id++)
            if (CardState.TryGetValue((eCARD)id, out var c) && !(IsLimit((eCARD)id) && c.Level > 0)) available++;
        int want = Math.Min(OfferSize, available);
        while (list.Count < want)
        {
            var card = (eCARD)GameRandom.Range(first, last + 1);
            if (!CardState.TryGetValue(card, out var info) || list.Contains(info)) continue;
            if (IsLimit(card) && info.Level > 0) continue;
            list.Add(info);
        }
        return list;
    }

    private static bool IsLimit(eCARD card)
    {
        var table = GameDataMgr.Instance?.CardDataCtrl?.CardTable;
        return table is null || !table.TryGetValue(card, out var row) || row.IsLimit;
    }
}
