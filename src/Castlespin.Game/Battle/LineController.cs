namespace Castlespin.Game;

/// <summary>Steps a line's texture through its frames at a fixed rate, at most one frame per step.</summary>
public class LineController : Behaviour
{
    public LineView? _lineRenderer;
    public Sprite[] _textures = [];
    protected int _animationStep;
    public float _fps = 30f;
    protected float _fpsCounter;

    public int AnimationStep => _animationStep;

    protected override void OnCreated() => _lineRenderer ??= GetComponent<LineView>();

    protected override void OnFrame()
    {
        _fpsCounter += GameTime.DeltaF;
        if (_fpsCounter < 1f / _fps) return;
        _animationStep++;
        if (_animationStep >= _textures.Length) _animationStep = 0;
        if (_lineRenderer != null && _textures.Length > 0)
        {
            _lineRenderer.Frames = _textures;
            _lineRenderer.FrameIndex = _animationStep;
        }
        // the excess is dropped on purpose
        _fpsCounter = 0f;
    }
}
