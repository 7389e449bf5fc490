using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Tests;

public sealed class SchedulerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case has its own host
    /// and its frame count starts afresh: the first frame run is frame 1.
    /// </summary>
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>Methods for scheduled calls that write "name@frame".</summary>
    private sealed class Caller : Behaviour
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Runs inside A, after A is logged, so a test can change the schedule while the scheduler
        /// is running.
        /// </summary>
        public Action<Caller>? OnA { get; set; }

        public int Repeats { get; private set; }

        public bool CancelAllOnThird { get; set; }

        /// <summary>
        /// Holds one entry from the start of each Repeat, plus one taken right after the third has
        /// cancelled itself.
        /// </summary>
        public List<bool> ScheduledDuringRepeat { get; } = [];

        public void A()
        {
            Write(nameof(A));
            OnA?.Invoke(this);
        }

        public void B() => Write(nameof(B));

        public void C() => Write(nameof(C));

        public void Repeat()
        {
            Repeats++;
            ScheduledDuringRepeat.Add(IsCallScheduled(nameof(Repeat)));
            if (Repeats == 3)
            {
                if (CancelAllOnThird)
                {
                    CancelAllCalls();
                }
                else
                {
                    CancelCall(nameof(Repeat));
                }

                ScheduledDuringRepeat.Add(IsCallScheduled(nameof(Repeat)));
            }
        }

        private void Write(string name) => Log.Add($"{name}@{Clock.Frame}");
    }

    private Caller NewCaller() => _t.World.Create("caller").Add(new Caller());

    /// <summary>
    /// 0.5 s is 30 frames. Running 120 leaves room for a wrong second call to show up in the log.
    /// </summary>
    [Fact]
    public void Delayed_call_runs_once_after_its_game_time_delay()
    {
        var c = NewCaller();
        c.CallLater(nameof(Caller.A), 0.5f);
        Assert.True(c.IsCallScheduled(nameof(Caller.A)));

        _t.Host.RunFrames(120);

        Assert.Equal(["A@30"], c.Log);
        Assert.False(c.IsCallScheduled(nameof(Caller.A)));
    }

    [Fact]
    public void Delayed_call_waits_while_the_game_clock_is_stopped()
    {
        var c = NewCaller();
        _t.Host.Clock.ChosenSpeed = 0f;
        c.CallLater(nameof(Caller.A), 0.1f);
        _t.Host.RunFrames(200);
        Assert.Empty(c.Log);

        _t.Host.Clock.ChosenSpeed = 2f;
        _t.Host.RunFrames(3);
        Assert.Equal(["A@203"], c.Log);
    }

    /// <summary>
    /// A is due at 0.5, 0.75 and 1 s, frames 30, 45 and 60, and is cancelled after frame 60. B goes
    /// on to frame 120, which shows that cancelling by name leaves the behaviour's other calls in
    /// place.
    /// </summary>
    [Fact]
    public void Repeating_call_runs_every_interval_until_cancelled_by_name()
    {
        var c = NewCaller();
        c.CallRepeating(nameof(Caller.A), 0.5f, 0.25f);
        c.CallRepeating(nameof(Caller.B), 1f, 1f);
        _t.Host.RunFrames(60);

        c.CancelCall(nameof(Caller.A));
        Assert.False(c.IsCallScheduled(nameof(Caller.A)));
        Assert.True(c.IsCallScheduled(nameof(Caller.B)));
        _t.Host.RunFrames(60);

        // A's third call ties with B's first on due time; B was scheduled first (a repeat is rescheduled after its tick).
        Assert.Equal(["A@30", "A@45", "B@60", "A@60", "B@120"], c.Log);
    }

    [Fact]
    public void Due_calls_run_by_due_time_then_by_the_order_they_were_scheduled()
    {
        var c = NewCaller();

        // All three come due in frame 2; B is due first, C ties with B but was scheduled after it.
        c.CallLater(nameof(Caller.A), 0.03f);
        c.CallLater(nameof(Caller.B), 0.02f);
        c.CallLater(nameof(Caller.C), 0.02f);
        _t.Host.RunFrames(2);

        Assert.Equal(["B@2", "C@2", "A@2"], c.Log);
    }

    /// <summary>
    /// B has no delay and is due at once, yet it must wait for frame 2. Otherwise a call that keeps
    /// scheduling itself with zero delay would never let the frame end.
    /// </summary>
    [Fact]
    public void Call_scheduled_while_the_scheduler_runs_waits_for_the_next_run()
    {
        var c = NewCaller();
        c.OnA = self => self.CallLater(nameof(Caller.B), 0f);
        c.CallLater(nameof(Caller.A), 0f);

        _t.Host.RunFrames(2);

        Assert.Equal(["A@1", "B@2"], c.Log);
    }

    /// <summary>
    /// The first three true entries come from the start of each tick, the false from just after the
    /// cancel in the third. The 120 frames would hold about twenty calls if the cancel did not take
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Repeating_call_is_scheduled_inside_its_own_tick_until_it_cancels_itself(bool cancelAll)
    {
        var c = NewCaller();
        c.CancelAllOnThird = cancelAll;
        c.CallRepeating(nameof(Caller.Repeat), 0f, 0.1f);

        _t.Host.RunFrames(120);

        Assert.Equal(3, c.Repeats);
        Assert.Equal([true, true, true, false], c.ScheduledDuringRepeat);
        Assert.False(c.IsCallScheduled(nameof(Caller.Repeat)));
    }

    // Intervals that are not a whole number of 1/60 s frames: each call is due one interval after the last one was
    // due, not after the frame it ran in, so ten seconds hold 10 / interval calls.
    [Theory]
    [InlineData(0.025f, 400)]
    [InlineData(0.04f, 250)]
    [InlineData(0.05f, 200)]
    public void Repeating_call_keeps_its_beat_when_the_interval_is_not_a_whole_number_of_frames(float interval, int expected)
    {
        // With 0.025 s, or 1.5 frames, the gaps alternate between one and two frames and 600
        // frames hold 400 calls. Counting from the frame each call ran in would round each gap up
        // to two frames and give only 300.
        var c = NewCaller();
        c.CallRepeating(nameof(Caller.A), interval, interval);

        _t.Host.RunFrames(600);

        Assert.Equal(expected, c.Log.Count);
    }

    // Where the call was queued (from outside the scheduler, or by a call it is running) and how it is cancelled
    // later in that same frame: it never runs.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Call_cancelled_in_the_frame_it_was_queued_never_runs(bool queuedByARunningCall, bool cancelAll)
    {
        var c = NewCaller();
        void QueueThenCancel(Caller self)
        {
            self.CallLater(nameof(Caller.B), 0f);
            self.CallRepeating(nameof(Caller.C), 0f, 0.1f);
            if (cancelAll)
            {
                self.CancelAllCalls();
            }
            else
            {
                self.CancelCall(nameof(Caller.B));
                self.CancelCall(nameof(Caller.C));
            }
        }

        if (queuedByARunningCall)
        {
            c.OnA = QueueThenCancel;
            c.CallLater(nameof(Caller.A), 0f);
        }
        else
        {
            QueueThenCancel(c);
        }

        _t.Host.RunFrames(30);

        Assert.Equal(queuedByARunningCall ? ["A@1"] : [], c.Log);
        // An empty log alone could hide a cancelled entry that is still queued, so the count must
        // be zero as well.
        Assert.Equal(0, _t.Host.Scheduler.Count);
    }

    [Fact]
    public void Repeating_call_shorter_than_a_frame_runs_once_a_frame_and_stops_with_the_game_clock()
    {
        var c = NewCaller();
        c.CallRepeating(nameof(Caller.A), 0f, 0.005f);
        _t.Host.RunFrames(10);
        Assert.Equal(10, c.Log.Count);

        _t.Host.Clock.ChosenSpeed = 0f;
        _t.Host.RunFrames(10);
        Assert.Equal(10, c.Log.Count);

        _t.Host.Clock.ChosenSpeed = 1f;
        _t.Host.RunFrames(2);
        Assert.Equal(12, c.Log.Count);
    }

    /// <summary>
    /// A zero interval must not repeat endlessly within one frame.
    /// </summary>
    [Fact]
    public void Zero_interval_repeats_once_a_frame()
    {
        var c = NewCaller();
        c.CallRepeating(nameof(Caller.A), 0f, 0f);

        _t.Host.RunFrames(3);

        Assert.Equal(["A@1", "A@2", "A@3"], c.Log);
    }

    /// <summary>
    /// Both callers sit on objects of the same name and schedule the same method name, so only the
    /// behaviour instance tells their calls apart. The other one still runs at 0.1 s, frame 6.
    /// </summary>
    [Fact]
    public void Cancel_all_ends_every_call_of_that_behaviour_only()
    {
        var c = NewCaller();
        var other = NewCaller();
        c.CallLater(nameof(Caller.A), 0.1f);
        c.CallRepeating(nameof(Caller.B), 0.1f, 0.1f);
        other.CallLater(nameof(Caller.A), 0.1f);

        c.CancelAllCalls();
        _t.Host.RunFrames(30);

        Assert.Empty(c.Log);
        Assert.Equal(["A@6"], other.Log);
    }

    /// <summary>
    /// The name is checked when the call is scheduled: no frame runs here, so the exception comes
    /// straight from CallLater.
    /// </summary>
    [Fact]
    public void Scheduling_a_method_that_does_not_exist_or_takes_arguments_fails_with_its_name()
    {
        var c = NewCaller();

        var missing = Assert.Throws<ArgumentException>(() => c.CallLater("Missing", 1f));
        Assert.Contains("Missing", missing.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => c.CallLater(nameof(Caller.StartRoutine), 1f));
    }
}
