/*
 * Takes one picture for each state in each language, 18 launches of the desktop host in all, from
 * one save written at the start. In each launch the step callback waits for the lobby, then Show
 * fills the live player data and clicks its way to the state, and the end callback stops the run
 * shortly afterwards. The callbacks are static on DesktopHost, so they are cleared at the end. The
 * pictures are checked for existence only, not for content.
 */
using Castlespin.Desktop.Host;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The equipment tab, its popups, the abilities and the heroes in the real window at 450 x 900, in Korean and English,
/// for a player holding runes of every tier. With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class EquipScreenshotTests
{
    /// <summary>
    /// Each name is both part of the picture's file name and a case in Show. "equipment" has no
    /// case because Show opens that tab for every state; a new name without a case would draw the
    /// plain tab and still pass.
    /// </summary>
    private static readonly string[] States =
        ["equipment", "slot", "rune", "merge", "merge-result", "change", "abilities", "heroes", "hero-info"];

    [WindowFact]
    public void The_equipment_and_hero_screens_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-equip-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "equip-save.json");
        File.WriteAllText(save, SaveDocument());
        try
        {
            foreach (var language in new[] { "ko", "en" })
                foreach (var state in States)
                {
                    string shot = Path.Combine(dir, $"{state}-450x900-{language}.png");
                    bool shown = false;
                    double shownAt = 0;
                    // The callback runs again on later steps, so the flag keeps Show from clicking
                    // twice. The end condition tests the flag first, then allows 0.6 seconds of
                    // game time for the screen to settle.
                    Run(save, shot, language, () =>
                    {
                        if (shown || !InLobby()) return;
                        Show(state);
                        shown = true;
                        shownAt = GameTime.Time;
                    }, () => shown && GameTime.Time > shownAt + 0.6);
                    Assert.True(File.Exists(shot));
                }
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    private static void Run(string save, string shot, string language, Action before, Func<bool> end)
    {
        // With a kept folder, a picture from an earlier run would otherwise satisfy the existence
        // check.
        File.Delete(shot);
        DesktopHost.BeforeStep = before;
        bool reached = false;
        // The assignment keeps the last answer, which tells a run that reached its state from one
        // that used up its 30000 frames.
        DesktopHost.EndWhen = () => reached = end();
        var options = HostOptions.Parse(["--save", save, "--frames", "30000", "--draw-last", "--screenshot", shot,
            "--size", "450x900", "--seed", "7", "--language", language]);
        Assert.Equal(0, Launch.Run(options));
        Assert.True(reached, $"{shot}: the screen never reached the state to draw");
    }

    // past both tutorials at level 1, so no level-up reward stands over the lobby
    private static string SaveDocument()
    {
        var data = new GameData();
        data.SkillLevelData = new Dictionary<string, int>();
        // Every skill gets an entry, at level 0, so that Equip, which walks the existing keys,
        // later reaches them all.
        for (var skill = (eSKILL)0; skill < eSKILL.Max; skill++) data.SkillLevelData[EnumName.Of(skill)] = 0;
        data.TutorialClear = true;
        data.UI_TutorialClear = true;
        data.PlayerLevel = 1;
        data.SkillLevelData["MagicBall"] = 5;
        return System.Text.Json.JsonSerializer.Serialize(data, GameJson.Options);
    }

    /// <summary>
    /// Show dereferences UIMgr.Instance without a check, so it may run only after this has returned
    /// true.
    /// </summary>
    private static bool InLobby() => Scenes.Current == EnumName.Of(eSCENESTATE.Main) && GameTime.Time > 0.5 && UIMgr.Instance != null;

    /// <summary>Runes of every tier and type, full weapon sockets, a few heroes, stamps, gold and scrolls.</summary>
    private static void Equip(GameData d)
    {
        // This also overwrites the save's magic ball level, 5 becoming 3; Fireball alone stays at
        // 0.
        foreach (var key in d.SkillLevelData.Keys.ToArray()) d.SkillLevelData[key] = key == "Fireball" ? 0 : 3;
        d.Gold = 250_000;
        d.Stamp = 9;
        foreach (var key in d.EquipScroll.Keys.ToArray()) d.EquipScroll[key] = 40;
        d.EquipSlotData["Hat"].Level = 12;
        d.EquipSlotData["Weapon"].Level = 7;
        // The five sockets get tiers 0 to 4 with properties 1, 8, 15, 22 and 29, so no two look
        // alike.
        for (int i = 0; i < 5; i++) d.EquipSlotData["Weapon"].RuneSlot[i] = new RuneKey((eTIER)i, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)(i * 7 + 1));
        d.EquipSlotData["Ring"].RuneSlot[1] = new RuneKey(eTIER.SS, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.DamageToBossIncrease);
        var players = PlayerDataMgr.Instance!;
        // Properties start at tier % 3 and step by 5, giving eight for each tier and type, 288
        // runes in all. Tier 1, for example, takes 1, 6, 11 and so on up to 36; of these 21 is
        // locked and 11 is marked new. Counts run from 1 to 6.
        for (int tier = 0; tier < 6; tier++)
            for (int type = 0; type < 6; type++)
                for (int p = tier % 3; p < 39; p += 5)
                {
                    var key = new RuneKey((eTIER)tier, (eEQUIP_TYPE)type, (eRUNE_PROPERTY)p);
                    players.AddRune(key, 1 + (p + type) % 6);
                    // The lookup needs the rune's entry in the table, so AddRune has to come
                    // first.
                    if (p % 7 == 0) d.RuneTable[Util.GetRuneKeyStr(key)].IsLock = true;
                    if (p % 11 == 0) players.AddNewRuneList(Util.GetRuneKeyStr(key));
                }
        d.CharacterData["Wolf"].Level = 7;
        d.CharacterData["Wolf"].PieceCount = 40;
        d.CharacterData["Archer"].Level = 12;
        d.CharacterData["Angel"].PieceCount = 31;
    }

    private static void Show(string state)
    {
        var lobby = UIMgr.Instance!;
        // The data is filled before the first click, so the tab and its popups open on the full
        // inventory.
        Equip(PlayerDataMgr.Instance!.GameData!);
        lobby.MainUI_Bottom.BottomMenu.OnClickEquipment();
        var panel = lobby.MainUI_Panel.EquipmentPanel;
        var popups = lobby.MainUI_Popup;
        switch (state)
        {
            case "slot":
                popups.ShowEquipInfoPopup(eEQUIP_TYPE.Weapon);
                break;
            case "rune":
                popups.ShowRuneInfoPopup(new RuneKey(eTIER.A, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)5));
                break;
            case "merge":
                panel.OnClickRuneMergeAll();
                break;
            case "merge-result":
                // Each state starts from a fresh launch, so the merge popup has to be opened again
                // before its button can be clicked.
                panel.OnClickRuneMergeAll();
                popups.RuneMergePopup.OnClickMerge();
                break;
            case "change":
                panel.OnClickSSRuneChange();
                // The offers are copied before the clicks, so a selection that changes the list
                // cannot disturb the loop.
                foreach (var offer in popups.RuneChangePopup.Offers().Take(3).ToArray()) offer.OnClickSelect();
                break;
            case "abilities":
                panel.OnClickAbility();
                panel._abilityPanel!.OnClickAbiltiyChange();
                panel._abilityPanel._abilityObj[0].OnClickLockToggle();
                break;
            case "heroes":
                panel.OnClickShowCharacter();
                // The list is indexed by the enum's number, so it must hold the heroes in
                // eCHARACTER order.
                lobby.MainUI_Middle.CharacterPanel._list[(int)eCHARACTER.Wolf].OnClickCharacter();
                break;
            case "hero-info":
                panel.OnClickShowCharacter();
                lobby.MainUI_Middle.CharacterPanel._list[(int)eCHARACTER.Archer].OnClickCharacter();
                lobby.MainUI_Middle.CharacterPanel.OnClickEquipValuePopup();
                break;
        }
    }
}
