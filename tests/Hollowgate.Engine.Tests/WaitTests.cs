/*
 * Runs routines on probes and checks in which frame, and after how much game or real time, they go
 * on. The test framework makes a new instance for each case, so each has its own host and a clock
 * that starts at zero, and Dispose ends that host. A test starts a routine, advances the host by
 * counted frames of 1/60 s, and reads a flag or a log that the routine writes. The counts are
 * exact, so a change to when waits are polled shows up as a failure.
 */
using System.Collections;
using Hollowgate.Engine.Time;

namespace Hollowgate.Engine.Tests;

public sealed class WaitTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private Probe NewProbe() => _t.World.Create("waiter").Add(new Probe());

    /// <summary>
    /// The callback runs only when the routine is resumed, so a flag set in it marks the end of the
    /// wait. A null wait stands for the next frame.
    /// </summary>
    private static IEnumerator WaitThen(object wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// A game-time wait lasts its seconds divided by the speed, so 3 s at speed 2 take 1.5 s, and
    /// at speed 0 it doesn't end. A real-time wait ignores the speed.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 1.0)]
    [InlineData(2f, false, 1f, 0.5)]
    [InlineData(2f, false, 3f, 1.5)]
    [InlineData(0f, true, 1f, 1.0)]
    [InlineData(1f, true, 1f, 1.0)]
    [InlineData(2f, true, 1f, 1.0)]
    [InlineData(0f, false, 1f, double.PositiveInfinity)]
    [InlineData(0f, false, 0.01f, double.PositiveInfinity)]
    public void A_wait_ends_after_the_real_time_its_clock_and_the_speed_give(float speed, bool realTime, float seconds, double expectedRealSeconds)
    {
        _t.Host.Clock.ChosenSpeed = speed;
        var done = false;
        var startReal = _t.Host.Clock.RealTime;
        object wait = realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        NewProbe().StartRoutine(WaitThen(wait, () => done = true));

        // 600 frames are 10 s, far beyond the longest finite wait of 1.5 s, so running out of them
        // counts as not ending.
        var ended = _t.Host.RunUntil(() => done, maxFrames: 600);

        if (double.IsPositiveInfinity(expectedRealSeconds))
        {
            Assert.False(ended);
            return;
        }

        Assert.True(ended);
        // A frame lasts about 0.0167 s, so three decimals catch a wait that ends a single frame
        // early or late.
        Assert.Equal(expectedRealSeconds, _t.Host.Clock.RealTime - startReal, precision: 3);
    }

    [Fact]
    public void Game_time_wait_follows_speed_changes_while_waiting()
    {
        var done = false;
        NewProbe().StartRoutine(WaitThen(Wait.Seconds(1f), () => done = true));
        // These 30 frames use up 0.5 s of the wait, and the 300 at speed 0 add nothing. At speed 2
        // a frame gives 1/30 s, so the remaining 0.5 s needs 15 frames: 14 are too few, one more
        // ends it.
        _t.Host.RunFrames(30);
        _t.Host.Clock.ChosenSpeed = 0f;
        _t.Host.RunFrames(300);
        Assert.False(done);

        _t.Host.Clock.ChosenSpeed = 2f;
        _t.Host.RunFrames(14);
        Assert.False(done);
        _t.Host.RunFrames(1);
        Assert.True(done);
    }

    [Fact]
    public void Clock_scales_game_time_and_leaves_real_time_alone()
    {
        _t.Host.Clock.ChosenSpeed = 2f;
        _t.Host.RunFrames(60);
        _t.Host.Clock.ChosenSpeed = 0f;
        _t.Host.RunFrames(60);

        // Game time is 60 frames at double speed plus 60 at none; real time is 120 plain frames.
        // Both come to 2 s. The delta belongs to the last frame, which ran at speed 0.
        Assert.Equal(2.0, _t.Host.Clock.Time, precision: 4);
        Assert.Equal(2.0, _t.Host.Clock.RealTime, precision: 4);
        Assert.Equal(0f, _t.Host.Clock.DeltaTime);
        Assert.Equal(1f / 60f, _t.Host.Clock.RealDeltaTime, precision: 6);
        Assert.Equal(120, _t.Host.Clock.Frame);
    }

    [Fact]
    public void A_negative_clock_speed_stops_the_clock_and_never_runs_it_backwards()
    {
        // Moves the clock off zero first, so that a step backwards would show in the comparison.
        _t.Host.RunFrames(6);
        var before = _t.Host.Clock.Time;
        _t.Host.Clock.ChosenSpeed = -1f;
        _t.Host.RunFrames(6);

        Assert.Equal(0f, _t.Host.Clock.Speed);
        Assert.Equal(before, _t.Host.Clock.Time);
    }

    private static IEnumerator Steps(List<string> log, object wait)
    {
        log.Add("before");
        yield return wait;
        log.Add("after");
    }

    public static TheoryData<string> NextFrameWaits => ["null", "until"];

    [Theory]
    [MemberData(nameof(NextFrameWaits))]
    public void Routine_started_in_an_update_runs_to_its_first_wait_and_resumes_in_the_next_frame(string kind)
    {
        var log = new List<string>();
        // Neither wait has anything to wait for, yet each must hold the routine until the next
        // frame.
        object? wait = kind == "null" ? null : Wait.Until(() => true);
        var probe = NewProbe();
        probe.WhenUpdated = p =>
        {
            // Starts the routine in the first update only; a second start would log another
            // "before" in the next frame.
            if (p.Updates == 1)
            {
                p.StartRoutine(Steps(log, wait!));
            }
        };

        _t.Host.RunFrames(1);
        Assert.Equal(["before"], log);

        _t.Host.RunFrames(1);
        Assert.Equal(["before", "after"], log);
    }

    [Fact]
    public void Until_wait_ends_in_the_first_frame_its_condition_holds()
    {
        var open = false;
        var done = false;
        NewProbe().StartRoutine(WaitThen(Wait.Until(() => open), () => done = true));
        _t.Host.RunFrames(10);
        Assert.False(done);

        // The condition is read again as frames pass, so changing the captured variable is enough
        // to end the wait.
        open = true;
        _t.Host.RunFrames(1);
        Assert.True(done);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer-1");
        // Yielding another enumerator runs it as a nested routine, and "outer-2" has to wait for
        // its last step.
        yield return Inner(log);
        log.Add("outer-2");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner-1");
        yield return Wait.Seconds(0.5f);
        log.Add("inner-2");
    }

    [Fact]
    public void A_yielded_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var log = new List<string>();
        var routine = NewProbe().StartRoutine(Outer(log));
        // No frame has run yet: StartRoutine itself carries the routine, through the nested one,
        // up to the first real wait.
        Assert.Equal(["outer-1", "inner-1"], log);

        // 30 frames make up the 0.5 s, and one more leaves room for rounding.
        _t.Host.RunFrames(31);

        Assert.Equal(["outer-1", "inner-1", "inner-2", "outer-2"], log);
        Assert.False(routine.IsRunning);
    }

    /// <summary>A poison tick that kills its enemy deactivates the enemy's object from inside its own step.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_deactivates_its_own_object_in_a_step_ends_cleanly(bool inTheLastStep)
    {
        var probe = NewProbe();
        var steps = 0;
        IEnumerator DeactivatesItself()
        {
            yield return Wait.Seconds(0.1f);
            steps++;
            probe.Owner.SetActive(false);
            // Without the second wait the routine finishes in the same step that deactivates its
            // object; with it, it yields once more from an object already inactive. Both must end
            // up not running.
            if (!inTheLastStep)
            {
                yield return Wait.Seconds(0.1f);
                steps++;
            }
        }

        var routine = probe.StartRoutine(DeactivatesItself());
        _t.Host.RunFrames(20);

        // 20 frames cover both waits of 0.1 s, so a routine that lived on would have counted 2.
        Assert.Equal(1, steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Stopped_routine_does_not_resume()
    {
        var done = false;
        var probe = NewProbe();
        // The null wait would resume in the next frame, so the stop has to come before any frame
        // runs.
        var routine = probe.StartRoutine(WaitThen(null!, () => done = true));
        probe.StopRoutine(routine);
        _t.Host.RunFrames(3);

        Assert.False(done);
        Assert.False(routine.IsRunning);
    }
}
