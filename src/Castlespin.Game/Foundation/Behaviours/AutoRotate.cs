/*
 * Adds speed times game frame time to the local rotation, so the turning rate does not depend on
 * frame rate.
 */
namespace Castlespin.Game;

/// <summary>Turns its object about z on game time: counter-clockwise for Left, clockwise for Right.</summary>
public class AutoRotate : Behaviour
{
    public eROTATE_DIR _rotateDir;
    private Transform? _transform;
    public float _speed;

    public void SetDir(eROTATE_DIR dir) => _rotateDir = dir;
    public void SetSpeed(float speed) => _speed = speed;

    protected override void OnSceneStart() => _transform = Transform;

    protected override void OnFrame()
    {
        var t = _transform ?? Transform;
        float step = _speed * GameTime.DeltaF;
        // Any other direction leaves the rotation unchanged; a negative _speed reverses either
        // turn.
        switch (_rotateDir)
        {
            case eROTATE_DIR.Left: t.LocalRotation += step; break;
            case eROTATE_DIR.Right: t.LocalRotation -= step; break;
        }
    }
}
