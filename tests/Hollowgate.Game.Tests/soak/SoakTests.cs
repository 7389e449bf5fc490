/*
 * Runs the long-play soak in a short form and checks both of its verdicts. The first tests expect
 * a clean pass over the shipped levels and over two short ones. The last plants a leak each time
 * the gameplay scene loads and expects the soak to name it and to fail. Leaks are planted through
 * the Started callback, which receives the host and hooks its scene loads.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Core;
using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using Hollowgate.Game.simulation;
using Hollowgate.Game.Tests.gameplay;

namespace Hollowgate.Game.Tests.soak;

/// <summary>The soak's short run over the shipped levels, and its checks against a leak planted on purpose: each
/// kind of thing a scene can leave behind is reported by name.</summary>
public sealed class SoakTests
{
    /// <summary>
    /// Every soak gets its own bare game, disposed on return, so one test's leftovers are not
    /// counted in another. A null plant leaves the game as it is.
    /// </summary>
    private static SoakResult Soak(double hours, Action<GameHost>? plant = null)
    {
        using var game = GameHarness.Bare();
        return new Soak(game.Host, game.Backend) { Hours = hours, Started = plant }.Run();
    }

    [Fact]
    public void An_hour_of_play_through_every_screen_leaves_nothing_behind_and_the_save_opens()
    {
        var result = Soak(1);

        Assert.True(result.Passed, result.ToString());
        Assert.True(result.SaveOpens, result.ToString());
        Assert.True(result.GameHours >= 1, result.ToString());
        // The heap is read once per game hour, so one hour gives one reading.
        Assert.Single(result.HeapByHour);
        // Every round went through the menu, the shop, the upgrade tree and a level: many presses, many loads.
        Assert.True(result.Levels >= 4 && result.SceneLoads > 4 * result.Levels, result.ToString());
        Assert.Equal(["1 Normal", "2 Normal", "3 Normal"], result.Played.Keys.Order(StringComparer.Ordinal).Take(3));
    }

    [Fact]
    public void Short_levels_are_played_in_every_mode_in_turn_and_the_heap_stays_flat_once_all_have_been()
    {
        // The harness does not open a level itself, as the soak makes its own way through the
        // screens. With only two levels, all three modes come round within 1.5 hours, and the 400
        // hearts make an early loss unlikely.
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 400 }, open: false, levels: 2);

        var result = new Soak(game.Host, game.Backend) { Hours = 1.5 }.Run();

        Assert.True(result.Passed, result.ToString());
        Assert.Superset(new HashSet<string> { "1 Normal", "2 Normal", "1 Hard", "2 Hard", "1 Nightmate", "2 Nightmate" }, result.Played.Keys.ToHashSet());
        // The pattern also fails when Steady is null, so a run too short to measure the heap
        // cannot pass by accident.
        Assert.True(result.Steady is { Ratio: < 1.05 }, result.ToString());
    }

    /// <summary>A component of the gameplay scene that listens to the bus and never lets go.</summary>
    private sealed class Forgetful : Behaviour
    {
        /// <summary>
        /// There is no matching OnDisable on purpose: the event is static, so it goes on holding
        /// this component after its scene has ended.
        /// </summary>
        protected override void OnEnable() => TheEventManager.OnUpdateBoardInfo += Redraw;

        private void Redraw()
        {
        }
    }

    /// <summary>
    /// The second text is only the start of a message, because the name of a lambda's method is
    /// chosen by the compiler.
    /// </summary>
    public static TheoryData<string, string> Planted => new()
    {
        { "handler", "a handler on OnUpdateBoardInfo (Forgetful.Redraw) is still subscribed after 'Forgotten' was destroyed" },
        { "lambda", "a handler on OnGameWinning" },
        { "object", "'Forgotten' was left over from a scene that ended" },
        { "child", "'ThePopupManager/Forgotten' was left over from a scene that ended" },
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void A_leak_planted_in_every_level_is_reported(string kind, string reported)
    {
        // Loaded fires for every scene, so the others are skipped and the leak is planted afresh
        // in each level.
        var result = Soak(0.6, host => host.Scenes.Loaded += scene =>
        {
            if (scene != GameplayScene.SceneName)
            {
                return;
            }

            var forgotten = new SceneObject("Forgotten");
            switch (kind)
            {
                case "handler":
                    host.World.Add(forgotten).Add(new Forgetful());
                    break;
                case "lambda":
                    var part = host.World.Add(forgotten).Add(new Forgetful());
                    // The lambda captures part, so the handler's target is a closure and not the
                    // component; the soak has to find such a handler too.
                    TheEventManager.OnGameWinning += stars => part.Enabled = stars > 0;
                    break;
                case "object":
                    // Kept across scenes, the object outlives the level that made it.
                    host.World.Add(forgotten).KeepAcrossScenes();
                    break;
                case "child":
                    // Here the leak hangs under the popup manager's object, so looking at the
                    // roots alone would miss it.
                    host.World.Add(forgotten, ThePopupManager.Instance!.Owner);
                    break;
            }
        });

        // A fault only has to contain the expected text, since other faults may be reported beside
        // it.
        Assert.Contains(result.Faults, f => f.Fault.Contains(reported, StringComparison.Ordinal));
        Assert.False(result.Passed);
    }
}
