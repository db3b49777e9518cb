namespace Castlespin.Game;

/// <summary>Opens the stat choice (tiers D and C) or the hero and legend card choice (B and A) on the front bar.</summary>
public class CardSelectPanel : Castlespin.Engine.Objects.Behaviour
{
    internal CardSelect? _cardSelect;
    public List<CardInfo>? TutorialCardList;

    public bool IsOpen => _cardSelect != null && _cardSelect.SceneObject.ActiveSelf;

    public void ShowCardSelect(eTIER tier)
    {
        var gm = GameMgr.Instance;
        if (_cardSelect == null || gm == null) return;
        List<CardInfo> cards;
        if (tier == eTIER.A) cards = gm.CardController.GetLegendCard();
        else if (TutorialCardList != null)
        {
            cards = TutorialCardList;
            TutorialCardList = null;
        }
        else cards = gm.CardController.GetHeroCard();

        // with nothing left to offer the choice stays shut and the machine is free again
        if (cards.Count == 0)
        {
            GameUIMgr.Instance?.UI_Bottom?.Machine?.SpinReady();
            return;
        }
        _cardSelect.SceneObject.SetActive(true);
        _cardSelect.SetCardInfo(cards, tier);
    }

    public void ShowStatSelect(eTIER tier)
    {
        var gm = GameMgr.Instance;
        if (_cardSelect == null || gm == null) return;
        _cardSelect.SceneObject.SetActive(true);
        _cardSelect.SetStatInfo(DrawStats(gm), tier);
    }

    // attack has a third of the weight of each other stat in chapters; the dungeon never offers castle hit points
    private static readonly int[] ChapterWeights = [10, 30, 30, 30];
    private static readonly int[] DungeonWeights = [34, 0, 33, 33];

    public static List<eSTAT_TYPE> DrawStats(GameMgr gm)
    {
        var list = new List<eSTAT_TYPE>(CardSelect.OfferCount);
        if (gm.GameData.TutorialClear)
        {
            var weights = BattleMgr.Instance?.GameType == eGAME_TYPE.Dungeon ? DungeonWeights : ChapterWeights;
            for (int i = 0; i < CardSelect.OfferCount; i++) list.Add((eSTAT_TYPE)Util.GetPriority(weights));
            return list;
        }
        while (list.Count < CardSelect.OfferCount)
        {
            var stat = (eSTAT_TYPE)Castlespin.Engine.Random.GameRandom.Range(0, (int)eSTAT_TYPE.Max);
            if (!list.Contains(stat)) list.Add(stat);
        }
        return list;
    }

    public void SetTutorialCard(List<CardInfo> card) => TutorialCardList = card;
}
