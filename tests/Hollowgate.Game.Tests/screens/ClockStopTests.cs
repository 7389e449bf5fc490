/*
 * Checks how open popups hold the game clock: Clock.Speed drops to 0 while a popup shows during
 * play and goes back to ChosenSpeed once the last one closes. Tests start a GameplayHarness, show
 * and hide popups through ThePopupManager, and read the clock or the level afterwards. Popups
 * opened after a victory or before play must not leave the clock stopped.
 */
using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using Hollowgate.Game.Tests.gameplay;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

public sealed class ClockStopTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_popup_stops_the_clock_and_closing_the_last_one_gives_back_the_speed_it_had(float speed)
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.RunSeconds(1.5f);
        var popups = ThePopupManager.Instance!;
        game.Host.Clock.ChosenSpeed = speed;
        popups.Show(POP_UP.Setting);
        // Two popups overlap so that hiding the Shop alone must leave the clock at 0; only hiding
        // the Setting as well brings the speed back.
        popups.Show(POP_UP.Shop);
        Assert.Equal(0f, game.Host.Clock.Speed);
        var time = game.Host.Clock.Time;
        game.Host.RunSeconds(1f);
        Assert.Equal(time, game.Host.Clock.Time);
        popups.Hide(POP_UP.Shop);
        Assert.Equal(0f, game.Host.Clock.Speed);
        popups.Hide(POP_UP.Setting);
        Assert.Equal(speed, game.Host.Clock.Speed);
    }

    [Fact]
    public void A_popup_opened_once_the_level_is_over_leaves_the_clock_running()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.RunSeconds(1.5f);
        TheGameStatusManager.SetGameStatus(TheGameStatusManager.GAME_STATUS.Victory);
        ThePopupManager.Instance!.Show(POP_UP.Note);
        Assert.Equal(1f, game.Host.Clock.Speed);
    }

    [Fact]
    public void Closing_a_popup_that_was_opened_before_play_began_does_not_stop_the_clock()
    {
        // With open: false the test loads the gameplay scene itself, which lets the Note open
        // before play starts.
        using var game = new GameplayHarness(TestLevel.Short, open: false);
        new HollowgateGame().Start(game.Host);
        game.Host.Step();
        ThePopupManager.Instance!.Show(POP_UP.Note);
        game.Host.Scenes.LoadNow(GameplayScene.SceneName);
        game.Host.RunSeconds(0.1f);
        ThePopupManager.Instance.Hide(POP_UP.Note);
        Assert.Equal(1f, game.Host.Clock.Speed);
    }

    [Fact]
    public void Taps_on_the_battlefield_and_its_marks_are_ignored_while_a_popup_shows()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        var mark = game.WaitForMark();
        ThePopupManager.Instance!.Show(POP_UP.Note);
        game.Tap(mark.Transform.Position2D);
        Assert.True(mark.Owner.ActiveInHierarchy);
        // The wave index is still -1, so the tap started no wave.
        Assert.Equal(-1, game.Level.iCurrentWave);
    }
}
