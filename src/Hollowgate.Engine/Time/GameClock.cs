namespace Hollowgate.Engine.Time;

/// <summary>
/// The two clocks of a host. Game time is real time multiplied by <see cref="Speed"/> (0 stops it, 2 doubles it);
/// real time ignores the speed. Both advance only when the host steps a frame, by the step the backend reports,
/// so a headless run with a fixed step is exactly repeatable.
/// </summary>
public sealed class GameClock
{
    /// <summary>A frame longer than this (a stall, a debugger) counts as this long, so games do not jump.</summary>
    public const float MaxStep = 0.1f;

    private float _speed = 1f;

    /// <summary>The game clock's speed factor.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value < 0f ? 0f : value;
    }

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

    internal void Advance(float realStep)
    {
        var step = Math.Clamp(realStep, 0f, MaxStep);
        Frame++;
        RealDeltaTime = step;
        DeltaTime = step * _speed;
        RealTime += step;
        Time += DeltaTime;
    }
}
