/*
 * Adding, removing and clearing only edit the list and raise a flag; the next Invoke copies the
 * list into an array and calls its entries in the order they were added.
 */
namespace Castlespin.Engine.UI;

/// <summary>A list of listeners taking one value. A failing listener is logged and the others still run.</summary>
public sealed class UiAction<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = [];
    private bool _changed;

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        // The local keeps this run on its own array even when a listener edits the list and
        // invokes again.
        var run = _snapshot;
        for (int i = 0; i < run.Length; i++)
        {
            try { run[i](value); }
            catch (Exception e) { UiEvents.ReportListenerError(e); }
        }
    }
}
