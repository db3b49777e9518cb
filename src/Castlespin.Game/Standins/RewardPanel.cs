namespace Castlespin.Game;

/// <summary>
/// Stand-in lobby reward panel: queues rewards (one line per asset, amounts added up), opens on
/// <see cref="ShowReward"/>, and on <see cref="Close"/> credits what was queued and saves the game document.
/// </summary>
public sealed class RewardPanel : Behaviour
{
    private readonly List<(eASSET Asset, int Amount)> _queue = new();

    public IReadOnlyList<(eASSET Asset, int Amount)> Queued => _queue;

    public delegate void EndEvent();

    private readonly List<(eCHARACTER Character, int Amount)> _characters = new();
    private EndEvent? _del;

    public IReadOnlyList<(eCHARACTER Character, int Amount)> QueuedCharacters => _characters;

    public bool HasEndEvent => _del is not null;

    public void AddReward(eCHARACTER character, int amount)
    {
        StandinLog.Record($"RewardPanel.AddReward {character} {amount}");
        for (int i = 0; i < _characters.Count; i++)
            if (_characters[i].Character == character)
            {
                _characters[i] = (character, _characters[i].Amount + amount);
                return;
            }
        _characters.Add((character, amount));
    }

    /// <summary>The one-shot end action, run after the next close has credited.</summary>
    public void AddEvent(EndEvent del) => _del = del;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void AddReward(eASSET asset, int amount)
    {
        StandinLog.Record($"RewardPanel.AddReward {asset} {amount}");
        for (int i = 0; i < _queue.Count; i++)
            if (_queue[i].Asset == asset)
            {
                _queue[i] = (asset, _queue[i].Amount + amount);
                return;
            }
        _queue.Add((asset, amount));
    }

    public void ShowReward()
    {
        StandinLog.Record("RewardPanel.ShowReward");
        SceneObject.SetActive(true);
    }

    /// <summary>The player closes the panel: everything queued is credited at once.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        // Crediting may queue new rewards (a random skill with every skill owned), so work on a copy.
        var rewards = _queue.ToArray();
        var characters = _characters.ToArray();
        var del = _del;
        _queue.Clear();
        _characters.Clear();
        _del = null;
        var players = PlayerDataMgr.Instance;
        if (players is null) return;
        foreach (var (asset, amount) in rewards) players.AddAsset(asset, amount);
        foreach (var (character, amount) in characters) players.AddCharacter(character, amount);
        DatabaseMgr.Instance?.SaveGameData();
        del?.Invoke();
    }
}
