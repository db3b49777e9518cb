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

    // pooled objects go on and off all battle long; one body, made with the object, serves every activation
    private readonly OrderRun _body;

    public SpriteOrderCtrl() => PrepareRoutine(_body = new OrderRun(this));

    private IEnumerator Cor_Update() => _body;

    private sealed class OrderRun(SpriteOrderCtrl c) : RoutineBody
    {
        private static readonly WaitTime Wait = YieldCache.WaitForSeconds(UPDATE_INTERVAL);
        // a component's transform never changes; kept here, a step reads one object fewer
        private Transform? _transform;

        protected override void Begin() { }

        protected override bool Step()
        {
            var view = c._spriteRenderer;
            if (view != null) view.SortingOrder = OrderFor(c._alpha, (_transform ??= c.Transform).Position.Y);
            Current = Wait;
            return true;
        }
    }
}
