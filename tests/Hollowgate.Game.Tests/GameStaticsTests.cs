/*
 * Runs a game into a played level, disposes it and checks that no static keeps a changed value, so
 * that one game in a process cannot influence the next; a second test keeps the check's exclusion
 * list valid.
 */
using Hollowgate.Game.data;
using Hollowgate.Game.level;

namespace Hollowgate.Game.Tests;

public class GameStaticsTests
{
    [Fact]
    public void Disposing_a_started_game_puts_every_static_of_the_game_back_to_its_first_value()
    {
        var game = GameHarness.Bare();
        game.Host.Settings.Set(SaveKeySetting.SettingKey, "a key of this player's own");
        new HollowgateGame().Start(game.Host);
        game.Host.Scenes.LoadNow(GameplayScene.SceneName);
        Assert.True(game.Host.RunUntil(() => TheLevel.Instance?.LIST_STARTING_MARK.Exists(m => m.Owner.ActiveInHierarchy) ?? false, 600));
        var mark = TheLevel.Instance!.LIST_STARTING_MARK.First(m => m.Owner.ActiveInHierarchy);
        mark.OnPressed();
        game.Host.RunFrames(120);

        // The check sees what a running game sets (else a clean result below would prove nothing).
        var running = GameStaticsCheck.Leftovers();
        foreach (var name in GameStaticsCheck.SetByAStartedGame)
        {
            // The added space stops a name from matching a longer one that begins with it.
            Assert.Contains(running, line => line.StartsWith(name + " ", StringComparison.Ordinal));
        }

        // Disposed by hand, not by using, since the leftovers must be read afterwards.
        game.Dispose();

        var left = GameStaticsCheck.Leftovers();
        Assert.True(left.Count == 0, GameStaticsCheck.Report(left));
    }

    [Fact]
    public void Every_static_left_out_of_the_check_still_exists()
    {
        Assert.Empty(GameStaticsCheck.StaleExclusions());
    }
}
