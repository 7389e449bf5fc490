using System.Collections;
using Hollowgate.Engine.Time;

namespace Hollowgate.Engine.Tests;

/// <summary>Holds on the game clock: it stands still while any is on and runs at the chosen speed once the last is
/// released, whoever took them and in whatever order they go.</summary>
public sealed class ClockHoldTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Steps, separated by spaces: "+a" takes a hold named a, "-a" disposes it (again, if it was), "x2" sets the
    /// chosen speed to 2. After each step the effective speed is the matching entry of <paramref name="speeds"/>.
    /// </summary>
    [Theory]
    [InlineData("+a -a", "0 1")]
    [InlineData("x2 +a -a", "2 0 2")]
    [InlineData("x2 +a +b -a -b", "2 0 0 0 2")]
    [InlineData("x2 +a +b -b -a", "2 0 0 0 2")]
    [InlineData("x2 +a +b +c -b -c -a", "2 0 0 0 0 0 2")]
    [InlineData("+a x2 -a", "0 0 2")]
    [InlineData("x2 +a x1 +b x2 -a -b", "2 0 0 0 0 0 2")]
    [InlineData("x2 +a +b -a -a", "2 0 0 0 0")]
    [InlineData("x2 +a -a -a", "2 0 2 2")]
    [InlineData("x2 +a -a +a -a", "2 0 2 0 2")]
    [InlineData("x0 +a -a", "0 0 0")]
    public void The_clock_stands_while_any_hold_is_on_and_comes_back_at_the_chosen_speed(string steps, string speeds)
    {
        var clock = _t.Host.Clock;
        var holds = new Dictionary<string, ClockHold>();
        var expected = speeds.Split(' ').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var script = steps.Split(' ');
        Assert.Equal(script.Length, expected.Length);

        for (var i = 0; i < script.Length; i++)
        {
            var (op, name) = (script[i][0], script[i][1..]);
            switch (op)
            {
                case '+':
                    holds[name] = clock.Hold(name);
                    break;
                case '-':
                    holds[name].Dispose();
                    break;
                default:
                    clock.ChosenSpeed = float.Parse(name, System.Globalization.CultureInfo.InvariantCulture);
                    break;
            }

            Assert.True(expected[i] == clock.Speed, $"after \"{script[i]}\" (step {i + 1} of \"{steps}\") the speed is {clock.Speed}, not {expected[i]}");
            Assert.Equal(holds.Values.Count(h => h.IsActive), clock.Holds.Count);
            Assert.Equal(clock.Holds.Count > 0, clock.IsHeld);
        }
    }

    [Fact]
    public void Game_time_stands_under_a_hold_while_real_time_and_its_waits_go_on()
    {
        var clock = _t.Host.Clock;
        clock.ChosenSpeed = 2f;
        var realDone = false;
        var gameDone = false;
        var probe = _t.World.Create("waiter").Add(new Probe());
        probe.StartRoutine(After(Wait.RealSeconds(0.5f), () => realDone = true));
        probe.StartRoutine(After(Wait.Seconds(0.5f), () => gameDone = true));

        var hold = clock.Hold("dialog");
        var (time, real) = (clock.Time, clock.RealTime);
        _t.Host.RunFrames(60);

        Assert.Equal(time, clock.Time);
        Assert.Equal(real + 1.0, clock.RealTime, 6);
        Assert.True(realDone);
        Assert.False(gameDone);

        hold.Dispose();
        _t.Host.RunFrames(15);
        Assert.Equal(time + 0.5, clock.Time, 6);
        Assert.True(gameDone);
    }

    [Fact]
    public void A_hold_names_its_owner_and_says_when_it_is_released()
    {
        var hold = _t.Host.Clock.Hold("scene load");
        Assert.Equal("scene load", hold.ToString());
        Assert.Same(hold, Assert.Single(_t.Host.Clock.Holds));
        hold.Dispose();
        Assert.Equal("scene load (released)", hold.ToString());
        Assert.Empty(_t.Host.Clock.Holds);
    }

    private static IEnumerator After(object wait, Action done)
    {
        yield return wait;
        done();
    }
}
