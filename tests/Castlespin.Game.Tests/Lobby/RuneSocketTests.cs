/*
 * Covers the rune detail popup: inserting a held rune into one of the five sockets of its
 * equipment slot, and toggling the lock of its stack. Each insert case prepares the weapon sockets
 * and the inventory, opens the popup, clicks insert and, where the game asks, answers or taps a
 * socket. The sockets and the stacks are then checked together, since a rune that enters a socket
 * leaves its stack and a replaced one returns to the inventory.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class RuneSocketTests
{
    private static readonly RuneKey C1 = EquipWorld.Rune(eTIER.C, eEQUIP_TYPE.Weapon, 1);
    /// <summary>
    /// Same type and property as C1 and only a higher tier, which is what makes the two runes
    /// compete for one socket.
    /// </summary>
    private static readonly RuneKey B1 = EquipWorld.Rune(eTIER.B, eEQUIP_TYPE.Weapon, 1);

    /// <summary>
    /// A name added here needs its own case in the switch, as an unmatched name would run without
    /// asserting anything.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "identical refused", "same property swaps after the question", "same property cancelled", "lowest empty socket",
        "full slot waits for a tap", "full slot closed", "last of a locked stack",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Inserting_a_rune(string name)
    {
        using var w = new EquipWorld();
        // The slot's own sockets: the cases write to them as setup and read the outcome from the
        // same object.
        var weapon = w.Slot(eEQUIP_TYPE.Weapon).RuneSlot;
        switch (name)
        {
            case "identical refused":
            {
                w.Hold(C1, 2);
                w.RuneInfo(C1).OnClickInsert();
                Assert.Equal(C1, weapon[0]);
                Assert.Equal(1, w.Stack(C1)!.Amount);
                Assert.Equal(Terms.Get(RuneInfoPopup.EquippedTerm), w.LastToast);
                Assert.Null(w.Top); // the popup closed itself
                w.Calls();
                var popup = w.RuneInfo(C1);
                popup.OnClickInsert();
                Assert.Equal(Terms.Get(RuneInfoPopup.SameRuneTerm), w.LastToast);
                Assert.Equal(1, w.Stack(C1)!.Amount);
                Assert.Null(weapon[1]);
                Assert.Equal(0, w.Saves(w.Calls()));
                // A refusal leaves the popup open, unlike the successful insert above, which
                // closed it.
                Assert.Same(popup, w.Top);
                break;
            }
            case "same property swaps after the question":
            case "same property cancelled":
            {
                weapon[2] = C1;
                // Sockets 0 and 2 are taken and 1 is free. The new rune still goes to socket 2,
                // because a rune with its property sits there.
                weapon[0] = EquipWorld.Rune(eTIER.D, eEQUIP_TYPE.Weapon, 9);
                w.Hold(B1, 1);
                w.RuneInfo(B1).OnClickInsert();
                // The click only asks; socket and stack stay as they were until the answer.
                Assert.Equal(C1, weapon[2]);
                if (name == "same property cancelled")
                {
                    w.Cancel();
                    Assert.Equal(C1, weapon[2]);
                    Assert.Equal(1, w.Stack(B1)!.Amount);
                    Assert.Null(w.Stack(C1));
                    break;
                }
                w.Confirm();
                Assert.Equal(B1, weapon[2]);
                Assert.Null(w.Stack(B1));
                Assert.Equal(1, w.Stack(C1)!.Amount);
                // The rune that comes back forms a new stack, unlocked and without the mark of a
                // new rune.
                Assert.False(w.Stack(C1)!.IsLock);
                Assert.DoesNotContain(Util.GetRuneKeyStr(C1), w.Data.NewRuneList);
                Assert.Null(w.Top); // the question and the detail both gone
                // The log was not emptied in this case, so taking one rune out and putting the
                // other in add up to a single save.
                Assert.Equal(1, w.Saves(w.Calls()));
                break;
            }
            case "lowest empty socket":
                weapon[0] = EquipWorld.Rune(eTIER.D, eEQUIP_TYPE.Weapon, 5);
                weapon[2] = EquipWorld.Rune(eTIER.D, eEQUIP_TYPE.Weapon, 6);
                w.Hold(C1, 1);
                w.RuneInfo(C1).OnClickInsert();
                Assert.Equal(C1, weapon[1]);
                break;
            case "full slot waits for a tap":
            case "full slot closed":
            {
                // Socket i gets property 10 + i, so each rune tells its socket: 13 belongs to
                // socket 3.
                for (int i = 0; i < 5; i++) weapon[i] = EquipWorld.Rune(eTIER.D, eEQUIP_TYPE.Weapon, 10 + i);
                w.Hold(C1, 1);
                var popup = w.RuneInfo(C1);
                popup.OnClickInsert();
                // With no free socket, each one offers itself for replacement, and the rune is not
                // spent before a tap.
                Assert.All(popup._runeSlots, s => Assert.True(s._eventBtn!.ActiveSelf));
                Assert.Equal(1, w.Stack(C1)!.Amount);
                if (name == "full slot closed")
                {
                    popup.OnClickClose();
                    // Closing drops the waiting choice, so a later tap cannot insert this rune.
                    Assert.All(popup._runeSlots, s => Assert.False(s.HasPendingEvent));
                    Assert.Equal(EquipWorld.Rune(eTIER.D, eEQUIP_TYPE.Weapon, 13), weapon[3]);
                    Assert.Equal(1, w.Stack(C1)!.Amount);
                    // shown again, no choice is left over
                    popup = w.RuneInfo(C1);
                    Assert.All(popup._runeSlots, s => Assert.False(s._eventBtn!.ActiveSelf));
                    break;
                }
                popup._runeSlots[3].OnClickEvent();
                Assert.Equal(C1, weapon[3]);
                Assert.Equal(1, w.Stack(EquipWorld.Rune(eTIER.D, eEQUIP_TYPE.Weapon, 13))!.Amount);
                Assert.Null(w.Stack(C1));
                break;
            }
            case "last of a locked stack":
            {
                // The lock belongs to the stack. Inserting its last rune removes the stack and the
                // lock with it, so the released rune comes back unlocked.
                w.Hold(C1, 1, locked: true);
                w.RuneInfo(C1).OnClickInsert();
                Assert.Null(w.Stack(C1));
                LobbyLinks.ShowEquipInfoPopup(eEQUIP_TYPE.Weapon);
                w.Popups.EquipSlotInfo!._runeSlots[0].OnClickRelease();
                w.Confirm();
                Assert.Equal(1, w.Stack(C1)!.Amount);
                Assert.False(w.Stack(C1)!.IsLock);
                break;
            }
        }
    }

    [Fact]
    public void The_detail_shows_the_rune_and_its_slot_and_the_lock_toggles_saving()
    {
        // Only the last socket is filled, before the world is built, so the popup must show each
        // rune at its own index and not packed to the front.
        using var w = new EquipWorld(d => d.EquipSlotData["Weapon"].RuneSlot[4] = EquipWorld.Rune(eTIER.SS, eEQUIP_TYPE.Weapon, 37));
        w.Hold(C1, 3);
        w.ShowTab();
        var popup = w.RuneInfo(C1);
        Assert.Equal(Terms.Get("Weapon") + " " + Terms.Get("룬"), popup._typeTxt!.Text);
        Assert.Equal(Terms.Get("Tier_C"), popup._tierTxt!.Text);
        Assert.Equal(EquipRules.RuneDescription(eRUNE_PROPERTY.AttackPowerIncrease, eTIER.C), popup._descriptionTxt!.Text);
        Assert.DoesNotContain("{0}", popup._descriptionTxt.Text);
        Assert.True(popup._runeSlots[4]._runeInfo!.ActiveSelf);
        Assert.False(popup._runeSlots[0]._runeInfo!.ActiveSelf);
        // The button is grey while the stack is unlocked and changes its sprite once it is locked.
        Assert.Equal("ButtonGray", popup._lockObj!.Sprite!.Key);
        w.Calls();
        popup.OnClickLockToggle();
        Assert.True(w.Stack(C1)!.IsLock);
        Assert.Equal("Button", popup._lockObj.Sprite!.Key);
        // The tile in the tab behind the popup follows the lock at once, without the tab being
        // shown again.
        Assert.True(w.Panel.ShownTiles().Single()._lockObj!.ActiveSelf);
        Assert.Equal(1, w.Saves(w.Calls()));
    }
}
