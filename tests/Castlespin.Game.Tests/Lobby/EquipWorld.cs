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
        Op = new OperationWorld(seed: seed);
        SpriteCatalogTemplate.SpriteMgr.Make();
        ScreenWorld.GiveToast();
        var popups = PopupMgr.Instance!;
        var okCancel = popups._okCancelPopup = Dialog<OkCancelPopup>("OkCancelPopup");
        (okCancel._header, okCancel._body) = (Text(okCancel), Text(okCancel));
        var ok = popups._okPopup = Dialog<OkPopup>("OkPopup");
        (ok._header, ok._body) = (Text(ok), Text(ok));
        var description = popups._descriptionPopup = Dialog<DescriptionPopup>("DescriptionPopup");
        (description._header, description._body) = (Text(description), Text(description));
        setup?.Invoke(Data);

        Canvas = Ui.Canvas("Lobby");
        var root = Canvas.SceneObject;
        root.AddComponent<CanvasResolution>();
        Panel = new SceneObject("EquipmentPanel", root.Transform, false).AddComponent<EquipmentPanel>();
        Characters = new SceneObject("CharacterPanel", root.Transform, false).AddComponent<CharacterPanel>();
        Popups = root.AddComponent<EquipPopups>();
        Popups.EquipSlotInfo = Popup<EquipSlotInfoPopup>(root);
        Popups.RuneInfo = Popup<RuneInfoPopup>(root);
        Popups.RuneMerge = Popup<RuneMergePopup>(root);
        Popups.RuneMergeResult = Popup<RuneMergeResult>(root);
        Popups.Scroll = Popup<ScrollPopup>(root);
        Popups.RuneChange = Popup<RuneChangePopup>(root);
        Popups.CharacterInfo = Popup<CharacterInfoPopup>(root);
        Popups.GetCharacter = Popup<GetCharacterPopup>(root);
        LobbyLinks.Equipment = Panel;
        LobbyLinks.Characters = Characters;
        LobbyLinks.Popups = Popups;
        Op.CallsSoFar();
    }

    private static T Dialog<T>(string name) where T : Behaviour, new()
    {
        var o = new SceneObject(name, PopupMgr.Instance!.Transform, false);
        return o.AddComponent<T>();
    }

    private static UiText Text(Component dialog) => Ui.Text("Text", dialog.Transform, new System.Numerics.Vector2(800, 100), "");

    private static T Popup<T>(SceneObject root) where T : Behaviour, new()
        => new SceneObject(typeof(T).Name, root.Transform, false).AddComponent<T>();

    public Canvas Canvas { get; }
    public EquipmentPanel Panel { get; }
    public CharacterPanel Characters { get; }
    public EquipPopups Popups { get; }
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
        LobbyLinks.Equipment = null;
        LobbyLinks.Characters = null;
        LobbyLinks.Popups = null;
        Op.Dispose();
    }
}
