namespace Castlespin.Cloud;

/// <summary>
/// Test switches per path: an operation on the path or beneath it can fail, be cancelled or complete late. The
/// newest matching rule wins; a rule given a count applies to that many operations and then lapses.
/// </summary>
public sealed class FaultInjector
{
    private readonly object _gate = new();
    private readonly List<Rule> _rules = new();
    private int _failedOpens;

    internal enum Kind { Fail, Cancel, Delay }

    internal sealed class Rule(string path, DatabaseOperations operations, Kind kind, DatabaseError error, TimeSpan delay, int remaining)
    {
        public readonly string Path = path;
        public readonly DatabaseOperations Operations = operations;
        public readonly Kind Kind = kind;
        public readonly DatabaseError Error = error;
        public readonly TimeSpan Delay = delay;
        public int Remaining = remaining;
    }

    /// <summary>Operations fail with a <see cref="DatabaseException"/> of the given error; nothing is read or written.</summary>
    public void Fail(string path, DatabaseError error = DatabaseError.Disconnected, DatabaseOperations operations = DatabaseOperations.All, int times = int.MaxValue)
        => Add(path, operations, Kind.Fail, error, TimeSpan.Zero, times);

    /// <summary>Operations end cancelled; nothing is read or written.</summary>
    public void Cancel(string path, DatabaseOperations operations = DatabaseOperations.All, int times = int.MaxValue)
        => Add(path, operations, Kind.Cancel, DatabaseError.WriteCanceled, TimeSpan.Zero, times);

    /// <summary>Operations run in their turn but their tasks complete only after the given real time.</summary>
    public void Delay(string path, TimeSpan delay, DatabaseOperations operations = DatabaseOperations.All, int times = int.MaxValue)
    {
        if (delay < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(delay));
        Add(path, operations, Kind.Delay, DatabaseError.Unknown, delay, times);
    }

    /// <summary>The next opens of the store's file fail with SQLite's "full" error (a full disk), as many times as
    /// given; the store tries again on a later operation.</summary>
    public void FailOpen(int times = 1)
    {
        if (times <= 0) throw new ArgumentOutOfRangeException(nameof(times));
        lock (_gate) _failedOpens += times;
    }

    internal bool TakeOpenFault()
    {
        lock (_gate)
        {
            if (_failedOpens == 0) return false;
            _failedOpens--;
            return true;
        }
    }

    /// <summary>Removes the rules set on the path (all rules when null).</summary>
    public void Clear(string? path = null)
    {
        var p = path is null ? null : DatabasePath.Normalize(path);
        lock (_gate)
        {
            _rules.RemoveAll(r => p is null || r.Path == p);
            if (p is null) _failedOpens = 0;
        }
    }

    public int Count
    {
        get { lock (_gate) return _rules.Count; }
    }

    private void Add(string path, DatabaseOperations operations, Kind kind, DatabaseError error, TimeSpan delay, int times)
    {
        if (times <= 0) throw new ArgumentOutOfRangeException(nameof(times));
        var p = DatabasePath.Normalize(path);
        lock (_gate) _rules.Add(new Rule(p, operations, kind, error, delay, times));
    }

    internal Rule? Match(string path, DatabaseOperations operation)
    {
        lock (_gate)
        {
            if (_rules.Count == 0) return null;
            for (int i = _rules.Count - 1; i >= 0; i--)
            {
                var r = _rules[i];
                if ((r.Operations & operation) == 0 || !DatabasePath.IsAtOrBelow(path, r.Path)) continue;
                if (r.Remaining != int.MaxValue && --r.Remaining <= 0) _rules.RemoveAt(i);
                return r;
            }
            return null;
        }
    }
}
