using System.Reflection;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Time;

/// <summary>
/// Delayed and repeating calls on game time: a behaviour's methods addressed by name, and plain actions by handle
/// (<see cref="CallLater"/>). Due calls run after
/// the frame's updates, ordered by due time and then by the order they were scheduled; a call scheduled while
/// the scheduler runs (a repeat included) waits for the next frame's run. A call ends when cancelled or when its
/// behaviour is destroyed; it keeps running while its object is inactive.
/// </summary>
public sealed class Scheduler
{
    private static readonly Dictionary<(Type, string), MethodInfo> s_methods = [];

    private readonly GameClock _clock;
    // Room for a busy battlefield's calls (every tower's timers, every enemy's fight tick), so they are not grown in play.
    private const int Room = 512;

    private readonly List<Entry> _entries = new(Room);
    private readonly List<Entry> _incoming = new(Room);
    private readonly Stack<Entry> _spare = new(Room);
    private long _sequence;
    private bool _running;
    private Entry? _current;

    internal Scheduler(GameClock clock) => _clock = clock;

    public int Count => _entries.Count + _incoming.Count;

    internal void Schedule(Behaviour owner, string methodName, float delay, float interval) =>
        Add(owner, methodName, ActionFor(owner, methodName), delay, interval);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of game time. The pooled
    /// slot and the handle are reused, so a steady flow of calls allocates nothing (a cached delegate helps).
    /// With an <paramref name="owner"/> the call also ends when that behaviour is destroyed.</summary>
    public CallHandle CallLater(Action action, float delay, Behaviour? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        return new CallHandle(Add(owner, "", action, delay, interval: -1f));
    }

    private Entry Add(Behaviour? owner, string name, Action action, float delay, float interval)
    {
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = name;
        entry.Action = action;
        entry.Due = _clock.Time + MathF.Max(delay, 0f);
        entry.Interval = interval;
        entry.Sequence = _sequence++;
        entry.Cancelled = false;
        if (_running)
        {
            _incoming.Add(entry);
        }
        else
        {
            Insert(entry);
        }

        return entry;
    }

    /// <summary>Binds the named method of <paramref name="owner"/> now; its scheduling later allocates nothing.</summary>
    internal static void Prepare(Behaviour owner, string methodName) => ActionFor(owner, methodName);

    internal void Cancel(Behaviour owner, string methodName)
    {
        MarkCurrent(owner, methodName);
        Mark(_entries, owner, methodName);
        Mark(_incoming, owner, methodName);
    }

    internal void CancelAll(Behaviour owner)
    {
        MarkCurrent(owner, null);
        Mark(_entries, owner, null);
        Mark(_incoming, owner, null);
    }

    /// <summary>A repeating call counts as scheduled inside its own tick, until it is cancelled there.</summary>
    internal bool IsScheduled(Behaviour owner, string methodName) =>
        (_current is { Interval: >= 0f, Cancelled: false } && _current.Owner == owner && _current.Name == methodName)
        || Contains(_entries, owner, methodName) || Contains(_incoming, owner, methodName);

    /// <summary>Runs every call due by now, in order.</summary>
    internal void Run()
    {
        _running = true;
        try
        {
            var now = _clock.Time;
            while (_entries.Count > 0)
            {
                var entry = _entries[0];
                if (entry.Cancelled)
                {
                    _entries.RemoveAt(0);
                    Recycle(entry);
                    continue;
                }

                if (entry.Due > now)
                {
                    break;
                }

                _entries.RemoveAt(0);
                var repeat = entry.Interval >= 0f;
                _current = entry;
                try
                {
                    entry.Action!();
                }
                finally
                {
                    _current = null;
                }

                if (repeat && !entry.Cancelled && !entry.Owner!.Destroyed)
                {
                    // A zero interval would run forever inside one frame; it repeats once a frame instead.
                    entry.Due += entry.Interval;
                    if (entry.Due <= now)
                    {
                        entry.Due = entry.Interval > 0f ? now + entry.Interval : now;
                    }

                    entry.Sequence = _sequence++;
                    _incoming.Add(entry);
                }
                else
                {
                    Recycle(entry);
                }
            }
        }
        finally
        {
            _running = false;
            foreach (var e in _incoming)
            {
                if (e.Cancelled)
                {
                    Recycle(e);
                }
                else
                {
                    Insert(e);
                }
            }

            _incoming.Clear();
        }
    }

    /// <summary>Drops every call (host tear-down).</summary>
    internal void Clear()
    {
        foreach (var e in _entries)
        {
            e.Version++;
        }

        foreach (var e in _incoming)
        {
            e.Version++;
        }

        _entries.Clear();
        _incoming.Clear();
    }

    private void Insert(Entry entry)
    {
        // Binary search for the first entry that comes after this one; the list stays ordered by (due, sequence).
        int lo = 0, hi = _entries.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            var m = _entries[mid];
            if (m.Due < entry.Due || (m.Due == entry.Due && m.Sequence < entry.Sequence))
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        _entries.Insert(lo, entry);
    }

    private void Recycle(Entry entry)
    {
        // Spends every handle to this call before the slot is reused.
        entry.Version++;
        entry.Owner = null;
        entry.Action = null;
        _spare.Push(entry);
    }

    private void MarkCurrent(Behaviour owner, string? name)
    {
        if (_current is not null && _current.Owner == owner && (name is null || _current.Name == name))
        {
            _current.Cancelled = true;
        }
    }

    private static void Mark(List<Entry> list, Behaviour owner, string? name)
    {
        foreach (var e in list)
        {
            if (e.Owner == owner && (name is null || e.Name == name))
            {
                e.Cancelled = true;
            }
        }
    }

    private static bool Contains(List<Entry> list, Behaviour owner, string name)
    {
        foreach (var e in list)
        {
            if (!e.Cancelled && e.Owner == owner && e.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    private static Action ActionFor(Behaviour owner, string methodName)
    {
        var type = owner.GetType();
        MethodInfo? method;
        lock (s_methods)
        {
            if (!s_methods.TryGetValue((type, methodName), out method))
            {
                method = FindMethod(type, methodName)
                    ?? throw new ArgumentException($"{type.Name} has no parameterless method '{methodName}' to schedule.", nameof(methodName));
                s_methods[(type, methodName)] = method;
            }
        }

        return owner.CallCache(method);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, Type.EmptyTypes);
            if (m is not null)
            {
                return m;
            }
        }

        return null;
    }

    internal sealed class Entry
    {
        public int Version;
        public Behaviour? Owner;
        public string Name = "";
        public Action? Action;
        public double Due;
        public float Interval;
        public long Sequence;
        public bool Cancelled;
    }
}
