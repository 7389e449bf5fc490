namespace Hollowgate.Engine.Time;

/// <summary>
/// A delayed call made with <see cref="Scheduler.CallLater"/>. <see cref="Cancel"/> stops it if it has not run;
/// once it has run or been cancelled the handle is spent, and a spent handle never touches a later call, even
/// one that reuses the same pooled slot. The default handle stands for no call.
/// </summary>
public readonly struct CallHandle
{
    private readonly Scheduler.Entry? _entry;
    private readonly int _version;

    internal CallHandle(Scheduler.Entry entry)
    {
        _entry = entry;
        _version = entry.Version;
    }

    /// <summary>The call is still waiting to run.</summary>
    public bool IsPending => _entry is { } e && e.Version == _version && !e.Cancelled;

    public void Cancel()
    {
        if (IsPending)
        {
            _entry!.Cancelled = true;
        }
    }
}
