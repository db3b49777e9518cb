/*
 * Walks the equipment tab and its popups with a well-filled save and collects every unreadable or
 * untranslated text found on the way. RichSave prepares the player, HoldMany fills the rune bag,
 * and States opens one screen after another, pausing at each. The test loop inspects the canvas
 * during each pause and prefixes what it finds with the state's name. Faults are gathered rather
 * than asserted one by one, so a single run reports all of them.
 */
namespace Castlespin.Game.Tests;

/// <summary>The equipment tab, the heroes and their popups as a player sees them at 450 x 900, in both languages.</summary>
[Collection("Engine")]
public class EquipScreenTests
{
    /// <summary>A player well along: runes of every tier, full sockets, a few heroes, stamps and scrolls.</summary>
    internal static void RichSave(GameData d)
    {
        // Must come before the next line, which sets one skill back to level 0 so that the save
        // also has a skill at zero.
        EquipWorld.OwnEverySkill(d);
        d.SkillLevelData["Fireball"] = 0;
        d.Gold = 123456;
        d.Stamp = 7;
        // Takes a copy of the keys first, so the loop does not enumerate the dictionary it is
        // writing to.
        foreach (var key in d.EquipScroll.Keys.ToArray()) d.EquipScroll[key] = 42;
        d.EquipSlotData["Hat"].Level = 12;
        d.EquipSlotData["Weapon"].Level = 3;
        // Fills the five weapon sockets with five different tiers and properties 1, 8, 15, 22 and
        // 29, so that texts of varied length are shown.
        for (int i = 0; i < 5; i++) d.EquipSlotData["Weapon"].RuneSlot[i] = new RuneKey((eTIER)i, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)(i * 7 + 1));
        d.EquipSlotData["Ring"].RuneSlot[2] = new RuneKey(eTIER.SS, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.CritChanceAgainstFullHPEnemies);
        d.CharacterData["Wolf"].Level = 7;
        d.CharacterData["Wolf"].PieceCount = 40;
        d.CharacterData["Angel"].PieceCount = 31;
        d.CharacterData["Archer"].Level = 16;
    }

    internal static void HoldMany(EquipWorld w)
    {
        // Starting at the tier and stepping by 9 gives tier 0 the properties 0, 9, 18, 27 and 36,
        // and tier 3 only 3, 12, 21 and 30. Over six tiers and six types that makes 162 different
        // runes. Amounts run from 1 to 12 (property 10 of type 3 gives 1 + 13 % 12 = 2), and
        // properties divisible by 5 are locked.
        for (int tier = 0; tier < 6; tier++)
            for (int type = 0; type < 6; type++)
                for (int p = tier; p < 39; p += 9)
                    w.Hold(new RuneKey((eTIER)tier, (eEQUIP_TYPE)type, (eRUNE_PROPERTY)p), 1 + (p + type) % 12, locked: p % 5 == 0);
        w.Data.NewRuneList.Add(Util.GetRuneKeyStr(new RuneKey(eTIER.SS, eEQUIP_TYPE.Hat, (eRUNE_PROPERTY)5)));
    }

    /// <summary>Each screen in turn, named for the failure message.</summary>
    internal static IEnumerable<string> States(EquipWorld w)
    {
        // Being an iterator, this runs only as far as the next yield whenever the caller asks. A
        // screen therefore stays open while it is inspected and is closed on the following
        // request, so the steps depend on their order.
        w.ShowTab();
        yield return "the tab";
        w.EquipSlotInfo(eEQUIP_TYPE.Weapon);
        yield return "the slot popup";
        w.Popups.EquipSlotInfo!.OnClickClose();
        var weaponRune = new RuneKey(eTIER.A, eEQUIP_TYPE.Weapon, eRUNE_PROPERTY.DamageIncreaseAbove70PercentHP);
        // The rune is put in the bag before its detail is opened, so that there is a stack to show
        // and insert from.
        w.Hold(weaponRune, 2);
        var detail = w.RuneInfo(weaponRune);
        yield return "the rune detail";
        detail.OnClickInsert();
        yield return "the rune detail picking a socket";
        detail.OnClickClose();
        w.Panel.OnClickShowScroll();
        yield return "the scrolls";
        w.Popups.Scroll!.OnClickClose();
        w.Panel.OnClickRuneMergeAll();
        yield return "the merge popup";
        w.Popups.RuneMerge!.OnClickMerge();
        yield return "the merge result";
        w.Popups.RuneMergeResult!.OnClickClose();
        w.Panel.OnClickSSRuneChange();
        // Fixes the three offers before clicking, so a selection that changes the list cannot
        // disturb the loop.
        foreach (var offer in w.Popups.RuneChange!.Offers().Take(3).ToArray()) offer.OnClickSelect();
        yield return "the change popup";
        w.Popups.RuneChange.OnClickClose();
        w.Panel.OnClickAbility();
        w.Panel._abilityPanel!.OnClickAbiltiyChange();
        w.Panel._abilityPanel._abilityObj[1].OnClickLockToggle();
        yield return "the abilities";
        w.Panel._abilityPanel.OnClickClose();
        w.Panel.OnClickShowCharacter();
        yield return "the heroes";
        // The hero is shown here before being obtained; the 31 pieces from RichSave are there for
        // OnClickGet further down, which leads to the new hero screen.
        w.Characters._list[(int)eCHARACTER.Angel].OnClickCharacter();
        yield return "a hero not owned";
        w.Characters._list[(int)eCHARACTER.Archer].OnClickCharacter();
        w.Characters.OnClickEquipValuePopup();
        yield return "the hero detail";
        w.Popups.CharacterInfo!.OnClickClose();
        w.Characters._list[(int)eCHARACTER.Angel].OnClickCharacter();
        w.Characters.OnClickGet();
        yield return "a new hero";
        w.Popups.GetCharacter!.OnClickClose();
        w.Characters.OnClickClose();
    }

    /// <summary>
    /// Varies language, width and height, because a text that fits in one combination can overflow
    /// in another.
    /// </summary>
    [Theory]
    [InlineData("ko", 450, 900)]
    [InlineData("en", 450, 900)]
    [InlineData("en", 600, 900)]
    [InlineData("ko", 450, 1200)]
    public void Every_text_is_translated_and_readable(string language, int width, int height)
    {
        // The language is shared by the whole process, so it is put back even when a check throws;
        // otherwise later tests would run in the wrong one.
        string before = Terms.CurrentLanguageCode;
        var faults = new List<string>();
        try
        {
            ScreenCheck.WithStrictMetrics(() =>
            {
                using var w = new EquipWorld(RichSave);
                Assert.True(Terms.TrySetLanguage(language));
                HoldMany(w);
                Screen.SetSize(width, height);
                foreach (var state in States(w))
                {
                    // Lets the newly opened screen update before its texts are examined.
                    w.Host.Step(2);
                    foreach (var f in ScreenCheck.TextFaults(w.Canvas, Color.Black)) faults.Add(state + ": " + f);
                    // Looks for labels that show a term's key instead of its translation. Keys
                    // whose translation equals the key are passed over, since correct output would
                    // look the same.
                    foreach (var text in w.Canvas.GetComponentsInChildren<UiText>())
                        if (text.IsActiveAndEnabled && Terms.Has(text.Text) && Terms.Get(text.Text) != text.Text)
                            faults.Add($"{state}: raw key \"{text.Text}\" at {ScreenCheck.PathOf(text)}");
                }
            });
        }
        finally { Terms.TrySetLanguage(before); }
        Assert.Empty(Terms.MissingTerms);
        // A text that stays visible is found once per state, and repeats of the same message
        // within a state are merged.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
