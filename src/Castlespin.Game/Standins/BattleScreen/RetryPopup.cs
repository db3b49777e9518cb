using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// Stand-in revive offer: it declines on its first frame, which leads to the loss. With
/// <see cref="AcceptRevive"/> it accepts instead and the battle goes on.
/// </summary>
public class RetryPopup : Behaviour
{
    private const float ReviveClearHeight = 1.5f;

    /// <summary>Test switch: take the revive (as after a watched ad) instead of declining it.</summary>
    public static bool AcceptRevive { get; set; }

    static RetryPopup() => GameLoop.ResetHandlers += () => AcceptRevive = false;

    private readonly List<Enemy> _near = new();

    // decided on the frame after the offer opens, so the enemy whose strike caused it finishes its step first
    protected override void OnFrame()
    {
        if (AcceptRevive) Revive();
        else Close();
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        GameMgr.Instance?.WaveCtrl?.ShowFail();
    }

    public void Revive()
    {
        var gm = GameMgr.Instance;
        SceneObject.SetActive(false);
        if (gm == null) return;
        GameTime.Scale = gm.GetSpeed();
        gm.IsFinish = false;
        gm.AddHp(100);
        _near.Clear();
        foreach (var enemy in gm.EnableEnemies)
            if (enemy.Transform.Position.Y < ReviveClearHeight) _near.Add(enemy);
        foreach (var enemy in _near) enemy.JustDie();
        _near.Clear();
    }
}
