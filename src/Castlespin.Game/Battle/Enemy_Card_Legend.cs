namespace Castlespin.Game;

/// <summary>The legend card carrier of wave 35.</summary>
public class Enemy_Card_Legend : Enemy_Card_Carrier
{
    protected override eEFFECT DieLook => eEFFECT.DieCardLegend;
    protected override eEFFECT DustLook => eEFFECT.DustCard_Legend;

    protected override void ShowOffer(CardEnemyReward panel) => panel.ShowHeroLegend();
}
