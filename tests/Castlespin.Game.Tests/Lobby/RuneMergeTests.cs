/*
 * Covers bulk merging, which turns four runes of one tier and type into one of the next tier.
 * Merge_all takes each fixture from its held stacks through the tab's merge button, the popup
 * listing the runes to be used, its confirmation and the result view, then compares stacks, marks,
 * counters and saves. Fixtures with nothing to make end at the toast. The other test shows that
 * closing the popup spends nothing and that opening it builds the list afresh.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class RuneMergeTests
{
    private static RuneKey R(eTIER tier, eEQUIP_TYPE type, int p) => EquipWorld.Rune(tier, type, p);

    /// <summary>
    /// Listed counts single runes, not stacks. Left holds the amounts after the merge, 0 for a
    /// used-up stack, and its keys must also occur in Held, where the test looks them up with
    /// First. Made follows the order of the result rows and leaves out the property, which is not
    /// checked.
    /// </summary>
    public record Fixture(string Name, (RuneKey Key, int Amount, bool Locked)[] Held, int Listed, (RuneKey Key, int Amount)[] Left, (eTIER Tier, eEQUIP_TYPE Type)[] Made)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Groups form from unlocked runes of one tier and type, whatever their properties. In the
    /// first case 6 + 1 = 7 runes give one group of four, taken from the larger stack, which leaves
    /// 2 and 1. In the last, the SS stack of 9 stays whole and the results run from the highest
    /// tier down.
    /// </summary>
    public static TheoryData<Fixture> Fixtures => new()
    {
        new("6 x p0 + 1 x p5", [(R(eTIER.D, eEQUIP_TYPE.Hat, 0), 6, false), (R(eTIER.D, eEQUIP_TYPE.Hat, 5), 1, false)], 4,
            [(R(eTIER.D, eEQUIP_TYPE.Hat, 0), 2), (R(eTIER.D, eEQUIP_TYPE.Hat, 5), 1)], [(eTIER.C, eEQUIP_TYPE.Hat)]),
        new("2 + 2", [(R(eTIER.D, eEQUIP_TYPE.Hat, 3), 2, false), (R(eTIER.D, eEQUIP_TYPE.Hat, 10), 2, false)], 4,
            [(R(eTIER.D, eEQUIP_TYPE.Hat, 3), 0), (R(eTIER.D, eEQUIP_TYPE.Hat, 10), 0)], [(eTIER.C, eEQUIP_TYPE.Hat)]),
        new("8 S rings", [(R(eTIER.S, eEQUIP_TYPE.Ring, 7), 8, false)], 8, [(R(eTIER.S, eEQUIP_TYPE.Ring, 7), 0)],
            [(eTIER.SS, eEQUIP_TYPE.Ring), (eTIER.SS, eEQUIP_TYPE.Ring)]),
        new("a locked 10", [(R(eTIER.D, eEQUIP_TYPE.Shoes, 2), 10, true)], 0, [(R(eTIER.D, eEQUIP_TYPE.Shoes, 2), 10)], []),
        new("types apart", [(R(eTIER.D, eEQUIP_TYPE.Hat, 1), 3, false), (R(eTIER.D, eEQUIP_TYPE.Armor, 1), 3, false)], 0,
            [(R(eTIER.D, eEQUIP_TYPE.Hat, 1), 3), (R(eTIER.D, eEQUIP_TYPE.Armor, 1), 3)], []),
        new("SS first", [(R(eTIER.D, eEQUIP_TYPE.Armor, 4), 5, false), (R(eTIER.S, eEQUIP_TYPE.Necklace, 4), 4, false),
                (R(eTIER.B, eEQUIP_TYPE.Hat, 38), 4, false), (R(eTIER.B, eEQUIP_TYPE.Hat, 2), 1, true), (R(eTIER.SS, eEQUIP_TYPE.Hat, 0), 9, false)], 12,
            [(R(eTIER.D, eEQUIP_TYPE.Armor, 4), 1), (R(eTIER.B, eEQUIP_TYPE.Hat, 2), 1), (R(eTIER.SS, eEQUIP_TYPE.Hat, 0), 9)],
            [(eTIER.SS, eEQUIP_TYPE.Necklace), (eTIER.A, eEQUIP_TYPE.Hat), (eTIER.C, eEQUIP_TYPE.Armor)]),
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Merge_all(Fixture f)
    {
        using var w = new EquipWorld();
        foreach (var (key, amount, locked) in f.Held)
        {
            w.Hold(key, amount, locked);
            // Each held kind starts with a mark, so the end of the test can tell which marks the
            // merge took off.
            w.Data.NewRuneList.Add(Util.GetRuneKeyStr(key));
        }
        w.ShowTab();
        bool merges = f.Made.Length > 0;
        Assert.Equal(merges, w.Panel._mergeAll!.ActiveSelf);
        w.Calls();
        // The handler is called even when its button is hidden, which also tests the refusal.
        w.Panel.OnClickRuneMergeAll();
        if (!merges)
        {
            Assert.Equal(Terms.Get(EquipmentPanel.MergeShortTerm), w.LastToast);
            Assert.Null(w.Top);
            Assert.Empty(w.Calls());
            foreach (var (key, amount) in f.Left) Assert.Equal(amount, w.Stack(key)!.Amount);
            return;
        }
        var popup = w.Popups.RuneMerge!;
        Assert.Same(popup, w.Top);
        Assert.Equal(f.Listed, popup.MergeList.Count);
        Assert.Equal(f.Listed, popup._pool!.ObjectList!.Count(t => t.SceneObject.ActiveSelf));
        foreach (var (key, _) in f.Left) Assert.Equal(f.Held.First(h => h.Key == key).Amount, w.Stack(key)!.Amount); // nothing yet

        // Taken before the merge, so the check of the marks does not depend on what merging does
        // to the list.
        var used = popup.MergeList.ToHashSet();
        popup.OnClickMerge();
        // A used-up stack may be gone from the inventory, which reads as 0 here.
        foreach (var (key, amount) in f.Left) Assert.Equal(amount, w.Stack(key)?.Amount ?? 0);
        var result = w.Popups.RuneMergeResult!;
        Assert.True(result.SceneObject.ActiveSelf);
        var rows = result._pool!.ObjectList!.Where(r => r.SceneObject.ActiveSelf).Cast<RewardObj_Rune>().Select(r => r._rune).ToArray();
        Assert.Equal(f.Made, rows.Select(k => (k.Tier, k.Type)));
        foreach (var made in rows)
        {
            // More than 1 is allowed, because two results of the same kind would share a stack.
            Assert.True(w.Stack(made)!.Amount >= 1);
            Assert.Contains(Util.GetRuneKeyStr(made), w.Data.NewRuneList);
        }
        // used-up kinds lose their mark even with runes left; untouched kinds keep theirs
        foreach (var (key, _, _) in f.Held)
            if (!rows.Contains(key)) Assert.Equal(!used.Contains(key), w.Data.NewRuneList.Contains(Util.GetRuneKeyStr(key)));
        // The daily quest counts the runes made, the achievement counts the merge click: 8 S rings
        // add 2 to the first and 1 to the second.
        Assert.Equal(f.Made.Length, w.Data.DailyQuestData["MergeRune"].CurrentValue);
        Assert.Equal(1, w.Data.AchievementData["MergeRune"].CurrentValue);
        var calls = w.Calls();
        // The whole batch is saved once, however many runes it made.
        Assert.Equal(1, w.Saves(calls));
        Assert.Null(w.Top);
        // the result view is off the stack: only its own button closes it
        result.OnClickClose();
        Assert.False(result.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_merge_popup_changes_nothing_and_reopening_lists_the_inventory_again()
    {
        using var w = new EquipWorld();
        var key = R(eTIER.C, eEQUIP_TYPE.Weapon, 3);
        w.Hold(key, 4);
        w.ShowTab();
        w.Panel.OnClickRuneMergeAll();
        Assert.Equal(4, w.Popups.RuneMerge!.MergeList.Count);
        w.Popups.RuneMerge.OnClickClose();
        Assert.Equal(4, w.Stack(key)!.Amount);
        w.Hold(key, 4);
        w.Panel.OnClickRuneMergeAll();
        // Hold adds to the stack, so 4 + 4 = 8 runes are held. A list that kept its old entries
        // would show 12.
        Assert.Equal(8, w.Popups.RuneMerge.MergeList.Count);
    }
}
