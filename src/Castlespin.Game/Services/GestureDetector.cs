using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The swipe (right, then down) that was to open the cheat window. Nothing drives its checks and nothing enters
/// <see cref="State.First"/>, so the gesture never completes.
/// </summary>
public sealed class GestureDetector : Behaviour
{
    public enum State
    {
        None = 0,
        First = 1,
        Second = 2,
    }

    public Vector2 fingerDownPosition;
    public float firstX = 400;
    public float secondY = 400;
    public float offsetX = 300;
    public float offsetY = 100;
    public State state = State.None;

    protected override void OnCreated()
    {
        firstX = Screen.Width / 2f;
        secondY = Screen.Height / 2f;
    }

    public void CheckFirstMove(Vector2 pos)
    {
        if (MathF.Abs(pos.Y - fingerDownPosition.Y) > offsetY) state = State.None;
        else if (pos.X - fingerDownPosition.X > firstX)
        {
            state = State.Second;
            fingerDownPosition = pos;
        }
    }

    public void CheckSecondMove(Vector2 pos)
    {
        if (MathF.Abs(pos.X - fingerDownPosition.X) > offsetX) state = State.None;
        // screen points start at the top left, so "below" is a larger y
        else if (pos.Y - fingerDownPosition.Y > secondY)
        {
            state = State.None;
            Complete();
        }
    }

    public void Complete() { }
}
