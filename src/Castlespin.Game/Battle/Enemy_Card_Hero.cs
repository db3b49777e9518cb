namespace Castlespin.Game;

/// <summary>The hero card carrier of waves 15 and 25.</summary>
public class Enemy_Card_Hero : Enemy_Card_Carrier
{
    protected override eEFFECT DieLook => eEFFECT.DieCardHero;
    protected override eEFFECT DustLook => eEFFECT.DustCard_Hero;

    protected override void ShowOffer(CardEnemyReward panel) => panel.ShowHeroReward();
}
