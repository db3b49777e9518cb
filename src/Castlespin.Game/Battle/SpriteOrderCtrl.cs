using System.Collections;

namespace Castlespin.Game;

/// <summary>Keeps a sprite's drawing order following its height, so lower objects draw over higher ones.</summary>
public class SpriteOrderCtrl : Behaviour
{
    public const float UPDATE_INTERVAL = 0.1f;
    public SpriteView? _spriteRenderer;
    public int _alpha;

    protected override void OnCreated() => _spriteRenderer ??= GetComponent<SpriteView>();

    // set when this object (or one above it) moves: a unit standing still keeps its order without a read of its transform
    private bool _moved = true;

    protected override bool WantsTransformEvents => true;

    protected override void OnTransformDirty() => _moved = true;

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
        // what the order set last was made of
        private SpriteView? _orderedView;
        private int _orderedAlpha, _orderedOrder;

        protected override void Begin() => _orderedView = null;

        protected override bool Step()
        {
            var view = c._spriteRenderer;
            Current = Wait;
            // the order set last still holds while the object, the view, its order and the base order stayed the same
            if (!c._moved && ReferenceEquals(view, _orderedView) && c._alpha == _orderedAlpha
                && (view == null || view.SortingOrder == _orderedOrder))
                return true;
            c._moved = false;
            _orderedView = view;
            _orderedAlpha = c._alpha;
            if (view != null) _orderedOrder = view.SortingOrder = OrderFor(c._alpha, (_transform ??= c.Transform).Position.Y);
            return true;
        }
    }
}
