/*
 * Schedules parameterless methods of a Behaviour by name and runs them when scaled time reaches
 * their due time. Add turns the name into a compiled delegate and lists a call; RunDue gathers the
 * due ones, sorts them, invokes them and works out the next due time of repeats. Cancelling just
 * sets a flag, because it may happen from inside an invoked method while the lists are being
 * walked. Compact, at the end of RunDue, removes flagged calls and returns their records to the
 * free stack. The lists are shared without a lock, so calls must not come from several threads at
 * once.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Castlespin.Engine.Time;

/// <summary>
/// Delayed and repeating calls by method name, on scaled time. They keep firing while their object is
/// inactive and end only when cancelled or when the object is destroyed.
/// </summary>
internal static class DelayedCalls
{
    internal sealed class Call
    {
        public Behaviour Owner = null!;
        public string Name = "";
        public Action<Behaviour> Invoke = null!;
        public double Start;
        public double First;
        public double Period; // <= 0: once
        /// <summary>
        /// Firings a repeating call has completed; Due is worked out from it.
        /// </summary>
        public long K;
        public double Due;
        public long Seq;
        public bool Cancelled;
    }

    /// <summary>
    /// Two caches: this one answers a repeated type and name without reflection, the next keeps one
    /// delegate per method for the types that inherit it.
    /// </summary>
    private static readonly Dictionary<(Type, string), Action<Behaviour>> _resolved = new(256);
    private static readonly Dictionary<MethodInfo, Action<Behaviour>> _byMethod = new(256);
    // calls and their records are kept for reuse, with room for a crowded battle from the start
    private const int Room = 1024;
    private static readonly List<Call> _calls = new(Room);
    private static readonly List<Call> _due = new(Room);
    private static readonly Stack<Call> _free = NewFree();

    private static Stack<Call> NewFree()
    {
        var free = new Stack<Call>(Room);
        for (int i = 0; i < Room / 2; i++) free.Push(new Call());
        return free;
    }
    private static long _seq;
    private static readonly Comparison<Call> _byDue = CompareDue;

    /// <summary>
    /// Includes cancelled calls that Compact has not yet removed.
    /// </summary>
    public static int Count => _calls.Count;

    public static void Add(Behaviour owner, string name, double delay, double period)
    {
        var call = _free.Count > 0 ? _free.Pop() : new Call();
        call.Owner = owner;
        call.Name = name;
        // Resolving here makes a wrong name throw to whoever schedules the call, not later when it
        // is due.
        call.Invoke = Resolve(owner.GetType(), name);
        call.Start = GameTime.Time;
        call.First = delay;
        call.Period = period;
        call.K = 0;
        call.Due = call.Start + delay;
        call.Seq = ++_seq;
        call.Cancelled = false;
        _calls.Add(call);
    }

    public static Action<Behaviour> Resolve(Type type, string name)
    {
        if (_resolved.TryGetValue((type, name), out var d)) return d;
        MethodInfo? m = null;
        // Climbs from the object's own type to its bases, so the most derived declaration wins.
        // Reflection does not return a base class's private methods through a subclass, hence the
        // step-by-step search. Looking at declared methods also yields the same MethodInfo for
        // each subclass, which lets _byMethod share the delegate.
        for (var t = type; t != null && m == null; t = t.BaseType)
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
        if (m == null)
            throw new ArgumentException($"{type.Name} has no parameterless method named '{name}' to call later.", nameof(name));
        // kinds that share a method share its call: a unit kind's first stun or summon then compiles nothing
        if (!_byMethod.TryGetValue(m, out d))
        {
            var p = Expression.Parameter(typeof(Behaviour), "b");
            var body = Expression.Call(Expression.Convert(p, m.DeclaringType!), m);
            d = Expression.Lambda<Action<Behaviour>>(body, p).Compile();
            _byMethod[m] = d;
        }
        _resolved[(type, name)] = d;
        return d;
    }

    /// <summary>
    /// A null name cancels all of the owner's calls.
    /// </summary>
    public static void Cancel(Behaviour owner, string? name)
    {
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Owner == owner && !c.Cancelled && (name == null || c.Name == name)) c.Cancelled = true;
        }
    }

    public static bool IsPending(Behaviour owner, string? name)
    {
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Owner == owner && !c.Cancelled && (name == null || c.Name == name)) return true;
        }
        return false;
    }

    /// <summary>
    /// RunDue skips calls of dead owners but does not flag them; this flag is what lets Compact
    /// drop them.
    /// </summary>
    public static void CancelDestroyed()
    {
        for (int i = 0; i < _calls.Count; i++)
            if (!_calls[i].Owner.IsAlive) _calls[i].Cancelled = true;
    }

    private static int CompareDue(Call a, Call b)
    {
        // due times within 1e-9 of each other count as equal so ties keep registration order
        if (Math.Abs(a.Due - b.Due) > 1e-9) return a.Due.CompareTo(b.Due);
        // List.Sort is not stable, so the sequence number has to settle ties.
        return a.Seq.CompareTo(b.Seq);
    }

    public static void RunDue()
    {
        // The small allowance absorbs rounding: a due time summed to 0.30000000000000004 still
        // fires when the time is 0.3.
        double now = GameTime.Time + 1e-9;
        _due.Clear();
        // Due calls are copied out first, so a method may add calls while this pass runs. A call
        // added then waits for the next RunDue, even with a delay of zero.
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (!c.Cancelled && c.Due <= now) _due.Add(c);
        }
        if (_due.Count > 1) _due.Sort(_byDue);
        for (int i = 0; i < _due.Count; i++)
        {
            var c = _due[i];
            if (c.Cancelled || !c.Owner.IsAlive) continue; // cancelled earlier in this frame
            // Flagged before the call, so inside its own method a one-off is no longer pending,
            // and it ends even if the method throws.
            if (c.Period <= 0) c.Cancelled = true;
            try
            {
                c.Invoke(c.Owner);
            }
            catch (Exception e)
            {
                Log.Error($"Delayed call {c.Owner.GetType().Name}.{c.Name} failed: {e}");
            }
            // Checked again because the method may have cancelled its own repeat. One that threw
            // stays scheduled.
            if (!c.Cancelled && c.Period > 0)
            {
                c.K++;
                // Counted from the start, so neither late frames nor rounding add up: start 10,
                // first 1 and period 0.5 give 11, 11.5, 12. A call several periods behind fires
                // once per RunDue until it catches up.
                c.Due = c.Start + c.First + c.K * c.Period;
            }
        }
        // Must be emptied before Compact, so that no record on the free stack is still listed as
        // due.
        _due.Clear();
        Compact();
    }

    private static void Compact()
    {
        // Kept calls slide down over the removed ones, preserving their order without a second
        // list.
        int w = 0;
        for (int r = 0; r < _calls.Count; r++)
        {
            var c = _calls[r];
            if (c.Cancelled)
            {
                // Clearing these keeps a spare record from holding a destroyed object in memory.
                c.Owner = null!;
                c.Invoke = null!;
                _free.Push(c);
                continue;
            }
            _calls[w++] = c;
        }
        if (w < _calls.Count) _calls.RemoveRange(w, _calls.Count - w);
    }

    public static void Reset()
    {
        _calls.Clear();
        _due.Clear();
        // the free records stay: they hold nothing of the cleared calls
        _seq = 0;
    }
}
