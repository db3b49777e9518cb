namespace Castlespin.Game.Tests;

/// <summary>
/// A loaded player sitting in the lobby with the equipment tab, the heroes overlay and their popups built, the
/// shared dialogs and the toast, on a 1080 x 2160 canvas.
/// </summary>
public sealed class EquipWorld : IDisposable
{
    public OperationWorld Op { get; }

    public EquipWorld(Action<GameData>? setup = null, int seed = 12345)
    {
        Op = new OperationWorld(seed: seed, popupLayer: true);
        SpriteCatalogTemplate.SpriteMgr.Make();
        setup?.Invoke(Data);

        // the bare lobby's layers under a canvas of the reference screen, so its screens can be looked at
        Canvas = Ui.Canvas("Lobby");
        Canvas.SceneObject.AddComponent<CanvasResolution>();
        Lobby = Op.Lobby!;
        Lobby.Transform.SetParent(Canvas.Transform, false);
        Stretch(Lobby.SceneObject);
        foreach (var layer in Lobby.Transform.Children.ToArray()) Stretch(layer.SceneObject);
        Lobby.MainUI_Top._characterImg = Ui.Image("TopHero", Lobby.MainUI_Top.Transform, new System.Numerics.Vector2(10, 10));
        Popups = new PopupSet(Lobby.MainUI_Popup);
        Op.CallsSoFar();
    }

    private static void Stretch(SceneObject o) => (o.GetComponent<UiRect>() ?? o.AddComponent<UiRect>()).Stretch();

    /// <summary>The popups of these screens, as the lobby's popup layer holds them.</summary>
    public sealed class PopupSet(MainUI_Popup p)
    {
        public EquipSlotInfoPopup? EquipSlotInfo => p.EquipSlotInfoPopup;
        public RuneInfoPopup? RuneInfo => p.RuneInfoPopup;
        public RuneMergePopup? RuneMerge => p.RuneMergePopup;
        public RuneMergeResult? RuneMergeResult => p.RuneMergeResult;
        public ScrollPopup? Scroll => p.ScrollPopup;
        public RuneChangePopup? RuneChange => p.RuneChangePopup;
        public CharacterInfoPopup? CharacterInfo => p.CharacterInfoPopup;
        public GetCharacterPopup? GetCharacter => p.GetCharacterPopup;
    }

    public UIMgr Lobby { get; }
    public Canvas Canvas { get; }
    public EquipmentPanel Panel => Lobby.MainUI_Panel.EquipmentPanel;
    public CharacterPanel Characters => Lobby.MainUI_Middle.CharacterPanel;
    public PopupSet Popups { get; }
    public GameData Data => Op.Data;
    public HeadlessHost Host => Op.Host;
    public string LastToast => PopupMgr.Instance?._msg?._msg?.Text ?? "";
    public Popup? Top => PopupMgr.Instance?.IsPeek();

    /// <summary>The tab is shown, as its tab button does.</summary>
    public void ShowTab()
    {
        Panel.SceneObject.SetActive(true);
        Host.Step();
    }

    public EquipSlotInfoPopup EquipSlotInfo(eEQUIP_TYPE type)
    {
        LobbyLinks.ShowEquipInfoPopup(type);
        return Popups.EquipSlotInfo!;
    }

    public RuneInfoPopup RuneInfo(RuneKey key)
    {
        LobbyLinks.ShowRuneInfoPopup(key);
        return Popups.RuneInfo!;
    }

    public void Confirm()
    {
        var dialog = PopupMgr.Instance!._okCancelPopup!;
        Assert.True(dialog.SceneObject.ActiveSelf, "no question is open");
        dialog.OnClickOk();
    }

    public void Cancel() => PopupMgr.Instance!._okCancelPopup!.OnClickClose();

    public int Saves(string[] calls) => calls.Count(c => c == "DatabaseMgr.SaveGameData");

    public string[] Calls() => Op.CallsSoFar();

    public static RuneKey Rune(eTIER tier, eEQUIP_TYPE type, int property) => new(tier, type, (eRUNE_PROPERTY)property);

    public void Hold(RuneKey key, int amount, bool locked = false)
    {
        Op.Players.AddRune(key, amount);
        Data.RuneTable[Util.GetRuneKeyStr(key)].IsLock = locked;
    }

    public RuneState? Stack(RuneKey key) => Data.RuneTable.GetValueOrDefault(Util.GetRuneKeyStr(key));

    public EquipSlotData Slot(eEQUIP_TYPE type) => Data.EquipSlotData[EnumName.Of(type)];

    public static void OwnEverySkill(GameData d)
    {
        foreach (var key in d.SkillLevelData.Keys.ToArray()) d.SkillLevelData[key] = 1;
    }

    public void Dispose()
    {
        // the saves asked for finish here, so none is left running into the next test
        for (int i = 0; i < 500 && CloudServices.WorkPending; i++)
        {
            Host.Step();
            Op.StoredGameData(); // polls the store, waiting a little on each read
        }
        Op.Dispose();
    }
}
