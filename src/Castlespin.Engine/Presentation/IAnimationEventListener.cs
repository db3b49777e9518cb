namespace Castlespin.Engine.Presentation;

/// <summary>Implemented by behaviours that hear the key-frame events of an animation player on their object.</summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(string name);
}
