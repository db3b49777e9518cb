namespace Castlespin.Game;

/// <summary>
/// The lobby's reward queue: every lobby reward source queues here and shows the panel; the player's close credits
/// it all and saves, gems and gold when their coins reach the status bar. Not a popup: the back key rests while it
/// is up. The component stays live while the panel is hidden, so a quit reaches what is queued.
/// </summary>
public class RewardPanel : Behaviour
{
    public delegate void EndEvent();

    public RewardObjPool? _pool;
    public readonly OrderedDictionary<eASSET, int> AssetTable = new();
    public readonly List<RuneKey> RuneList = new();
    public readonly OrderedDictionary<eCHARACTER, int> CharacterTable = new();
    public EndEvent? _del;

    /// <summary>What shows and hides; the component's own object when the panel was built bare.</summary>
    public SceneObject? _panelObj;


    private SceneObject Shown => _panelObj ?? SceneObject;

    public bool IsOpen => Shown.ActiveSelf && SceneObject.ActiveSelf;

    public bool HasQueued => AssetTable.Count > 0 || RuneList.Count > 0 || CharacterTable.Count > 0;

    /// <summary>The queued assets in row order.</summary>
    public IReadOnlyList<(eASSET Asset, int Amount)> Queued => [.. AssetTable.Select(e => (e.Key, e.Value))];

    /// <summary>The queued hero pieces in row order.</summary>
    public IReadOnlyList<(eCHARACTER Character, int Amount)> QueuedCharacters => [.. CharacterTable.Select(e => (e.Key, e.Value))];

    public bool HasEndEvent => _del is not null;

    public void AddReward(eASSET asset, int amount)
        => AssetTable[asset] = AssetTable.TryGetValue(asset, out int queued) ? queued + amount : amount;

    public void AddReward(RuneKey rune) => RuneList.Add(rune);

    public void AddReward(eCHARACTER character, int amount)
        => CharacterTable[character] = CharacterTable.TryGetValue(character, out int queued) ? queued + amount : amount;

    public void AddEvent(EndEvent del) => _del = del;

    public void ShowReward()
    {
        // while the game quits nobody is left to press close: what is queued is paid now
        if (GameLoop.Quitting)
        {
            CreditAtOnce();
            return;
        }
        Shown.SetActive(true);
        if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = false;
        if (_pool == null) return;
        // the rows are the queue: a second show while open (two grants in a row) lists each entry once
        _pool.AllObjActiveOff();
        var parent = _pool.Transform;
        foreach (var (asset, amount) in AssetTable) _pool.GetFromPool(0, parent).SetReward(asset, amount);
        foreach (var rune in RuneList) _pool.GetFromPool(1, parent).SetReward(rune);
        foreach (var (character, amount) in CharacterTable) _pool.GetFromPool(2, parent).SetReward(character, amount);
    }

    public void OnClickClose()
    {
        if (GameLoop.Quitting)
        {
            CreditAtOnce();
            return;
        }
        // taken first: a reward queued while crediting starts a queue of its own
        var (assets, runes, characters, del) = Take();
        var effect = UIMgr.Instance?.MainUI_Front?.RewardEffect;
        foreach (var (asset, amount) in assets)
        {
            if (asset == eASSET.Gem && effect != null) effect.ShowGem(() => CreditCoins(eASSET.Gem, amount));
            else if (asset == eASSET.Gold && effect != null) effect.ShowGold(() => CreditCoins(eASSET.Gold, amount));
            else if (asset is eASSET.Gem or eASSET.Gold) CreditCoins(asset, amount);
            else PlayerDataMgr.Instance?.AddAsset(asset, amount);
        }
        CreditItems(runes, characters);
        DatabaseMgr.Instance?.SaveGameData();
        del?.Invoke();
        Hide();
        if (HasQueued) ShowReward();
    }

    /// <summary>What a landed gem or gold coin pays: the amount, the status bar, and a save of its own.</summary>
    public static void CreditCoins(eASSET asset, int amount)
    {
        PlayerDataMgr.Instance?.AddAsset(asset, amount);
        var top = UIMgr.Instance?.MainUI_Top;
        if (asset == eASSET.Gem) top?.UpdateGemTxt();
        else top?.UpdateGoldTxt();
        DatabaseMgr.Instance?.SaveGameData();
    }

    protected override void OnAppQuit()
    {
        if (HasQueued || _del != null || IsOpen) CreditAtOnce();
    }

    // a reward queued during the quit's last frames without a show is paid at the end of its frame
    protected override void OnLateFrame()
    {
        if (GameLoop.Quitting && HasQueued) CreditAtOnce();
    }

    /// <summary>The quit's crediting: everything, gems and gold too, without coins; the end action; one save.</summary>
    private void CreditAtOnce()
    {
        // a grant may queue again (every skill owned): those are paid in the same way before the save
        while (HasQueued || _del != null)
        {
            var (assets, runes, characters, del) = Take();
            var players = PlayerDataMgr.Instance;
            foreach (var (asset, amount) in assets) players?.AddAsset(asset, amount);
            CreditItems(runes, characters);
            del?.Invoke();
        }
        DatabaseMgr.Instance?.SaveGameData();
        Hide();
    }

    private static void CreditItems(List<RuneKey> runes, List<(eCHARACTER, int)> characters)
    {
        var players = PlayerDataMgr.Instance;
        if (players is null) return;
        foreach (var rune in runes)
        {
            players.AddRune(rune, 1);
            players.AddNewRuneList(Util.GetRuneKeyStr(rune));
        }
        foreach (var (character, amount) in characters) players.AddCharacter(character, amount);
    }

    private (List<(eASSET, int)>, List<RuneKey>, List<(eCHARACTER, int)>, EndEvent?) Take()
    {
        var assets = new List<(eASSET, int)>(AssetTable.Count);
        foreach (var (asset, amount) in AssetTable) assets.Add((asset, amount));
        var runes = new List<RuneKey>(RuneList);
        var characters = new List<(eCHARACTER, int)>(CharacterTable.Count);
        foreach (var (character, amount) in CharacterTable) characters.Add((character, amount));
        var del = _del;
        AssetTable.Clear();
        RuneList.Clear();
        CharacterTable.Clear();
        _del = null;
        return (assets, runes, characters, del);
    }

    private void Hide()
    {
        _pool?.AllObjActiveOff();
        bool wasOpen = Shown.ActiveSelf;
        if (_panelObj != null) _panelObj.SetActive(false);
        else SceneObject.SetActive(false);
        if (wasOpen && PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = true;
    }
}
