/*
 * Sets up GemCurrencyProduct for gold; the end action refreshes both currency texts, as gems go
 * down and gold goes up.
 */
namespace Castlespin.Game;

/// <summary>Gold for gems.</summary>
public class Btn_GoldProduct : GemCurrencyProduct
{
    protected override eASSET Asset => eASSET.Gold;

    protected override eUseGemType Kind => eUseGemType.GOLD_PRODUCT;

    protected override Action EndAction => static () =>
    {
        var top = LobbyCalls.Lobby?.MainUI_Top;
        top?.UpdateGemTxt();
        top?.UpdateGoldTxt();
    };
}
