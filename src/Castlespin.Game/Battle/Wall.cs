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

    protected IEnumerator Cor_HitEffect() => Shake(Transform, _originPos);

    /// <summary>0.1 s of jitter around the rest point; the timer stands still while the game is paused.</summary>
    internal static IEnumerator Shake(Transform t, Vector3 rest)
    {
        t.LocalPosition = rest;
        float timer = 0.1f;
        while (timer > 0f)
        {
            yield return null;
            if (GameTime.Scale == 0f) continue;
            timer -= GameTime.DeltaF;
            var j = PresentationRandom.InsideUnitCircle * 0.05f;
            t.LocalPosition = new Vector3(rest.X + j.X, rest.Y + j.Y, t.LocalPosition.Z);
        }
        t.LocalPosition = rest;
    }
}
