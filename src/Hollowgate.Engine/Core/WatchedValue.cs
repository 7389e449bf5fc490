namespace Hollowgate.Engine.Core;

/// <summary>
/// A value that tells its watchers each time it changes, with what it was and what it became, so whatever shows or
/// counts it hears of every change from the one place that makes it. Setting it to what it already holds is no
/// change and tells nobody. Watchers are told in the order they started watching; a change made by a watcher while
/// it is being told is told in full (to every watcher) before the outer telling goes on. Telling allocates nothing:
/// the watcher array is replaced, never edited, when someone starts or stops watching, so a telling walks the array
/// it started with and a watcher added or removed meanwhile counts from the next change.
/// </summary>
public sealed class WatchedValue<T>
{
    /// <summary>One change: the value before and after it.</summary>
    public delegate void ChangeHandler(T before, T after);

    private static readonly ChangeHandler[] None = [];
    private ChangeHandler[] _watchers = None;
    private T _value;

    public WatchedValue(T initial) => _value = initial;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
            {
                return;
            }

            var before = _value;
            _value = value;
            foreach (var watcher in _watchers)
            {
                watcher(before, value);
            }
        }
    }

    public int WatcherCount => _watchers.Length;

    /// <summary>Puts a value in place without telling anyone: a fresh start that is not a change (a new level
    /// filling its purse), whose owner says once that everything is new.</summary>
    public void Reset(T value) => _value = value;

    public void Watch(ChangeHandler? watcher)
    {
        if (watcher is null)
        {
            return;
        }

        var grown = new ChangeHandler[_watchers.Length + 1];
        _watchers.CopyTo(grown, 0);
        grown[^1] = watcher;
        _watchers = grown;
    }

    /// <summary>Removes the last registration of an equal watcher (same object and method); nothing when absent.</summary>
    public void Unwatch(ChangeHandler? watcher)
    {
        if (watcher is null)
        {
            return;
        }

        var at = Array.LastIndexOf(_watchers, watcher);
        if (at < 0)
        {
            return;
        }

        if (_watchers.Length == 1)
        {
            _watchers = None;
            return;
        }

        var shrunk = new ChangeHandler[_watchers.Length - 1];
        Array.Copy(_watchers, 0, shrunk, 0, at);
        Array.Copy(_watchers, at + 1, shrunk, at, _watchers.Length - at - 1);
        _watchers = shrunk;
    }

    public override string ToString() => _value?.ToString() ?? string.Empty;
}
