namespace Castlespin.Engine.Physics;

/// <summary>
/// Implemented by behaviours on an object that carries a trigger shape. Both calls come in the trigger phase of the
/// frame; only active and enabled behaviours hear them.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Shape other) { }
    void OnTriggerExit(Shape other) { }
}
