using System.Numerics;

namespace Castlespin.Game;

/// <summary>One run of a scene tweener from one value to another: the battle screen sets its legs in code.</summary>
public static class TweenRuns
{
    public static void Play(this Tweener tween, Vector3 from, Vector3 to, float duration, Tweener.TweenDel? done = null)
    {
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.StartTween(done);
    }

    public static void Play(this UI_Tweener tween, Vector3 from, Vector3 to, float duration, UI_Tweener.TweenDel? done = null)
    {
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.StartTween(done);
    }

    public static void Play(this ColorTweener tween, Engine.Presentation.Color from, Engine.Presentation.Color to, float duration)
    {
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.StartTween(null);
    }
}
