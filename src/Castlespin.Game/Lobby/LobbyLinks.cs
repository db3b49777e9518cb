namespace Castlespin.Game;

/// <summary>
/// The lobby objects the equipment, rune and hero screens reach: the tab, the overlays, the popup openers and the
/// status bar. Each call is a no-op while that part of the lobby is missing (a bare test world).
/// </summary>
internal static class LobbyLinks
{
    // until the lobby root holds them, whoever builds the screens registers them here
    public static EquipmentPanel? Equipment;
    public static CharacterPanel? Characters;
    public static EquipPopups? Popups;

    public static EquipmentPanel? EquipmentPanel => Equipment != null && Equipment.IsAlive ? Equipment : null;

    public static CharacterPanel? CharacterPanel => Characters != null && Characters.IsAlive ? Characters : null;

    public static RuneChangePopup? RuneChangePopup => Live?.RuneChange;

    private static EquipPopups? Live => Popups != null && Popups.IsAlive ? Popups : null;

    private static void Push(Popup? popup)
    {
        if (popup != null) PopupMgr.Instance?.AddPopup(popup);
    }

    public static void ShowRuneInfoPopup(RuneKey key)
    {
        if (Live?.RuneInfo is not { } popup) return;
        Push(popup);
        popup.ShowRune(key);
    }

    public static void ShowEquipInfoPopup(eEQUIP_TYPE type)
    {
        if (Live?.EquipSlotInfo is not { } popup) return;
        Push(popup);
        popup.ShowEquip(type);
    }

    public static void ShowRuneMergePopup() => Push(Live?.RuneMerge);

    public static void ShowRuneMergeResult(RuneKey[] array)
    {
        if (Live?.RuneMergeResult is not { } view) return;
        view.SceneObject.SetActive(true);
        view.ShowResult(array);
    }

    public static void ShowScrollPopup() => Push(Live?.Scroll);

    public static void ShowRuneChangePopup() => Push(Live?.RuneChange);

    public static void ShowCharacterInfoPopup(eCHARACTER character)
    {
        if (Live?.CharacterInfo is not { } popup) return;
        Push(popup);
        popup.ShowCharacterInfo(character);
    }

    public static void ShowGetCharacterPopup(eCHARACTER character)
    {
        if (Live?.GetCharacter is not { } popup) return;
        Push(popup);
        popup.ShowCharacter(character);
    }

    public static void UpdateGoldTxt() => UIMgr.Instance?.MainUI_Top.UpdateGoldTxt();

    /// <summary>The status bar and the lobby backdrop show the equipped hero again.</summary>
    public static void UpdateEquippedCharacter() => StandinLog.Record("Lobby.UpdateCharacter");

    /// <summary>The lobby switches to the shop tab.</summary>
    public static void OnClickShop() => StandinLog.Record("BottomMenu.OnClickShop");

    /// <summary>
    /// Hands a rune to the lobby reward panel with a one-shot action for when it closes; the panel credits it with a
    /// new mark and saves. Without a reward panel it is credited and saved at once, so it is never lost.
    /// </summary>
    public static void RewardRune(RuneKey key, Action endEvent)
    {
        if (UIMgr.Instance?.MainUI_Front?.RewardPanel is { } panel && panel.IsAlive)
        {
            panel.AddReward(key);
            panel.AddEvent(() => endEvent());
            panel.ShowReward();
            return;
        }
        var players = PlayerDataMgr.Instance;
        if (players is null) return;
        players.AddRune(key, 1);
        players.AddNewRuneList(Util.GetRuneKeyStr(key));
        DatabaseMgr.Instance?.SaveGameData();
        endEvent();
    }
}
