using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The castle wall: five pictures by the hit points left, a flash and a short shake on every hit.</summary>
public class Wall : Behaviour
{
    public ColorTweener? _colorTween;
    public SpriteView? _spriteRednerer;
    public Sprite[] _walls = [];
    protected Vector3 _originPos;

    public int PictureIndex { get; private set; }

    protected override void OnCreated()
    {
        _colorTween ??= GetComponentInChildren<ColorTweener>(true);
        _spriteRednerer ??= GetComponent<SpriteView>();
        _originPos = Transform.LocalPosition;
    }

    /// <summary>Picture 0 (intact) down to 4 (nearly destroyed).</summary>
    public static int PictureFor(float remainHpPer)
        => remainHpPer >= 0.8f ? 0 : remainHpPer >= 0.6f ? 1 : remainHpPer >= 0.4f ? 2 : remainHpPer >= 0.2f ? 3 : 4;

    public void UpdateWallSpr(float remainHpPer)
    {
        PictureIndex = PictureFor(remainHpPer);
        if (_spriteRednerer != null && PictureIndex < _walls.Length) _spriteRednerer.Sprite = _walls[PictureIndex];
    }

    public void HitEffect()
    {
        _colorTween?.StartTween(null);
        StartRoutine(Cor_HitEffect());
    }

    private ShakeRun? _shake;

    // a new hit starts the shake over; one body serves every hit
    protected IEnumerator Cor_HitEffect() => Shake(ref _shake, Transform, _originPos);

    internal static IEnumerator Shake(ref ShakeRun? body, Transform t, Vector3 rest)
    {
        if (body == null || body.IsStepping) body = new ShakeRun(t);
        body.Rest = rest;
        return body;
    }

    /// <summary>0.1 s of jitter around the rest point; the timer stands still while the game is paused.</summary>
    internal sealed class ShakeRun(Transform t) : RoutineBody
    {
        public Vector3 Rest;
        private float _timer;
        private bool _begun;

        protected override void Begin() => _begun = false;

        protected override bool Step()
        {
            if (!_begun)
            {
                _begun = true;
                t.LocalPosition = Rest;
                _timer = 0.1f;
            }
            else if (GameTime.Scale != 0f)
            {
                _timer -= GameTime.DeltaF;
                var j = PresentationRandom.InsideUnitCircle * 0.05f;
                t.LocalPosition = new Vector3(Rest.X + j.X, Rest.Y + j.Y, t.LocalPosition.Z);
            }
            if (_timer > 0f)
            {
                Current = null;
                return true;
            }
            t.LocalPosition = Rest;
            return false;
        }
    }
}
