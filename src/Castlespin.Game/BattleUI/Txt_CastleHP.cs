using System.Numerics;

namespace Castlespin.Game;

/// <summary>One floating castle number: green for a heal, red for damage, gone after half a second of game time.</summary>
public class Txt_CastleHP : QueuePoolObj
{
    private const float LifeSeconds = 0.5f;
    private const float RiseSpeed = 120f;

    internal UiText? _valueTxt;
    internal Color _green = Color.FromBytes(90, 230, 110);
    internal Color _red = Color.FromBytes(255, 90, 80);
    internal float _timer;

    protected override void OnActivated()
    {
        _timer = LifeSeconds;
        Transform.LocalPosition = Vector3.Zero;
    }

    public void AddHp(string txt) => Show(txt, _green);

    public void RemoveHp(string txt) => Show(txt, _red);

    public void AddHp(ReadOnlySpan<char> txt) => Show(txt, _green);

    public void RemoveHp(ReadOnlySpan<char> txt) => Show(txt, _red);

    private void Show(ReadOnlySpan<char> txt, Color colour)
    {
        if (_valueTxt != null)
        {
            _valueTxt.SetText(txt);
            _valueTxt.Color = colour;
        }
        Transform.SetAsLastSibling();
    }

    protected override void OnFrame()
    {
        float dt = GameTime.DeltaF;
        _timer -= dt;
        // a small rise, so numbers that follow each other do not sit on one spot
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y + RiseSpeed * dt, 0);
        if (_timer > 0) return;
        SceneObject.SetActive(false);
        GameUIMgr.Instance?.HpPool?.ReturnPoolObject(PoolObjIndex, this);
    }
}
