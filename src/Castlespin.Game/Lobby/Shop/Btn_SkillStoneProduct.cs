/*
 * Sets up GemCurrencyProduct for skill stones; the end action refreshes the gem text and has the
 * skill notices checked again.
 */
namespace Castlespin.Game;

/// <summary>Skill stones for gems.</summary>
public class Btn_SkillStoneProduct : GemCurrencyProduct
{
    protected override eASSET Asset => eASSET.SkillStone;

    protected override eUseGemType Kind => eUseGemType.SKILLSTONE_PRODUCT;

    protected override Action EndAction => static () =>
    {
        LobbyCalls.Lobby?.MainUI_Top.UpdateGemTxt();
        NoticeMgr.Instance?.SkillCheck();
    };
}
