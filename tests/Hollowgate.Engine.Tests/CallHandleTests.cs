/*
 * Tests the scheduler's delayed calls and the handles that cancel them. Most tests schedule a call
 * that counts or records its run, advance the host by frames or seconds, and then check both the
 * effect and whether the handle is still pending. The last one drives the scheduler directly to
 * measure its allocations.
 */
using Hollowgate.Engine.Time;

namespace Hollowgate.Engine.Tests;

/// <summary>Delayed calls by handle: they run once on game time, and a cancelled one never runs, whenever it is cancelled.</summary>
public sealed class CallHandleTests
{
    [Theory]
    [InlineData("before it is due")]
    [InlineData("by a call that runs just before it in the same frame")]
    [InlineData("by a behaviour's update in the frame it is due")]
    [InlineData("twice")]
    [InlineData("by destroying its owner")]
    public void A_cancelled_call_never_runs(string how)
    {
        using var t = new TestHost();
        var ran = 0;
        var probe = t.World.Create("owner").Add(new Probe());
        // Moves the clock on one frame of 1/60 s, so a call scheduled next for 0.5 s is due at
        // about 0.517 s.
        t.Host.RunFrames(1);
        CallHandle handle = default;
        switch (how)
        {
            case "by a call that runs just before it in the same frame":
                // The lambda captures the variable, not its present value, so it cancels the
                // handle assigned on the next line. Both calls fall due together, and the one
                // scheduled first has to run first.
                t.Host.Scheduler.CallLater(() => handle.Cancel(), 0.5f);
                handle = t.Host.Scheduler.CallLater(() => ran++, 0.5f);
                break;
            case "by a behaviour's update in the frame it is due":
                handle = t.Host.Scheduler.CallLater(() => ran++, 0.5f);
                probe.WhenUpdated = _ =>
                {
                    // The due time counted from the first frame, so the cancel comes in the very
                    // frame that would run the call.
                    if (t.Host.Clock.Time >= 0.5 + (1 / 60.0))
                    {
                        handle.Cancel();
                    }
                };
                break;
            case "by destroying its owner":
                // Scheduled through the behaviour, which ties the call to its owner; destroying
                // the owner is the only cancel here.
                handle = probe.CallLater(() => ran++, 0.5f);
                t.Host.RunFrames(5);
                probe.Owner.Destroy();
                break;
            default:
                // Serves both "before it is due" and "twice": five frames are about 0.08 s, well
                // short of 0.5 s.
                handle = t.Host.Scheduler.CallLater(() => ran++, 0.5f);
                t.Host.RunFrames(5);
                handle.Cancel();
                if (how == "twice")
                {
                    handle.Cancel();
                }

                break;
        }

        // Runs far past the due time, so a count of 0 means cancelled and not merely still
        // waiting.
        t.Host.RunSeconds(2f);

        Assert.Equal(0, ran);
        Assert.False(handle.IsPending);
    }

    [Fact]
    public void A_call_runs_once_on_game_time_and_then_its_handle_is_spent()
    {
        using var t = new TestHost();
        var ranAt = new List<double>();
        // At double speed two real seconds are about four game seconds, enough for a repeating
        // call to show up more than once.
        t.Host.Clock.ChosenSpeed = 2f;
        var handle = t.Host.Scheduler.CallLater(() => ranAt.Add(t.Host.Clock.Time), 1f);

        Assert.True(handle.IsPending);
        t.Host.RunSeconds(2f);

        Assert.Single(ranAt);
        // A frame advances game time by 2/60 s, so the call may run up to one such step after 1.0.
        Assert.InRange(ranAt[0], 1.0, 1.0 + (2 / 60.0) + 1e-6);
        Assert.InRange(t.Host.Clock.RealTime, 1.99, 2.01);
        Assert.False(handle.IsPending);
    }

    [Fact]
    public void A_spent_handle_does_not_cancel_the_later_call_that_reuses_its_slot()
    {
        using var t = new TestHost();
        // With no delay it runs in the next frame, which spends the handle and frees its slot for
        // the second call.
        var first = t.Host.Scheduler.CallLater(() => { }, 0f);
        t.Host.RunFrames(1);
        var ran = false;
        var second = t.Host.Scheduler.CallLater(() => ran = true, 0.1f);

        first.Cancel();
        t.Host.RunSeconds(0.5f);

        Assert.True(ran);
        Assert.False(second.IsPending);
    }

    [Fact]
    public void Default_handle_stands_for_no_call()
    {
        var none = default(CallHandle);
        none.Cancel();
        Assert.False(none.IsPending);
    }

    [Fact]
    public void A_steady_flow_of_calls_allocates_nothing()
    {
        using var t = new TestHost();
        var count = 0;
        Action tick = () => count++;
        // Warm-up: buffers grow and code is compiled here, before the bytes are counted. Sharing
        // one delegate keeps the test's own lambdas out of the measurement.
        for (var i = 0; i < 120; i++)
        {
            t.Host.Scheduler.CallLater(tick, 0f).Cancel();
            t.Host.Scheduler.CallLater(tick, 0f);
            t.Host.RunFrames(1);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            t.Host.Scheduler.CallLater(tick, 0f).Cancel();
            t.Host.Scheduler.CallLater(tick, 0f);
            t.Host.Scheduler.Run();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One call per round is cancelled and one runs: 120 in the warm-up and 120 measured.
        Assert.Equal(240, count);
    }
}
