/*
 * Checks the trade of three SS runes for a new one, from the tiles offered to the rune credited.
 * The popup offers one tile for each unlocked SS stack, and its change button appears only while
 * all three slots are filled. Confirming takes one rune from each chosen stack at once, but the
 * new rune waits on the reward panel and is credited and saved when that closes. Draws are
 * scripted, so the result is known in advance.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class RuneChangeTests
{
    private static RuneKey SS(eEQUIP_TYPE type, int p) => EquipWorld.Rune(eTIER.SS, type, p);

    [Fact]
    public void One_tile_per_unlocked_SS_stack_and_three_chosen_trade_for_a_property_none_had()
    {
        using var w = new EquipWorld();
        // Three of these five stacks qualify: the armor is locked and the last hat is only tier S.
        // A stack of 3 still makes one tile.
        w.Hold(SS(eEQUIP_TYPE.Hat, 0), 3);
        w.Hold(SS(eEQUIP_TYPE.Ring, 0), 1);
        w.Hold(SS(eEQUIP_TYPE.Ring, 5), 2);
        w.Hold(SS(eEQUIP_TYPE.Armor, 9), 1, locked: true);
        w.Hold(EquipWorld.Rune(eTIER.S, eEQUIP_TYPE.Hat, 1), 4);
        // Marks the hat as new, so that the test can see the trade clear the mark.
        w.Data.NewRuneList.Add(Util.GetRuneKeyStr(SS(eEQUIP_TYPE.Hat, 0)));
        w.ShowTab();
        w.Panel.OnClickSSRuneChange();
        var popup = w.Popups.RuneChange!;
        var offers = popup.Offers().ToArray();
        Assert.Equal(new[] { SS(eEQUIP_TYPE.Hat, 0), SS(eEQUIP_TYPE.Ring, 0), SS(eEQUIP_TYPE.Ring, 5) }, offers.Select(o => o.Key));
        Assert.False(popup._noticeObj!.ActiveSelf);

        offers[0].OnClickSelect();
        offers[0].OnClickSelect(); // a tile already chosen stays in its one slot
        offers[1].OnClickSelect();
        Assert.False(popup._changeBtn!.ActiveSelf);
        Assert.Null(popup._runeChangeObj[2].Rune_Change);
        offers[2].OnClickSelect();
        Assert.True(popup._changeBtn.ActiveSelf);
        Assert.True(offers[2].IsChosen);
        Assert.Equal(EquipRules.RuneDescription((eRUNE_PROPERTY)5, eTIER.SS), popup._runeChangeObj[2]._descriptionTxt!.Text);

        // releasing a slot uncovers its tile and hides the button again
        popup._runeChangeObj[1].OnClickRelease();
        Assert.False(offers[1].IsChosen);
        Assert.False(popup._changeBtn.ActiveSelf);
        Assert.Equal("-", popup._runeChangeObj[1]._descriptionTxt!.Text);
        offers[1].OnClickSelect();
        // The released middle slot is filled again, while the third slot keeps its rune.
        Assert.Same(offers[1], popup._runeChangeObj[1].Rune_Change);

        popup.OnClickChange();
        w.Cancel();
        // Cancelling the question must leave the stacks untouched.
        Assert.Equal(3, w.Stack(SS(eEQUIP_TYPE.Hat, 0))!.Amount);

        popup.OnClickChange();
        // the property is drawn again while it is one of the three (0, 0, 5); then the type
        ScreenWorld.WithDraws(new ScriptedRandom(0, 5, 0, 22, 4), w.Confirm);
        // Draws 0, 5 and 0 are turned down because a traded rune has that property, 22 is
        // accepted, and the final 4 selects the necklace.
        var made = SS(eEQUIP_TYPE.Necklace, 22);
        // the three leave at once; the new one waits on the reward panel, which credits and saves when closed
        var reward = w.Op.RewardPanel!;
        Assert.True(reward.IsOpen);
        Assert.Equal([made], reward.RuneList);
        Assert.Null(w.Stack(made));
        // Each stack loses one: the hat goes from 3 to 2 and the second ring from 2 to 1. The
        // first ring had one only, so its entry disappears instead of staying at 0.
        Assert.Equal(2, w.Stack(SS(eEQUIP_TYPE.Hat, 0))!.Amount);
        Assert.Null(w.Stack(SS(eEQUIP_TYPE.Ring, 0)));
        Assert.Equal(1, w.Stack(SS(eEQUIP_TYPE.Ring, 5))!.Amount);
        Assert.DoesNotContain(Util.GetRuneKeyStr(SS(eEQUIP_TYPE.Hat, 0)), w.Data.NewRuneList);
        // Takes what was logged up to here, so the count after the close covers the close alone.
        w.Calls();
        reward.OnClickClose();
        Assert.Equal(1, w.Saves(w.Calls()));
        Assert.Equal(1, w.Stack(made)!.Amount);
        Assert.Contains(Util.GetRuneKeyStr(made), w.Data.NewRuneList);
        // the offer is rebuilt with the new rune and the choices cleared
        Assert.Contains(made, popup.Offers().Select(o => o.Key));
        Assert.All(popup._runeChangeObj, s => Assert.Null(s.Rune_Change));
    }

    [Fact]
    public void No_SS_stack_leaves_the_notice_and_a_locked_one_is_offered_once_unlocked()
    {
        using var w = new EquipWorld();
        var key = SS(eEQUIP_TYPE.Shoes, 12);
        w.Hold(key, 2, locked: true);
        w.ShowTab();
        w.Panel.OnClickSSRuneChange();
        var popup = w.Popups.RuneChange!;
        Assert.Empty(popup.Offers());
        Assert.True(popup._noticeObj!.ActiveSelf);
        popup.OnClickClose();
        // Unlocked in the data while the popup is closed; opening it again must build the offer
        // afresh for the tile to appear.
        w.Stack(key)!.IsLock = false;
        w.Panel.OnClickSSRuneChange();
        // Both runes of the stack share one tile, and the notice goes away as soon as there is
        // something to offer.
        Assert.Single(popup.Offers());
        Assert.False(popup._noticeObj.ActiveSelf);
    }
}
