namespace Castlespin.Game;

/// <summary>3 stamps free once a day, then 3 for each of two advertisements.</summary>
public class Btn_AdAbilityCoinProduct : FreeThenAdProduct
{
    protected override eASSET Asset => eASSET.Stamp;
    protected override eADTYPE AdType => eADTYPE.FreeStamp;
    protected override bool Free(GameData data) => data.FreeStamp;
    protected override void SetFree(GameData data) => data.FreeStamp = true;
    protected override int AdCount(GameData data) => data.StampAdCount;
    protected override void SetAdCount(GameData data, int count) => data.StampAdCount = count;
    protected override int AmountFor(bool freeTaken) => 3;
}
