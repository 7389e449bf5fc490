namespace Hollowgate.Engine.Time;

/// <summary>
/// One reason the game clock stands still (<see cref="GameClock.Hold"/>). Disposing it releases that reason only;
/// disposing it again does nothing, so a holder may release on every path out without counting.
/// </summary>
public sealed class ClockHold : IDisposable
{
    private GameClock? _clock;

    internal ClockHold(GameClock clock, string owner)
    {
        _clock = clock;
        Owner = owner;
    }

    /// <summary>Who holds the clock, as the holder named itself.</summary>
    public string Owner { get; }

    /// <summary>Whether this hold still stops the clock.</summary>
    public bool IsActive => _clock is not null;

    public void Dispose()
    {
        _clock?.Release(this);
        _clock = null;
    }

    public override string ToString() => IsActive ? Owner : Owner + " (released)";
}
