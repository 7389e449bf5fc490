/*
 * Plays a level through to its end board and checks that Watch again hands over the replay of that
 * very level. One theory covers both endings: level 1 without a bot ends in defeat, level 2 with
 * the builder bot in a win. The replay's path is caught in a list through ReplaySession's Watch
 * callback, then the file is read back.
 */
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.replay;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.replay;

public sealed class WatchAgainTests
{
    [Theory]
    [InlineData(1, LevelSimulation.BotNone, ThePopupManager.POP_UP.Gameover)]
    [InlineData(2, BuilderBot.Name, ThePopupManager.POP_UP.Victory)]
    public void Watch_again_beside_the_end_boards_buttons_opens_the_replay_of_the_level_just_played(int levelNumber, string bot, ThePopupManager.POP_UP board)
    {
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        var watched = new List<string>();
        // Replacing the callback keeps the viewer from opening, and the list shows how many times
        // one tap asked for it.
        ReplaySession.Required.Watch = watched.Add;
        GameplayEntry.Open(game.Host, levelNumber, DIFFICUFT.Normal, bot);
        var popup = ThePopupManager.Required.Get(board)!;
        Assert.True(game.Host.RunUntil(() => popup.IS_SHOWING, 60 * 60 * 30), $"no {board} board");
        game.Host.RunSeconds(3f);

        // Each board has its own class and second button: Continue after a win, Next after a
        // defeat.
        var (watch, others) = board == ThePopupManager.POP_UP.Victory
            ? (((Victory)popup).buWatchAgain, new[] { ((Victory)popup).buReplay, ((Victory)popup).buContinue })
            : (((Gameover)popup).buWatchAgain, new[] { ((Gameover)popup).buReplay, ((Gameover)popup).buNext });
        Assert.Equal("Watch again", watch!.Label);
        // Beside the board's own buttons, not in place of one.
        Assert.All(others, b => Assert.True(b!.Owner.ActiveInHierarchy && b.Owner.Parent == watch.Owner.Parent));
        game.Backend.Tap(watch.ScreenRect.Center);
        game.Host.RunFrames(3);

        var file = Assert.Single(watched);
        // The header stores the level as text, so level 2 is compared as "2".
        var (header, _) = Engine.Replay.ReplayFile.Read(File.ReadAllBytes(file));
        Assert.Equal(levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), header[ReplayKeys.Level]);
        Assert.True(popup.IS_SHOWING, "watching took the board away");
    }
}
