/*
 * Handlers made by Note write what they are told as text such as "a 5>8" into the shared _told
 * list, so one comparison checks order, count and both numbers. The tests of nested changes and of
 * allocation add up the steps instead. xUnit builds a new instance for each test, so _told starts
 * empty.
 */
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Tests.Core;

/// <summary>A watched value tells each change once, to every watcher in order, and nothing that is not a change.</summary>
public sealed class WatchedValueTests
{
    private readonly List<string> _told = [];

    /// <summary>
    /// Each call returns a new delegate over its own captured name, so a handler to be unwatched
    /// later must be kept in a variable.
    /// </summary>
    private WatchedValue<int>.ChangeHandler Note(string who) => (before, after) => _told.Add($"{who} {before}>{after}");

    [Fact]
    public void A_change_is_told_once_to_each_watcher_in_order_and_a_same_value_or_a_reset_tells_nobody()
    {
        var value = new WatchedValue<int>(5);
        var a = Note("a");
        value.Watch(a);
        value.Watch(Note("b"));
        // The second registration counts separately. One Unwatch(a) later removes just this one,
        // as the remaining a is still told before b.
        value.Watch(a);

        value.Value = 8;
        value.Value = 8;
        // Reset moves the starting point silently: the next change reads 100>90, not 8>90.
        value.Reset(100);
        value.Value = 90;
        value.Unwatch(a);
        value.Unwatch(Note("never watched"));
        value.Value = 91;

        Assert.Equal(["a 5>8", "b 5>8", "a 5>8", "a 100>90", "b 100>90", "a 100>90", "a 90>91", "b 90>91"], _told);
        Assert.Equal(91, value.Value);
        Assert.Equal(2, value.WatcherCount);
    }

    [Fact]
    public void A_watcher_leaving_or_joining_while_a_change_is_told_counts_from_the_next_change()
    {
        var value = new WatchedValue<int>(0);
        // Declared ahead of the lambda because the lambda unwatches itself through this variable.
        WatchedValue<int>.ChangeHandler? self = null;
        var late = Note("late");
        self = (before, after) =>
        {
            _told.Add($"self {before}>{after}");
            value.Unwatch(self);
            value.Watch(late);
        };
        value.Watch(self);
        value.Watch(Note("other"));

        value.Value = 1;
        value.Value = 2;

        Assert.Equal(["self 0>1", "other 0>1", "other 1>2", "late 1>2"], _told);
    }

    [Fact]
    public void Changes_made_while_a_change_is_told_reach_every_watcher_and_add_up_to_the_whole_movement()
    {
        // A watcher that answers a change with another (a refund on a purchase): every watcher must still hear
        // both, so a total kept from the told steps ends where the value does.
        var value = new WatchedValue<int>(100);
        value.Watch((before, after) =>
        {
            if (after == 60)
            {
                value.Value = 75;
            }
        });
        var movement = 0;
        var steps = 0;
        value.Watch((before, after) =>
        {
            movement += after - before;
            steps++;
        });

        value.Value = 60;

        Assert.Equal(75, value.Value);
        Assert.Equal(2, steps);
        // 100>60 gives -40 and 60>75 gives +15, so the sum is -25 whichever is heard first.
        Assert.Equal(75 - 100, movement);
    }

    [Fact]
    public void Telling_a_change_allocates_nothing()
    {
        var value = new WatchedValue<int>(0);
        var sum = 0;
        value.Watch((before, after) => sum += after - before);
        value.Watch((_, _) => sum++);
        // This change runs before the baseline is taken, which keeps first-call costs out of the
        // measurement.
        value.Value = 1;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 2; i < 1000; i++)
        {
            value.Value = i;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The differences add up to 999 - 0, and the second watcher adds one for each of the 999
        // changes.
        Assert.Equal(999 + 999, sum);
    }
}
