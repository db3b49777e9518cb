/*
 * Sets up FreeThenAdProduct for gold: the base class runs the claims, while the members here say
 * which save fields, advertisement type and amounts it uses.
 */
namespace Castlespin.Game;

/// <summary>1000 gold free once a day, then 1600 for each of two advertisements.</summary>
public class Btn_AdGoldProduct : FreeThenAdProduct
{
    protected override eASSET Asset => eASSET.Gold;
    protected override eADTYPE AdType => eADTYPE.FreeGold;
    protected override bool Free(GameData data) => data.FreeGold;
    protected override void SetFree(GameData data) => data.FreeGold = true;
    protected override int AdCount(GameData data) => data.GoldAdCount;
    protected override void SetAdCount(GameData data, int count) => data.GoldAdCount = count;
    protected override int AmountFor(bool freeTaken) => freeTaken ? 1600 : 1000;
    /// <summary>
    /// Handed to the reward panel along with the gold, to refresh the gold text in the top bar.
    /// </summary>
    protected override Action EndAction => static () => LobbyCalls.Lobby?.MainUI_Top.UpdateGoldTxt();
}
