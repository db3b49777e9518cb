/*
 * Lays out the equipment tab, its popups and the rune tiles in code, and wires taps to the
 * components' own handlers. Each Build method receives an existing component, creates the child
 * objects under it and stores the ones that change later in the component's fields; the component
 * then writes texts, icons and visibility through those fields. Slot, Socket, RuneTileLook and
 * Hidden are the pieces shared between or within the screens. Lists are not filled here: they get
 * a pool with one tile template, from which the component draws its entries. Arrays are indexed by
 * equipment type or socket number, so their order has to agree with the enum and the data.
 */
using System.Numerics;
using static Castlespin.Game.LobbyLook;

namespace Castlespin.Game;

/// <summary>
/// The equipment tab and its popups, laid out for the 1080 x 2160 reference screen between the lobby's status bar
/// and its bottom menu.
/// </summary>
internal static class EquipmentLook
{
    /// <summary>
    /// These strings are keys handed to Terms.Get, which supplies the text to show. Changing one
    /// changes the lookup, not just the wording.
    /// </summary>
    public const string UpgradeAllTerm = "모두 강화";
    public const string ReleaseAllTerm = "모두 해제";
    public const string ScrollTerm = "주문서";
    public const string AbilityTerm = "능력";
    public const string MergeTerm = "룬 합성";
    public const string ChangeTerm = "불멸 교환";
    public const string InsertTerm = "장착";
    public const string LockTerm = "잠금";
    public const string NewTerm = "새 룬";
    public const string UpgradeTerm = "강화하기";
    public const string NoSSRuneTerm = "교환할 불멸 룬 없음";
    public const string ChooseSocketTerm = "교체";
    public const string MergeResultTerm = "합성 결과";
    public const string HeroesTerm = "영웅";
    public const string PresetTerm = "프리셋";

    /// <summary>
    /// The tile of the tab's rune list. The look comes from RuneTileLook, which the rune info popup
    /// also uses, so a change there shows in both places.
    /// </summary>
    public static readonly Template RuneTile = new("RuneObj", () =>
    {
        var o = new SceneObject("RuneObj");
        RuneTileLook(o.AddComponent<RuneObj>(), tappable: true);
        return o;
    });

    public static readonly Template MergeTile = new("RuneObj_Merge", () =>
    {
        var o = new SceneObject("RuneObj_Merge");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(130, 130);
        Img("Slot", o.Transform, new Vector2(130, 130), Vector2.Zero, Color.White, UiArt.IconSlot, raycast: true);
        var tile = o.AddComponent<RuneObj_Merge>();
        tile._runeIcon = Img("Icon", o.Transform, new Vector2(104, 104), Vector2.Zero, Color.White);
        // The slot image is found again by its name, so renaming "Slot" above without changing
        // this line makes the lookup return null and the build fail.
        Tap(o.Transform.Find("Slot")!.SceneObject, tile.OnClickRuneInfo);
        return o;
    });

    public static readonly Template ChangeTile = new("Rune_Change", () =>
    {
        var o = new SceneObject("Rune_Change");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(140, 140);
        var slot = Img("Slot", o.Transform, new Vector2(140, 140), Vector2.Zero, Color.White, UiArt.IconSlot, raycast: true);
        var tile = o.AddComponent<Rune_Change>();
        tile._runeIcon = Img("Icon", o.Transform, new Vector2(112, 112), Vector2.Zero, Color.White);
        // Shade that marks a chosen tile. It has the slot's full size but does not ask for
        // raycasts, leaving the tap to the slot, so a second tap can still reach OnClickSelect.
        tile._disableObj = Img("Chosen", o.Transform, new Vector2(140, 140), Vector2.Zero, new Color(0f, 0f, 0f, 0.65f), "PanelDark").SceneObject;
        tile._disableObj.SetActive(false);
        Tap(slot.SceneObject, tile.OnClickSelect);
        return o;
    });

    /// <summary>
    /// Fills an object that already carries a RuneObj with the rune picture, amount, lock mark,
    /// shade and new mark. The three state marks start switched off, so a fresh tile shows a plain
    /// rune until the component says otherwise. With tappable false the slot takes no raycasts and
    /// no handler is bound.
    /// </summary>
    private static void RuneTileLook(RuneObj tile, bool tappable)
    {
        var o = tile.SceneObject;
        // Reuses a rectangle that is already there, so the method works on a bare object as well
        // as on one that has been placed.
        var rect = o.GetComponent<UiRect>() ?? o.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(150, 150);
        var slot = Img("Slot", o.Transform, new Vector2(150, 150), Vector2.Zero, Color.White, UiArt.IconSlot, raycast: tappable);
        tile._runeIcon = Img("Icon", o.Transform, new Vector2(112, 112), new Vector2(0, 10), Color.White);
        var amountBack = Img("AmountBack", o.Transform, new Vector2(110, 44), new Vector2(18, -50), new Color(0f, 0f, 0f, 0.75f), "PanelDark");
        tile._amountTxt = Txt("Amount", amountBack.Transform, new Vector2(104, 40), Vector2.Zero, 32, "", color: Color.White, bold: true);
        var lockBack = Img("Lock", o.Transform, new Vector2(82, 42), new Vector2(-32, 50), new Color(0.1f, 0.1f, 0.14f, 0.95f), "PanelDark");
        Txt("LockText", lockBack.Transform, new Vector2(78, 40), Vector2.Zero, 29, Terms.Get(LockTerm), color: Gold, bold: true);
        tile._lockObj = lockBack.SceneObject;
        tile._lockObj.SetActive(false);
        tile._disableObj = Img("Disable", o.Transform, new Vector2(150, 150), Vector2.Zero, new Color(0.05f, 0.05f, 0.08f, 0.6f), "PanelDark").SceneObject;
        tile._disableObj.SetActive(false);
        var fresh = Img("New", o.Transform, new Vector2(70, 40), new Vector2(42, 52), Badge, "PanelDark");
        Txt("NewText", fresh.Transform, new Vector2(68, 38), Vector2.Zero, 29, Terms.Get(NewTerm), color: Color.White, bold: true);
        tile._noticeNewObj = fresh.SceneObject;
        tile._noticeNewObj.SetActive(false);
        if (tappable) Tap(slot.SceneObject, tile.OnClickRuneInfo);
    }

    /// <summary>
    /// Builds one equipment cell: framed icon, level text, a row of socket dots, the plus mark and
    /// a white flash. The tab uses it with taps opening the equipment; the slot popup uses it as a
    /// plain picture with tappable false.
    /// </summary>
    private static EquipSlot Slot(Transform parent, string name, Vector2 position, bool tappable)
    {
        var back = Img(name, parent, new Vector2(230, 196), position, Cell, "PanelDark", raycast: tappable);
        var slot = back.SceneObject.AddComponent<EquipSlot>();
        var frame = Img("IconSlot", back.Transform, new Vector2(120, 120), new Vector2(0, 30), Color.White, UiArt.IconSlot);
        slot._icon = Img("Icon", frame.Transform, new Vector2(98, 98), Vector2.Zero, Color.White);
        slot._levelTxt = Txt("Level", back.Transform, new Vector2(210, 40), new Vector2(0, -50), 32, "", color: Color.White, bold: true);
        slot._runeState = new UiImage[EquipSlotData.SocketCount];
        // Dots run left to right in steps of 38 from -76. Index 0 lies at -76, index 2 at 0 and
        // index 4 at 76, so the row is centred for five sockets; another SocketCount needs a new
        // start value. The colour is read from the slot component, which therefore has to be added
        // first.
        for (int i = 0; i < slot._runeState.Length; i++)
            slot._runeState[i] = Img("Socket" + i, back.Transform, new Vector2(30, 30), new Vector2(-76 + i * 38, -82), slot._disableColor, "Circle");
        var arrow = Img("Arrow", back.Transform, new Vector2(48, 48), new Vector2(90, 80), new Color(0.3f, 0.95f, 0.35f, 1f), "Circle");
        Txt("ArrowText", arrow.Transform, new Vector2(44, 44), Vector2.Zero, 32, "+", color: new Color(0.05f, 0.25f, 0.05f, 1f), bold: true);
        slot._arrow = arrow.SceneObject;
        slot._arrow.SetActive(false);
        // The overlay rests fully clear, and the tween below ends at that same clear white after
        // 0.4 seconds, so nothing of the flash stays on the cell once it has played.
        var flash = Img("Flash", back.Transform, new Vector2(230, 196), Vector2.Zero, new Color(1f, 1f, 1f, 0f), "PanelDark");
        var tween = flash.SceneObject.AddComponent<ColorTweener>();
        tween.From = new Color(1f, 1f, 1f, 0.8f);
        tween.To = new Color(1f, 1f, 1f, 0f);
        tween.Duration = 0.4f;
        slot._whiteFlash = tween;
        if (tappable) Tap(back.SceneObject, slot.OnClickShowEquip);
        return slot;
    }

    /// <summary>
    /// Builds the tab from top to bottom: equipment cells around the hero, the four action buttons,
    /// the sort and merge bar, then the rune list. Button handlers are methods of the panel passed
    /// in, while texts and notice dots are kept in its fields for later refreshes.
    /// </summary>
    public static void BuildPanel(EquipmentPanel panel)
    {
        // The using declaration holds the build scope open until the method returns, so the
        // objects created below, nested helpers included, are made inside it.
        using var scope = GameLoop.Build();
        var root = panel.SceneObject;
        // the lobby gives the tab its rectangle between the status bar and the bottom menu; alone it fills its parent
        if (root.GetComponent<UiRect>() is null) root.AddComponent<UiRect>().Stretch();
        var t = root.Transform;
        Img("Back", t, new Vector2(1080, 1560), Vector2.Zero, new Color(0.07f, 0.07f, 0.1f, 0.96f), "White", raycast: true);
        var top = Img("SlotArea", t, new Vector2(1040, 760), new Vector2(0, 400), Dark, "PanelDark", raycast: true);
        // Indexed by eEQUIP_TYPE. The loop below writes 0 to 2 in the left column and 3 to 5 in
        // the right, so Max has to be six: a larger value leaves empty entries and a smaller one
        // runs past the end.
        panel.EquipSlots = new EquipSlot[(int)eEQUIP_TYPE.Max];
        for (int i = 0; i < 3; i++)
        {
            // Rows stand at 272, 66 and -140. A cell is 196 high, so the step of 206 leaves a gap
            // of 10.
            panel.EquipSlots[i] = Slot(top.Transform, "EquipSlot" + i, new Vector2(-385, 272 - i * 206), true);
            panel.EquipSlots[i + 3] = Slot(top.Transform, "EquipSlot" + (i + 3), new Vector2(385, 272 - i * 206), true);
        }
        var hero = Img("Character", top.Transform, new Vector2(300, 300), new Vector2(0, 190), Color.White, UiArt.IconSlot, raycast: true);
        panel._characterImg = Img("CharacterIcon", hero.Transform, new Vector2(250, 250), Vector2.Zero, Color.White);
        Tap(hero.SceneObject, panel.OnClickShowCharacter);
        var heroLabel = Img("HeroLabel", hero.Transform, new Vector2(200, 50), new Vector2(0, -150), new Color(0f, 0f, 0f, 0.8f), "PanelDark");
        Txt("Text", heroLabel.Transform, new Vector2(190, 46), Vector2.Zero, 34, Terms.Get(HeroesTerm), color: Color.White, bold: true);
        panel._characterNotice = Dot(hero.Transform, new Vector2(130, 130));
        Txt("AtkLabel", top.Transform, new Vector2(300, 44), new Vector2(0, -30), 36, Terms.Get("공격력"), color: Gold, bold: true);
        panel._atkTxt = Txt("Atk", top.Transform, new Vector2(300, 64), new Vector2(0, -82), 56, "", color: Color.White, bold: true);

        var (upgrade, _) = Btn("UpgradeAllButton", top.Transform, new Vector2(240, 100), new Vector2(-375, -315), "Button", Terms.Get(UpgradeAllTerm), panel.OnClickUpgradeAll, 40);
        // A notice dot is a child of its button, with a position measured from the button's
        // centre: (106, 36) falls near the top right corner of a 240 x 100 button. Change it
        // together with the button size.
        panel._upgradeAll = Dot(upgrade.Transform, new Vector2(106, 36));
        Btn("ReleaseAllButton", top.Transform, new Vector2(240, 100), new Vector2(-125, -315), "ButtonGray", Terms.Get(ReleaseAllTerm), panel.OnClickReleaseAll, 40);
        Btn("ScrollButton", top.Transform, new Vector2(240, 100), new Vector2(125, -315), "ButtonBlue", Terms.Get(ScrollTerm), panel.OnClickShowScroll, 40);
        var (ability, _) = Btn("AbilityButton", top.Transform, new Vector2(240, 100), new Vector2(375, -315), "ButtonBlue", Terms.Get(AbilityTerm), panel.OnClickAbility, 40);
        panel._abilityNotice = Dot(ability.Transform, new Vector2(106, 36));

        var bar = Ui.Rect("RuneBar", t, new Vector2(1040, 100), new Vector2(0, -35));
        var (sort, sortTxt) = Btn("SortButton", bar.Transform, new Vector2(300, 92), new Vector2(-360, 0), "ButtonGray", Terms.Get(EquipmentPanel.AllTerm), panel.OnClickSortToggle, 40);
        // The label is kept because the sort button's text changes with the chosen filter; the
        // "all" term is what it starts with.
        panel._sortTxt = sortTxt;
        var (merge, _) = Btn("MergeAllButton", bar.Transform, new Vector2(320, 92), new Vector2(0, 0), "Button", Terms.Get(MergeTerm), panel.OnClickRuneMergeAll, 40);
        panel._mergeAll = Dot(merge.Transform, new Vector2(142, 32));
        Btn("SSChangeButton", bar.Transform, new Vector2(320, 92), new Vector2(350, 0), "ButtonBlue", Terms.Get(ChangeTerm), panel.OnClickSSRuneChange, 40);
        _ = sort;

        // Six tiles of 150 with five gaps of 16 take 980 of the 1040 width. A larger tile or gap
        // has to be checked against that sum.
        var content = GridList("RuneList", t, new Vector2(1040, 680), new Vector2(0, -430), new Vector2(150, 150), new Vector2(16, 16), 6, Dark);
        panel._listContent = content.Transform;
        // The pool lives on the list's content object, under which the tiles belong so that the
        // grid can place them. Its _origin holds the one template it builds from.
        var pool = content.SceneObject.AddComponent<RuneObjPool>();
        pool._origin = [RuneTile];
        panel.Pool = pool;

        // Just an object with the component is made here. Its contents come from
        // BuildAbilityPanel, so a field added to AbilityPanel has to be set there.
        panel._abilityPanel = new SceneObject("AbilityPanel", t, false).AddComponent<AbilityPanel>();
    }

    /// <summary>
    /// Shows one equipment slot with its sockets, upgrade price and actions. The same popup serves
    /// different slots, so the title, value, prices and scroll icon are left blank here and kept in
    /// fields for the popup to fill.
    /// </summary>
    public static void BuildSlotPopup(EquipSlotInfoPopup popup)
    {
        using var scope = GameLoop.Build();
        var size = new Vector2(980, 1640);
        // The title is passed empty and the header label taken back through the out parameter,
        // because it becomes the type text that changes with the slot.
        var panel = Dialog(popup, size, "", out var header);
        popup._typeTxt = header;
        popup._equipSlot = Slot(panel, "EquipSlot", new Vector2(-300, 520), false);
        var valueBack = Img("ValueBack", panel, new Vector2(500, 200), new Vector2(150, 530), Dark, "PanelDark");
        popup._valueTypeTxt = Txt("ValueType", valueBack.Transform, new Vector2(460, 56), new Vector2(0, 45), 44, "", color: Gold, bold: true);
        popup._valueTxt = Txt("Value", valueBack.Transform, new Vector2(460, 64), new Vector2(0, -35), 48, "", color: Color.White, bold: true);
        var sockets = Img("Sockets", panel, new Vector2(900, 800), new Vector2(0, 0), Dark, "PanelDark");
        popup._runeSlots = new RuneSlot[EquipSlotData.SocketCount];
        // Socket rows start at 312 and step down by 156, ending at -312 for index 4. Each is 140
        // high, which leaves gaps of 16 and fits five rows into the 800 high back.
        for (int i = 0; i < popup._runeSlots.Length; i++)
            popup._runeSlots[i] = Socket(sockets.Transform, i, new Vector2(0, 312 - i * 156), release: true);
        var prices = Img("Prices", panel, new Vector2(900, 130), new Vector2(0, -500), Dark, "PanelDark");
        var gold = Img("GoldIcon", prices.Transform, new Vector2(80, 80), new Vector2(-390, 0), Color.White);
        gold.Sprite = new Sprite(SpriteKeys.Asset(eASSET.Gold));
        popup._goldTxt = Txt("Gold", prices.Transform, new Vector2(320, 60), new Vector2(-180, 0), 42, "", UiAlignment.MiddleLeft, Color.White, true);
        // No sprite is set, unlike the gold icon: which scroll is needed depends on the equipment
        // type, so the image is kept in a field instead.
        popup._scroll = Img("ScrollIcon", prices.Transform, new Vector2(80, 80), new Vector2(60, 0), Color.White);
        popup._scrollTxt = Txt("Scroll", prices.Transform, new Vector2(300, 60), new Vector2(260, 0), 42, "", UiAlignment.MiddleLeft, Color.White, true);
        Btn("ReleaseAllButton", panel, new Vector2(360, 120), new Vector2(-220, -680), "ButtonGray", Terms.Get(ReleaseAllTerm), popup.OnClickReleaseAll, 44);
        var (upgrade, _) = Btn("UpgradeButton", panel, new Vector2(360, 120), new Vector2(220, -680), "Button", Terms.Get(UpgradeTerm), popup.OnClickUpgrade, 44);
        // A child of the upgrade button with exactly its size, so the grey covers the whole face
        // and moves with it. Resize the two together.
        popup._disableObj = Img("Disable", upgrade.Transform, new Vector2(360, 120), Vector2.Zero, new Color(0.1f, 0.1f, 0.1f, 0.6f), "PanelDark", raycast: true).SceneObject;
        popup._disableObj.SetActive(false);
    }

    /// <summary>
    /// One socket row, used by the slot popup with a release button and by the rune info popup
    /// without. The flag decides the text width as well as whether that button exists.
    /// </summary>
    private static RuneSlot Socket(Transform parent, int index, Vector2 position, bool release)
    {
        var back = Img("RuneSlot" + index, parent, new Vector2(860, 140), position, Cell, "PanelDark");
        var socket = back.SceneObject.AddComponent<RuneSlot>();
        Img("IconSlot", back.Transform, new Vector2(120, 120), new Vector2(-360, 0), Color.White, UiArt.IconSlot);
        // Rune picture and description hang under one object so that a single switch turns the row
        // from empty to filled. The icon frame stays outside it and remains visible for an empty
        // socket. The row starts as empty.
        var info = Ui.Rect("RuneInfo", back.Transform, new Vector2(860, 140));
        socket._runeInfo = info.SceneObject;
        socket._runeImg = Img("Icon", info.Transform, new Vector2(100, 100), new Vector2(-360, 0), Color.White);
        // Both layouts keep the text's left edge at -270. With the release button the text is 460
        // wide and ends at 190, 20 short of the button's edge at 210; without it the text widens
        // to 640.
        socket._descriptionTxt = Txt("Description", info.Transform, new Vector2(release ? 460 : 640, 110), new Vector2(release ? -40 : 50, 0), 38, "", UiAlignment.MiddleLeft, Color.White);
        info.SceneObject.SetActive(false);
        if (release)
        {
            var (button, _) = Btn("ReleaseButton", back.Transform, new Vector2(200, 96), new Vector2(310, 0), "ButtonGray", Terms.Get(EquipSlotInfoPopup.ReleaseTitleTerm), socket.OnClickRelease, 38);
            // Set just in this branch: sockets built with release false have no release button, so
            // code that touches _releaseBtn must allow for that.
            socket._releaseBtn = button;
        }
        // It occupies the same spot as the release button, so it starts switched off; showing both
        // would stack them.
        var (pick, _) = Btn("EventButton", back.Transform, new Vector2(200, 96), new Vector2(310, 0), "Button", Terms.Get(ChooseSocketTerm), socket.OnClickEvent, 40);
        socket._eventBtn = pick.SceneObject;
        socket._eventBtn.SetActive(false);
        return socket;
    }

    /// <summary>
    /// Lists the scrolls, one cell per equipment type, with icon, name and amount. Icon and name
    /// both come from GetScroll for the cell's index, so they cannot disagree; the amounts start at
    /// "0" and are kept in _amountTxt for the popup to update.
    /// </summary>
    public static void BuildScrollPopup(ScrollPopup popup)
    {
        using var scope = GameLoop.Build();
        var size = new Vector2(940, 900);
        var panel = Dialog(popup, size, Terms.Get(ScrollTerm), out _);
        popup._amountTxt = new UiText[(int)eEQUIP_TYPE.Max];
        // The position in this array is the equipment type: cell i shows the scroll of type i and
        // calls handler i. A reordered or extended eEQUIP_TYPE needs the same change here, or
        // cells open the wrong information or the index runs out.
        Action[] infos = [popup.ShowInfoHat, popup.ShowInfoArmor, popup.ShowInfoShoes, popup.ShowInfoWeapon, popup.ShowInfoPendant, popup.ShowInfoRing];
        for (int i = 0; i < popup._amountTxt.Length; i++)
        {
            // Three cells to a row: the remainder picks the column and the whole-number quotient
            // the row. Index 4 gives column 1 and row 1, so x is -290 + 290 = 0 and y is 150 - 310
            // = -160.
            var at = new Vector2(-290 + i % 3 * 290, 150 - i / 3 * 310);
            var cell = Img("Scroll" + i, panel, new Vector2(270, 290), at, Dark, "PanelDark", raycast: true);
            var icon = Img("Icon", cell.Transform, new Vector2(120, 120), new Vector2(0, 70), Color.White);
            icon.Sprite = new Sprite(SpriteKeys.Asset(EquipSlotInfoPopup.GetScroll((eEQUIP_TYPE)i)));
            Txt("Name", cell.Transform, new Vector2(250, 84), new Vector2(0, -32), 32, Terms.Get(EnumName.Of(EquipSlotInfoPopup.GetScroll((eEQUIP_TYPE)i))), color: Color.White);
            popup._amountTxt[i] = Txt("Amount", cell.Transform, new Vector2(240, 50), new Vector2(0, -112), 42, "0", color: Gold, bold: true);
            Tap(cell.SceneObject, infos[i]);
        }
    }

    /// <summary>
    /// Shows a single rune with its type, tier, lock button and description, above the sockets it
    /// could go into. Insert and lock call the popup directly, while picking a socket goes through
    /// the event button that Socket makes in each row.
    /// </summary>
    public static void BuildRuneInfoPopup(RuneInfoPopup popup)
    {
        using var scope = GameLoop.Build();
        var size = new Vector2(980, 1660);
        var panel = Dialog(popup, size, Terms.Get("룬"), out _);
        // Built directly rather than from the RuneTile template, because this tile stands alone,
        // belongs to no pool and must not react to taps.
        var tileObj = new SceneObject("RuneObj", panel);
        var tile = tileObj.AddComponent<RuneObj>();
        RuneTileLook(tile, tappable: false);
        // Has to come after RuneTileLook, which adds the rectangle; before that call the lookup
        // would give null.
        tile.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-330, 560);
        popup._obj = tile;
        popup._typeTxt = Txt("Type", panel, new Vector2(420, 56), new Vector2(60, 610), 46, "", UiAlignment.MiddleLeft, Ink, true);
        popup._tierImg = Img("Tier", panel, new Vector2(200, 54), new Vector2(-50, 530), Color.White, "PanelDark");
        popup._tierTxt = Txt("TierText", popup._tierImg.Transform, new Vector2(190, 50), Vector2.Zero, 36, "", color: Color.White, bold: true);
        var lockBtn = Img("LockButton", panel, new Vector2(200, 90), new Vector2(320, 570), Color.White, "ButtonGray", raycast: true);
        popup._lockObj = lockBtn;
        // The order is fixed by how the popup indexes the array: 0 is "Button", 1 is "ButtonGray".
        // The lock button above is created with the second look.
        popup._lockSprs = [new Sprite("Button"), new Sprite("ButtonGray")];
        Txt("Label", lockBtn.Transform, new Vector2(180, 80), Vector2.Zero, 40, Terms.Get(LockTerm), color: UiArt.ButtonInk, bold: true);
        Tap(lockBtn.SceneObject, popup.OnClickLockToggle);
        var desc = Img("DescriptionBack", panel, new Vector2(900, 150), new Vector2(0, 380), Dark, "PanelDark");
        popup._descriptionTxt = Txt("Description", desc.Transform, new Vector2(860, 130), Vector2.Zero, 44, "", color: Color.White, bold: true);
        var sockets = Img("Sockets", panel, new Vector2(900, 800), new Vector2(0, -150), Dark, "PanelDark");
        popup._runeSlots = new RuneSlot[EquipSlotData.SocketCount];
        for (int i = 0; i < popup._runeSlots.Length; i++)
            popup._runeSlots[i] = Socket(sockets.Transform, i, new Vector2(0, 312 - i * 156), release: false);
        Btn("InsertButton", panel, new Vector2(400, 120), new Vector2(0, -690), "Button", Terms.Get(InsertTerm), popup.OnClickInsert, 46);
    }

    /// <summary>
    /// Lists the runes offered for merging, with one button that starts the merge. The tiles come
    /// from MergeTile through the pool once the popup has its list.
    /// </summary>
    public static void BuildMergePopup(RuneMergePopup popup)
    {
        using var scope = GameLoop.Build();
        var size = new Vector2(980, 1500);
        var panel = Dialog(popup, size, Terms.Get(MergeTerm), out _);
        // Six tiles of 130 with five gaps of 12 take 840 of the 900 width.
        var content = GridList("MergeList", panel, new Vector2(900, 1080), new Vector2(0, 40), new Vector2(130, 130), new Vector2(12, 12), 6, Dark);
        popup._listContent = content.Transform;
        var pool = content.SceneObject.AddComponent<RuneObj_MergePool>();
        pool._origin = [MergeTile];
        popup._pool = pool;
        Btn("MergeButton", panel, new Vector2(400, 120), new Vector2(0, -620), "Button", Terms.Get(MergeTerm), popup.OnClickMerge, 46);
    }

    /// <summary>
    /// Builds a full-screen result view without the Dialog helper: it stretches the root, dims it
    /// and places its own panel and header band. Calling it twice on one view would add a second
    /// panel, since just the root's rectangle and image are reused.
    /// </summary>
    public static void BuildMergeResult(RuneMergeResult view)
    {
        using var scope = GameLoop.Build();
        var root = view.SceneObject;
        (root.GetComponent<UiRect>() ?? root.AddComponent<UiRect>()).Stretch();
        var dim = root.GetComponent<UiImage>() ?? root.AddComponent<UiImage>();
        dim.Color = UiArt.Dim;
        // The dim takes raycasts over the whole screen, so touches beside the panel do not fall
        // through to the screen behind.
        dim.RaycastTarget = true;
        var size = new Vector2(940, 1100);
        var panel = UiBuild.Panel("Panel", root.Transform, size, Vector2.Zero);
        // Width and height follow from the panel size: 940 - 60 = 880 wide, centred at 1100 / 2 -
        // 85 = 465, near the top edge.
        var band = Img("HeaderBand", panel.Transform, new Vector2(size.X - 60, 110), new Vector2(0, size.Y / 2 - 85), Color.White, UiArt.PopupHeader);
        Txt("Header", band.Transform, new Vector2(size.X - 220, 96), Vector2.Zero, 56, Terms.Get(MergeResultTerm), bold: true);
        var content = GridList("ResultList", panel.Transform, new Vector2(860, 700), new Vector2(0, 20), new Vector2(150, 160), new Vector2(14, 14), 5, Dark);
        view._listContent = content.Transform;
        var pool = content.SceneObject.AddComponent<RewardObjPool>();
        // The result entries use the rune entry template of the battle screens, so a change to
        // that template shows here too.
        pool._origin = [BattleScreenTemplates.RuneEntry()];
        view._pool = pool;
        Btn("OkButton", panel.Transform, new Vector2(380, 120), new Vector2(0, -440), UiArt.ButtonOk, Terms.Get("확인"), view.OnClickClose, 46);
    }

    /// <summary>
    /// Exchanges runes in two steps on one screen: three rows on top hold the chosen runes, and the
    /// list below offers the ones to choose from. Choosing and releasing are handled by the popup
    /// and the row components; this method connects them.
    /// </summary>
    public static void BuildChangePopup(RuneChangePopup popup)
    {
        using var scope = GameLoop.Build();
        var size = new Vector2(980, 1660);
        var panel = Dialog(popup, size, Terms.Get(ChangeTerm), out _);
        popup._runeChangeObj = new RuneChangeObj[3];
        for (int i = 0; i < 3; i++)
        {
            var back = Img("RuneChangeObj" + i, panel, new Vector2(900, 150), new Vector2(0, 570 - i * 166), Dark, "PanelDark");
            var slot = back.SceneObject.AddComponent<RuneChangeObj>();
            // The row needs its popup because releasing a rune also concerns the list and the
            // change button, which belong to the popup.
            slot._popup = popup;
            // A tint of the row's full size, kept as one object so that the row can show its
            // filled state with a single switch.
            var enable = Img("Enable", back.Transform, new Vector2(900, 150), Vector2.Zero, new Color(0.3f, 0.22f, 0.45f, 1f), "PanelDark");
            slot._enableObj = enable.SceneObject;
            Img("IconSlot", back.Transform, new Vector2(124, 124), new Vector2(-375, 0), Color.White, UiArt.IconSlot);
            slot._iconImg = Img("Icon", back.Transform, new Vector2(104, 104), new Vector2(-375, 0), Color.White);
            slot._descriptionTxt = Txt("Description", back.Transform, new Vector2(470, 120), new Vector2(-30, 0), 38, "-", UiAlignment.MiddleLeft, Color.White);
            var (release, _) = Btn("ReleaseButton", back.Transform, new Vector2(190, 92), new Vector2(330, 0), "ButtonGray", Terms.Get(EquipSlotInfoPopup.ReleaseTitleTerm), slot.OnClickRelease, 36);
            slot._releaseObj = release.SceneObject;
            popup._runeChangeObj[i] = slot;
        }
        var content = GridList("OfferList", panel, new Vector2(900, 740), new Vector2(0, -240), new Vector2(140, 140), new Vector2(12, 12), 5, Dark);
        popup._listContent = content.Transform;
        var pool = content.SceneObject.AddComponent<Rune_ChangePool>();
        pool._origin = [ChangeTile];
        popup._pool = pool;
        // Placed at the centre of the offer list, where the tiles would be, as the message for an
        // empty list. It is not switched off here, so the popup has to set its visibility from the
        // list.
        popup._noticeObj = Txt("Notice", panel, new Vector2(800, 120), new Vector2(0, -240), 44, Terms.Get(NoSSRuneTerm), color: Color.White).SceneObject;
        var (change, _) = Btn("ChangeButton", panel, new Vector2(400, 120), new Vector2(0, -700), "Button", Terms.Get(ChangeTerm), popup.OnClickChange, 46);
        popup._changeBtn = change.SceneObject;
        // Hidden at the start, when no rune has been chosen yet; the popup has to switch it on.
        popup._changeBtn.SetActive(false);
    }

    /// <summary>
    /// Builds the ability window: preset and stamp count on top, five ability rows, two covers for
    /// locked rows and the reroll button with its cost. It makes its own dim and header, as the
    /// merge result does. The rows have to exist before the covers, which are placed by them.
    /// </summary>
    public static void BuildAbilityPanel(AbilityPanel panel)
    {
        using var scope = GameLoop.Build();
        var root = panel.SceneObject;
        (root.GetComponent<UiRect>() ?? root.AddComponent<UiRect>()).Stretch();
        var dim = root.GetComponent<UiImage>() ?? root.AddComponent<UiImage>();
        dim.Color = UiArt.Dim;
        dim.RaycastTarget = true;
        var size = new Vector2(980, 1480);
        var window = UiBuild.Panel("Panel", root.Transform, size, Vector2.Zero);
        var t = window.Transform;
        var band = Img("HeaderBand", t, new Vector2(size.X - 60, 110), new Vector2(0, size.Y / 2 - 85), Color.White, UiArt.PopupHeader);
        Txt("Header", band.Transform, new Vector2(size.X - 220, 96), Vector2.Zero, 56, Terms.Get(AbilityTerm), bold: true);
        var (close, _) = UiBuild.Button("CloseButton", t, new Vector2(96, 96), new Vector2(size.X / 2 - 40, size.Y / 2 - 40), UiArt.ButtonClose, "×", 64);
        close.OnClick.AddListener(panel.OnClickClose);
        var (info, _) = Btn("InfoButton", band.Transform, new Vector2(84, 84), new Vector2(-(size.X - 60) / 2 + 60, 0), "ButtonBlue", "?", panel.OnClickPriorityPopup, 50);
        _ = info;
        Txt("PresetLabel", t, new Vector2(200, 50), new Vector2(-340, 560), 36, Terms.Get(PresetTerm), color: Ink, bold: true);
        var (preset, presetTxt) = Btn("PresetButton", t, new Vector2(200, 90), new Vector2(-340, 490), "ButtonGray", "1", panel.OnClickPreset, 48);
        panel._presetTxt = presetTxt;
        _ = preset;
        var coin = Img("StampIcon", t, new Vector2(80, 80), new Vector2(200, 500), Color.White);
        coin.Sprite = new Sprite(SpriteKeys.Asset(eASSET.Stamp));
        panel._abilityCoinTxt = Txt("Stamps", t, new Vector2(200, 60), new Vector2(340, 500), 46, "0", UiAlignment.MiddleLeft, Ink, true);

        panel._abilityObj = new AbilityObj[5];
        // Rows stand at 340, 164, -12, -188 and -364: a step of 176 for a height of 160, which
        // leaves gaps of 16.
        for (int i = 0; i < 5; i++)
        {
            var back = Img("AbilityObj" + i, t, new Vector2(900, 160), new Vector2(0, 340 - i * 176), Dark, "PanelDark", raycast: true);
            var view = back.SceneObject.AddComponent<AbilityObj>();
            view._abilityPanel = panel;
            // The tap is bound to the row's back, so a touch anywhere on it toggles the lock; the
            // tints and the flash laid over it do not ask for raycasts.
            view._btn = Tap(back.SceneObject, view.OnClickLockToggle);
            // The starting colour is the component's own default, which is why the component is
            // added before this image.
            view._tierImg = Img("Tier", back.Transform, new Vector2(140, 140), new Vector2(-370, 0), view._default, "PanelDark");
            view._iconImg = Img("Icon", view._tierImg.Transform, new Vector2(110, 110), Vector2.Zero, Color.White);
            view._tierTxt = Txt("TierText", back.Transform, new Vector2(160, 50), new Vector2(-190, 0), 38, "-", color: Color.White, bold: true);
            view._valueTxt = Txt("Value", back.Transform, new Vector2(420, 110), new Vector2(120, 0), 40, "", UiAlignment.MiddleLeft, Color.White, true);
            var lockObj = Img("Locked", back.Transform, new Vector2(900, 160), Vector2.Zero, new Color(1f, 0.82f, 0.25f, 0.3f), "PanelDark");
            // Tint and lock icon are two objects with two fields, and both are left switched on
            // here; the row component has to set them together for a locked or free ability.
            view._lockObj = lockObj.SceneObject;
            var lockIcon = Img("LockIcon", back.Transform, new Vector2(120, 56), new Vector2(365, 0), Color.White, "Button");
            Txt("Text", lockIcon.Transform, new Vector2(114, 52), Vector2.Zero, 34, Terms.Get(LockTerm), color: UiArt.ButtonInk, bold: true);
            view._lockIcon = lockIcon.SceneObject;
            var flash = Img("Flash", back.Transform, new Vector2(900, 160), Vector2.Zero, new Color(1f, 1f, 1f, 0f), "PanelDark");
            var flashTween = flash.SceneObject.AddComponent<ColorTweener>();
            flashTween.From = new Color(1f, 1f, 1f, 0.8f);
            flashTween.To = new Color(1f, 1f, 1f, 0f);
            flashTween.Duration = 0.35f;
            view._flash = flashTween;
            // Scales the row itself from 0.92 to 1 in 0.2 seconds. The end value is the normal
            // size, so a finished tween leaves the layout as built.
            var tween = back.SceneObject.AddComponent<Tweener>();
            tween.Type = Tweener.eTWEENTYPE.Scale;
            tween.From = new Vector3(0.92f, 0.92f, 1f);
            tween.To = Vector3.One;
            tween.Duration = 0.2f;
            view._tween = tween;
            panel._abilityObj[i] = view;
        }
        // The last two rows, index 3 and 4, can be locked as a whole, one with the artefact text
        // and one with the skill text. Other row counts or another order need these indices
        // changed.
        panel._hiddenArtifact = Hidden(t, panel._abilityObj[3], "능력 잠김 유물");
        panel._hiddenSkill = Hidden(t, panel._abilityObj[4], "능력 잠김 스킬");
        var (reroll, _) = Btn("RerollButton", t, new Vector2(420, 130), new Vector2(0, -590), "Button", Terms.Get("능력 변경"), panel.OnClickAbiltiyChange, 44);
        // Moves the button's own label up to make room for the cost line at -34. It runs before
        // the cost text is added, so the label made by Btn is the text that the search finds.
        reroll.GetComponentInChildren<UiText>()!.Rect.AnchoredPosition = new Vector2(0, 16);
        panel._costTxt = Txt("Cost", reroll.Transform, new Vector2(300, 44), new Vector2(0, -34), 34, "", color: UiArt.ButtonInk, bold: true);
        panel._disableBtnObj = Img("Disable", reroll.Transform, new Vector2(420, 130), Vector2.Zero, new Color(0.1f, 0.1f, 0.1f, 0.6f), "PanelDark", raycast: true).SceneObject;
        panel._disableBtnObj.SetActive(false);
    }

    /// <summary>
    /// Makes the cover that hides a whole ability row and tells why it is locked; for the fourth
    /// row it is named "Hidden_AbilityObj3". It starts switched off and is returned for the panel
    /// to show.
    /// </summary>
    private static SceneObject Hidden(Transform parent, AbilityObj slot, string term)
    {
        // The cover hangs beside the row, not under it, so the row's scale tween does not shrink
        // it. The position is copied once: a row moved later leaves its cover behind.
        var at = slot.GetComponent<UiRect>()!.AnchoredPosition;
        var cover = Img("Hidden_" + slot.SceneObject.Name, parent, new Vector2(900, 160), at, new Color(0.05f, 0.05f, 0.08f, 0.92f), "PanelDark", raycast: true);
        Txt("Text", cover.Transform, new Vector2(860, 120), Vector2.Zero, 40, Terms.Get(term), color: Color.White, bold: true);
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }
}
