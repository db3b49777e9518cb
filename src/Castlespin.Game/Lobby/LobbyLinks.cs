namespace Castlespin.Game;

/// <summary>
/// The lobby objects the equipment, rune and hero screens reach: the tab, the overlays, the popup openers and the
/// status bar, all through the lobby root. Each call is a no-op while there is no lobby.
/// </summary>
internal static class LobbyLinks
{
    private static UIMgr? Lobby => UIMgr.Instance;

    public static EquipmentPanel? EquipmentPanel => Lobby?.MainUI_Panel?.EquipmentPanel;

    public static CharacterPanel? CharacterPanel => Lobby?.MainUI_Middle?.CharacterPanel;

    public static RuneChangePopup? RuneChangePopup => Lobby?.MainUI_Popup?.RuneChangePopup;

    private static MainUI_Popup? Popups => Lobby?.MainUI_Popup;

    public static void ShowRuneInfoPopup(RuneKey key) => Popups?.ShowRuneInfoPopup(key);

    public static void ShowEquipInfoPopup(eEQUIP_TYPE type) => Popups?.ShowEquipInfoPopup(type);

    public static void ShowRuneMergePopup() => Popups?.ShowRuneMergePopup();

    public static void ShowRuneMergeResult(RuneKey[] array) => Popups?.ShowRuneMergeResult(array);

    public static void ShowScrollPopup() => Popups?.ShowScrollPopup();

    public static void ShowRuneChangePopup() => Popups?.ShowRuneChangePopup();

    public static void ShowCharacterInfoPopup(eCHARACTER character) => Popups?.ShowCharacterInfoPopup(character);

    public static void ShowGetCharacterPopup(eCHARACTER character) => Popups?.ShowGetCharacterPopup(character);

    public static void UpdateGoldTxt() => Lobby?.MainUI_Top?.UpdateGoldTxt();

    /// <summary>The lobby backdrop and the status bar show the equipped hero again.</summary>
    public static void UpdateEquippedCharacter()
    {
        Lobby?.MainUI_Window?.CurrentLobby?.UpdateCharacter();
        Lobby?.MainUI_Top?.UpdateCharacter();
    }

    /// <summary>Hides or shows the lobby's side column of event buttons.</summary>
    public static void ShowSideColumn(bool isOn)
    {
        if (Lobby?.MainUI_Side is { } side && side.IsAlive) side.SceneObject.SetActive(isOn);
    }

    /// <summary>The lobby switches to the shop tab.</summary>
    public static void OnClickShop() => Lobby?.MainUI_Bottom?.BottomMenu?.OnClickShop();

    /// <summary>
    /// Hands a rune to the lobby reward panel with a one-shot action for when it closes; the panel credits it with a
    /// new mark and saves. Without a reward panel it is credited and saved at once, so it is never lost.
    /// </summary>
    public static void RewardRune(RuneKey key, Action endEvent)
    {
        if (Lobby?.MainUI_Front?.RewardPanel is { } panel && panel.IsAlive)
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
