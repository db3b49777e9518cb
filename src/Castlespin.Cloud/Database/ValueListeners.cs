namespace Castlespin.Cloud;

/// <summary>
/// The value listeners of one database. A listener gets a first call at the first delivery after it was added,
/// then a call whenever the JSON of its node differs from what it was last given. Calls run on the delivering
/// thread; a throwing listener does not stop the others, and the first exception is thrown again once all have
/// run, so the frame loop counts it as an error.
/// </summary>
internal sealed class ValueListeners
{
    private sealed class Listener(string path, EventHandler<ValueChangedEventArgs> handler)
    {
        public readonly string Path = path;
        public readonly EventHandler<ValueChangedEventArgs> Handler = handler;
        public bool Fresh = true;
        public bool Removed;
        public bool HasLast;
        public string? LastJson;
    }

    private readonly object _gate = new();
    private readonly List<Listener> _listeners = new();
    private readonly List<Listener> _work = new();
    private bool _fresh;

    public bool Any
    {
        get { lock (_gate) return _listeners.Count > 0; }
    }

    public void Add(string path, EventHandler<ValueChangedEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        lock (_gate)
        {
            _listeners.Add(new Listener(path, handler));
            _fresh = true;
        }
    }

    /// <summary>Removes the latest listener added with this path and handler.</summary>
    public void Remove(string path, EventHandler<ValueChangedEventArgs> handler)
    {
        lock (_gate)
        {
            for (int i = _listeners.Count - 1; i >= 0; i--)
            {
                var l = _listeners[i];
                if (l.Path != path || l.Handler != handler) continue;
                l.Removed = true;
                _listeners.RemoveAt(i);
                return;
            }
        }
    }

    public void Clear()
    {
        lock (_gate) _listeners.Clear();
    }

    /// <summary>Calls the listeners that are due: every one when <paramref name="changed"/>, else the new ones.
    /// <paramref name="read"/> gives a node (a <see cref="DatabaseException"/> when it cannot); when
    /// <paramref name="unavailable"/> is set, new listeners get it as their first call instead.</summary>
    public void Deliver(IRealtimeDatabase db, bool changed, Func<string, object?> read, DatabaseException? unavailable = null)
    {
        lock (_gate)
        {
            if (!changed && !_fresh) return;
            _fresh = false;
            _work.AddRange(_listeners);
        }
        Exception? first = null;
        try
        {
            for (int i = 0; i < _work.Count; i++)
            {
                var l = _work[i];
                if (!l.Removed && (changed || l.Fresh)) DeliverOne(db, l, read, unavailable, ref first);
            }
        }
        finally
        {
            _work.Clear();
        }
        if (first is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(first).Throw();
    }

    private static void DeliverOne(IRealtimeDatabase db, Listener l, Func<string, object?> read, DatabaseException? unavailable, ref Exception? first)
    {
        var sender = new DatabaseReference(db, l.Path);
        ValueChangedEventArgs args;
        var rule = db.Faults.Match(l.Path, DatabaseOperations.Listen);
        if (rule is { Kind: FaultInjector.Kind.Fail or FaultInjector.Kind.Cancel })
        {
            args = new ValueChangedEventArgs(null, new DatabaseException(rule.Error, $"Injected fault on /{l.Path}: {rule.Error}."));
            l.HasLast = false;
        }
        else if (unavailable is not null)
        {
            if (!l.Fresh) return;
            args = new ValueChangedEventArgs(null, unavailable);
        }
        else
        {
            object? node;
            try
            {
                node = read(l.Path);
            }
            catch (DatabaseException e)
            {
                l.HasLast = false;
                l.Fresh = false;
                Invoke(l, sender, new ValueChangedEventArgs(null, e), ref first);
                return;
            }
            var json = DataTree.ToJson(node);
            if (!l.Fresh && l.HasLast && json == l.LastJson) return;
            l.HasLast = true;
            l.LastJson = json;
            args = new ValueChangedEventArgs(new DataSnapshot(sender, node), null);
        }
        l.Fresh = false;
        Invoke(l, sender, args, ref first);
    }

    private static void Invoke(Listener l, DatabaseReference sender, ValueChangedEventArgs args, ref Exception? first)
    {
        try
        {
            l.Handler(sender, args);
        }
        catch (Exception e)
        {
            if (first is null) first = e;
            else Log.Error($"Listener on /{l.Path} failed: {e}");
        }
    }
}
