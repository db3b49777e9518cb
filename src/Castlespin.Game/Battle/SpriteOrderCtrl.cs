using System.Collections;

namespace Castlespin.Game;

/// <summary>Keeps a sprite's drawing order following its height, so lower objects draw over higher ones.</summary>
public class SpriteOrderCtrl : Behaviour
{
    public const float UPDATE_INTERVAL = 0.1f;
    public SpriteView? _spriteRenderer;
    public int _alpha;

    protected override void OnCreated() => _spriteRenderer ??= GetComponent<SpriteView>();

    protected override void OnActivated() => StartRoutine(Cor_Update());

    /// <summary>The drawing order at a height: halves go to the even neighbour.</summary>
    public static int OrderFor(int alpha, float y) => alpha + Util.GetAxisYtoLayer(y);

    private IEnumerator Cor_Update()
    {
        var wait = YieldCache.WaitForSeconds(UPDATE_INTERVAL);
        while (true)
        {
            if (_spriteRenderer != null) _spriteRenderer.SortingOrder = OrderFor(_alpha, Transform.Position.Y);
            yield return wait;
        }
    }
}
