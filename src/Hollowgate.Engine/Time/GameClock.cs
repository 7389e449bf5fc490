namespace Hollowgate.Engine.Time;

/// <summary>
/// The two clocks of a host. Game time is real time multiplied by <see cref="Speed"/> (0 stops it, 2 doubles it);
/// real time ignores the speed. Both advance only when the host steps a frame, by the step the backend reports,
/// so a headless run with a fixed step is exactly repeatable.
/// </summary>
/// <remarks>
/// Whatever must stop the game for a while (a dialog, a full-window card, a scene change) takes a
/// <see cref="Hold"/> and disposes it when done; no one writes the speed to 0 and remembers what it was. The
/// chosen speed stays as it was set, and the clock runs at it again once the last hold is released.
/// </remarks>
public sealed class GameClock
{
    /// <summary>A frame longer than this (a stall, a debugger) counts as this long, so games do not jump.</summary>
    public const float MaxStep = 0.1f;

    private readonly List<ClockHold> _holds = [];
    private float _chosenSpeed = 1f;

    /// <summary>The speed the clock runs at when nothing holds it (1 normal, 2 fast-forward); negative or NaN
    /// reads as 0. Setting it while the clock is held changes only what comes back on release.</summary>
    public float ChosenSpeed
    {
        get => _chosenSpeed;
        set => _chosenSpeed = value >= 0f ? value : 0f;
    }

    /// <summary>The speed factor in effect: 0 while any hold is on, otherwise <see cref="ChosenSpeed"/>.</summary>
    public float Speed => _holds.Count > 0 ? 0f : _chosenSpeed;

    /// <summary>Whether some hold keeps the game clock stopped.</summary>
    public bool IsHeld => _holds.Count > 0;

    /// <summary>The holds now on, oldest first (for logs and tests).</summary>
    public IReadOnlyList<ClockHold> Holds => _holds;

    /// <summary>Game seconds of the current frame (real step × speed).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Game seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames stepped so far; the first frame is number 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Stops game time until the returned hold is disposed. Holds nest and may be released in any order;
    /// <paramref name="owner"/> names the holder in <see cref="ClockHold.ToString"/>.</summary>
    public ClockHold Hold(string owner)
    {
        var hold = new ClockHold(this, owner);
        _holds.Add(hold);
        return hold;
    }

    /// <summary>Sets both clocks and the frame count to where a recording stood, so a replayed level sees the very
    /// times (and rounding) its recording saw. The holds and the chosen speed are left as they are.</summary>
    public void ResumeAt(double time, double realTime, long frame)
    {
        Time = time;
        RealTime = realTime;
        Frame = frame;
    }

    internal void Release(ClockHold hold) => _holds.Remove(hold);

    internal void Advance(float realStep)
    {
        var step = Math.Clamp(realStep, 0f, MaxStep);
        Frame++;
        RealDeltaTime = step;
        DeltaTime = step * Speed;
        RealTime += step;
        Time += DeltaTime;
    }
}
