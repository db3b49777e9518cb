namespace Castlespin.Game;

/// <summary>The three merge skills.</summary>
public enum eMERGE_SKILL
{
    FireShuriken = 0,
    IceTornado = 1,
    LightningSpear = 2,
    Max = 3,
}
