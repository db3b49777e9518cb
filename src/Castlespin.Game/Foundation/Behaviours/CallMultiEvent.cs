namespace Castlespin.Game;

/// <summary>Fires one of several events wired in the template.</summary>
public class CallMultiEvent : Behaviour
{
    public UiAction[] Event = [];

    public void Call(int index) => Event[index].Invoke();
}
