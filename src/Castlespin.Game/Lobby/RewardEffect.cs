namespace Castlespin.Game;

/// <summary>The gold and gem fly-in of the lobby's rewards: a handful of coins, the last one paying when it lands.</summary>
public class RewardEffect : Behaviour
{
    public RewardEffectObjPool? _pool;

    public void ShowGold(Action callback) => Show(callback, false);

    public void ShowGem(Action callback) => Show(callback, true);

    private void Show(Action callback, bool gem)
    {
        // without its coins (a bare front layer) the reward is paid at once, never lost
        if (_pool == null || _pool._origin.Length == 0 || !SceneObject.ActiveInHierarchy)
        {
            callback();
            return;
        }
        int n = GameRandom.Presentation.Range(4, 7);
        for (int i = 0; i < n; i++) Start(null, false, gem);
        Start(callback, true, gem);
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Upgrade);
    }

    private void Start(Action? callback, bool playSfx, bool gem)
    {
        var coin = _pool!.GetFromPool(0, _pool.Transform);
        if (gem) coin.ShowGem(callback, playSfx);
        else coin.ShowGold(callback, playSfx);
    }

    /// <summary>Coins still flying, for tests and the screenshots.</summary>
    public int CoinsInFlight
    {
        get
        {
            int n = 0;
            if (_pool?.ObjectList is { } all)
                foreach (var coin in all)
                    if (coin.SceneObject.ActiveInHierarchy && coin.InFlight) n++;
            return n;
        }
    }
}
