namespace Castlespin.Testing;

/// <summary>
/// Plays a battle headless: takes the first offer of an open choice as soon as it is placed, and otherwise
/// spins whenever the machine is free and a spin can be paid. Call it once per frame; it allocates nothing itself.
/// </summary>
public static class AutoPlayer
{
    public static int Spins { get; private set; }
    public static int Picks { get; private set; }

    public static void Reset()
    {
        Spins = 0;
        Picks = 0;
    }

    public static void Act()
    {
        var ui = GameUIMgr.Instance;
        var gm = GameMgr.Instance;
        if (ui == null || gm == null) return;

        var skill = ui.UI_Front?.SkillSelectPanel?._skillSelect;
        if (skill != null && skill.SceneObject.ActiveSelf)
        {
            if (!skill.IsClosing && skill.Offers.Count > 0)
            {
                skill.Offers[0].OnClickSelect();
                Picks++;
            }
            return;
        }
        var card = ui.UI_Front?.CardSelectPanel?._cardSelect;
        if (card != null && card.SceneObject.ActiveSelf)
        {
            if (!card.IsClosing)
            {
                if (card.CardOffers.Count > 0) card.CardOffers[0].OnClickSelect();
                else if (card.StatOffers.Count > 0) card.StatOffers[0].OnClickSelect();
                else return;
                Picks++;
            }
            return;
        }

        if (gm.IsFinish) return;
        var bottom = ui.UI_Bottom;
        if (bottom?.Machine == null || gm.LockWaveCount > 0 || !bottom.Machine.CanSpin()) return;
        if (gm.FreeSlotCount <= 0 && (int)gm.Coin < (int)gm.Cost) return;
        bottom.OnClickSpin();
        Spins++;
    }
}
