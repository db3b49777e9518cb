/*
 * Sets up GemCurrencyProduct for stamps, without an end action of its own.
 */
namespace Castlespin.Game;

/// <summary>Stamps for gems.</summary>
public class Btn_StampProduct : GemCurrencyProduct
{
    protected override eASSET Asset => eASSET.Stamp;

    protected override eUseGemType Kind => eUseGemType.STAMP_PRODUCT;
}
