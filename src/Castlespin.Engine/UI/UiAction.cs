namespace Castlespin.Engine.UI;

/// <summary>A list of listeners without arguments. A failing listener is logged and the others still run.</summary>
public sealed class UiAction
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = [];
    private bool _changed;

    public int Count => _listeners.Count;

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        // listeners may add or remove listeners; this call runs the ones present when it began
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        var run = _snapshot;
        for (int i = 0; i < run.Length; i++)
        {
            try { run[i](); }
            catch (Exception e) { UiEvents.ReportListenerError(e); }
        }
    }
}
