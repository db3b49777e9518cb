namespace Castlespin.Game;

/// <summary>Fires an event wired in the template.</summary>
public class CallEvent : Behaviour
{
    public UiAction Event { get; } = new();

    public void Call() => Event.Invoke();
}
