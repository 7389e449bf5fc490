namespace Hollowgate.Engine.Time;

/// <summary>
/// What a routine may yield. <c>yield return null</c> waits for the next frame. Wait objects hold only their
/// settings, so one object can be yielded again and again (each yield starts a new wait).
/// </summary>
public abstract class Wait
{
    /// <summary>Waits for that many seconds of game time (stopped at speed 0, faster at speed 2).</summary>
    public static GameSecondsWait Seconds(float seconds) => new(seconds);

    /// <summary>Waits for that many seconds of real time, whatever the game clock's speed.</summary>
    public static RealSecondsWait RealSeconds(float seconds) => new(seconds);

    /// <summary>Waits until the condition holds; checked once a frame, the first time at the next frame.</summary>
    public static UntilWait Until(Func<bool> condition) => new(condition);
}

public sealed class GameSecondsWait(float seconds) : Wait
{
    public float Duration { get; set; } = seconds;
}

public sealed class RealSecondsWait(float seconds) : Wait
{
    public float Duration { get; set; } = seconds;
}

public sealed class UntilWait(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
