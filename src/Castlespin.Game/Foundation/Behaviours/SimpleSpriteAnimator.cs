/*
 * Shows an array of sprites one after another, once or in a loop. OnCreated finds the view that
 * matches _type and fixes the frame count and both waits, so it has to run before StartAnimation,
 * and later changes to _playSpeed have no effect. StartAnimation, which OnActivated calls when
 * _startOnEnable is set, restarts the Cor_Play routine, and that routine passes each index to
 * Show.
 */
using System.Collections;

namespace Castlespin.Game;

/// <summary>Flips through sprite frames on a sprite view or an interface image, on game time.</summary>
public class SimpleSpriteAnimator : Behaviour
{
    public enum eANIMATION_TYPE
    {
        SpriteFrames = 0,
        ImageFrames = 1,
    }

    public Sprite[] _animationSprite = [];
    private SpriteView? _spriteRenderer;
    private UiImage? _image;
    private WaitTime? _deley;
    private readonly object? _pause = null; // never assigned: waiting on it lasts one frame
    private WaitTime? _startTime;
    public eANIMATION_TYPE _type;
    public bool _isRandomStart;
    public bool _isLoop;
    public bool _startOnEnable;
    public bool _endToDisable;
    public float _playSpeed = 0.1f;
    private int _currentIndex;
    private int _maxIndex;

    /// <summary>
    /// The index moves on right after a frame is shown, so this is the next frame: with 4 frames it
    /// reads 1 while frame 0 is visible and 0 while frame 3 is.
    /// </summary>
    public int CurrentIndex => _currentIndex;

    protected override void OnCreated()
    {
        if (_type == eANIMATION_TYPE.ImageFrames) _image = GetComponent<UiImage>();
        else if (_type == eANIMATION_TYPE.SpriteFrames) _spriteRenderer = GetComponent<SpriteView>();
        _currentIndex = 0;
        _maxIndex = _animationSprite.Length;
        _deley = YieldCache.WaitForSeconds(_playSpeed);
        // the start offset is presentation only, so it draws from the presentation stream
        _startTime = YieldCache.WaitForSeconds(GameRandom.Presentation.Range(0, 10) * 0.1f);
    }

    protected override void OnActivated()
    {
        if (_startOnEnable) StartAnimation();
    }

    public void StartAnimation()
    {
        _currentIndex = 0;
        // An earlier play must stop first, or two routines would advance the same index.
        StopAllRoutines();
        StartRoutine(Cor_Play());
    }

    private IEnumerator Cor_Play()
    {
        if (_isRandomStart) yield return _startTime;
        while (true)
        {
            Show(_currentIndex);
            _currentIndex++;
            if (_currentIndex < _maxIndex)
            {
                yield return _deley;
                continue;
            }
            _currentIndex = 0;
            if (!_isLoop)
            {
                if (_endToDisable) SceneObject.SetActive(false);
                yield break;
            }
            yield return _pause;
            yield return _deley;
        }
    }

    private void Show(int index)
    {
        // An empty sprite array ends here, since even index 0 is out of range.
        if (index < 0 || index >= _animationSprite.Length) return;
        var frame = _animationSprite[index];
        switch (_type)
        {
            case eANIMATION_TYPE.SpriteFrames: if (_spriteRenderer != null) _spriteRenderer.Sprite = frame; break;
            case eANIMATION_TYPE.ImageFrames: if (_image != null) _image.Sprite = frame; break;
        }
    }
}
