/*
 * Checks when routines and scheduled calls end together with the object or behaviour that started
 * them. The tests put a Probe in a world, start work on it, and destroy, deactivate, disable or
 * stop it, then look at what still runs or counts. Time advances only through RunFrames, so an end
 * asserted with no frame in between must have happened at once. xUnit builds a new instance, and
 * with it a new host, for each case, so no routine leaks from one test to the next.
 */
using System.Collections;
using Hollowgate.Engine.Time;

namespace Hollowgate.Engine.Tests;

/// <summary>Routines and scheduled calls end with their object as documented on Behaviour.</summary>
public sealed class OwnershipTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Never ends by itself, so a count that stands still shows that the runner has let go of it.
    /// The first step is made inside StartRoutine, before any frame runs.
    /// </summary>
    private static IEnumerator CountFrames(Counter counter)
    {
        while (true)
        {
            counter.Value++;
            yield return null;
        }
    }

    /// <summary>
    /// An iterator cannot take a ref parameter, so the count sits in an object that both the test
    /// and the routine hold.
    /// </summary>
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void Destroying_an_object_ends_its_routines_and_scheduled_calls()
    {
        var parent = _t.World.Create("parent");
        var probe = _t.World.Create("child", parent).Add(new Probe());
        var frames = new Counter();
        var routine = probe.StartRoutine(CountFrames(frames));
        probe.CallRepeating(nameof(Probe.Tick), 0f, 0.05f);
        _t.Host.RunFrames(10);

        parent.Destroy();
        // One frame passes before the counts are taken; the 30 frames after it must leave them
        // unchanged.
        _t.Host.RunFrames(1);
        var ticks = probe.Ticks;
        var counted = frames.Value;
        _t.Host.RunFrames(30);

        Assert.False(routine.IsRunning);

        // A stale reference may still ask and cancel without failing.
        Assert.False(probe.IsCallScheduled(nameof(Probe.Tick)));
        probe.CancelCall(nameof(Probe.Tick));
        probe.StopAllRoutines();
        Assert.Equal(ticks, probe.Ticks);
        Assert.Equal(counted, frames.Value);
        Assert.Equal(0, _t.Host.Scheduler.Count);
        Assert.Equal(0, _t.Host.Routines.Count);
    }

    [Fact]
    public void Deactivating_an_object_ends_its_routines_but_not_its_scheduled_calls()
    {
        var parent = _t.World.Create("parent");
        var probe = _t.World.Create("child", parent).Add(new Probe());
        var frames = new Counter();
        var routine = probe.StartRoutine(CountFrames(frames));
        probe.CallRepeating(nameof(Probe.Tick), 0.05f, 0.05f);
        _t.Host.RunFrames(3);

        parent.SetActive(false);
        Assert.False(routine.IsRunning);
        var counted = frames.Value;
        _t.Host.RunFrames(60);

        Assert.Equal(counted, frames.Value);
        Assert.True(probe.IsCallScheduled(nameof(Probe.Tick)));
        // The repeating call outlives the deactivation: 3 + 60 frames of 1/60 second make 1.05
        // seconds, which holds 21 steps of 0.05.
        Assert.Equal(21, probe.Ticks);
    }

    // Routines started from outside the runner, or by another routine while the runner steps (they join at the
    // next frame), then stopped in that same frame: only the stopped behaviour's routines end.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Stopping_a_behaviours_routines_ends_only_its_own_even_those_started_this_frame(bool startedByARoutine, bool stopOne)
    {
        var stopped = _t.World.Create("stopped").Add(new Probe());
        var other = _t.World.Create("other").Add(new Probe());
        var stoppedFrames = new Counter();
        var otherFrames = new Counter();
        Routine? mine = null;
        Routine? theirs = null;
        void StartThenStop()
        {
            mine = stopped.StartRoutine(CountFrames(stoppedFrames));
            theirs = other.StartRoutine(CountFrames(otherFrames));
            if (stopOne)
            {
                stopped.StopRoutine(mine);
            }
            else
            {
                stopped.StopAllRoutines();
            }
        }

        if (startedByARoutine)
        {
            other.StartRoutine(Starter(StartThenStop));
            _t.Host.RunFrames(1);
        }
        else
        {
            StartThenStop();
        }

        _t.Host.RunFrames(10);

        Assert.False(mine!.IsRunning);
        // One step, made as the routine started. The other routine made that step and one in each
        // of the 10 frames, hence 11.
        Assert.Equal(1, stoppedFrames.Value);
        Assert.True(theirs!.IsRunning);
        Assert.Equal(11, otherFrames.Value);
    }

    /// <summary>
    /// Its first step, up to the yield, runs inside StartRoutine; act therefore runs in the next
    /// frame, while the runner is stepping its routines.
    /// </summary>
    private static IEnumerator Starter(Action act)
    {
        yield return null;
        act();
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var probe = _t.World.Create("p").Add(new Probe());
        probe.Owner.SetActive(false);
        var frames = new Counter();

        // A Routine comes back even so, but it has already ended, and not even its first step was
        // made: the count stays 0.
        var routine = probe.StartRoutine(CountFrames(frames));
        _t.Host.RunFrames(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(0, frames.Value);
    }

    [Fact]
    public void Disabling_only_the_component_ends_its_routines()
    {
        var probe = _t.World.Create("p").Add(new Probe());
        var routine = probe.StartRoutine(CountFrames(new Counter()));

        probe.Enabled = false;

        Assert.False(routine.IsRunning);
    }
}
