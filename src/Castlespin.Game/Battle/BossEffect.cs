namespace Castlespin.Game;

/// <summary>Keeps a boss's decoration drawn just under its body, whose order follows its height.</summary>
public class BossEffect : Behaviour
{
    public SpriteView? _renderer;
    public SpriteView? _body;

    protected override void OnCreated() => _renderer ??= GetComponent<SpriteView>();

    protected override void OnFrame()
    {
        if (_renderer != null && _body != null) _renderer.SortingOrder = _body.SortingOrder - 1;
    }
}
