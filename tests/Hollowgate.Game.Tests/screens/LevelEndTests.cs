using Hollowgate.Engine.Platform;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.hud;
using Hollowgate.Game.screens;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheGameStatusManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>
/// A level's result belongs to that level. The end popup opens two seconds after the level ends; a player who
/// opens the settings in those two seconds (Escape, the HUD's button, the window losing focus) and leaves by
/// Replay, Menu or the map keeps exactly the win they had, and no end popup opens over the scene they went to.
/// </summary>
public sealed class LevelEndTests
{
    // The short two-wave field: its 40 enemies all walk through, one heart each. 50 hearts end in a one-star win
    // (10 kept), 10 in a defeat.
    public enum Opener
    {
        Escape,
        SettingsButton,
        FocusLost,
    }

    public enum Leave
    {
        Replay,
        Menu,
        Map,
    }

    private static void PlayUntilOver(GameplayHarness game)
    {
        game.Host.World.Create(nameof(WaveCallBot)).Add(new WaveCallBot());
        Assert.True(game.Host.RunUntil(() => !CurrentStatus(GAME_STATUS.Playing) && !CurrentStatus(GAME_STATUS.Loading), 60 * 300), "the level did not end");
    }

    /// <summary>Opens the settings as a player would in the two seconds before the end popup, and leaves by one of its buttons.</summary>
    private static void LeaveThroughTheSettings(GameplayHarness game, Opener opener, Leave leave)
    {
        var settings = ThePopupManager.Instance!.GetPopup<Setting>()!;
        switch (opener)
        {
            case Opener.Escape:
                game.Backend.PressKey(Key.Escape);
                break;
            case Opener.SettingsButton:
                game.Backend.Tap(UIGameplay.Instance!.buSetting!.ScreenRect.Center);
                break;
            case Opener.FocusLost:
                game.Backend.InBackground = true;
                game.Host.RunFrames(2);
                game.Backend.InBackground = false;
                break;
        }

        game.Host.RunSeconds(0.5f);
        Assert.True(settings.IS_SHOWING, $"{opener} did not open the settings");
        var button = leave switch
        {
            Leave.Replay => settings.buReplay!,
            Leave.Menu => settings.buMenu!,
            _ => settings.buLevelSelection!,
        };
        game.Backend.Tap(button.ScreenRect.Center);
        // Well past the moment the end popup was due, on the scene the player went to.
        game.Host.RunSeconds(4f);
    }

    private static string SceneOf(Leave leave) => leave switch
    {
        Leave.Replay => GameplayScene.SceneName,
        Leave.Menu => nameof(SCENE.Menu),
        _ => nameof(SCENE.LevelSelection),
    };

    private static void NoGiftDue(GameplayHarness game)
    {
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        player.iCurrentYear = game.Backend.Today.Year;
        player.iCurrentDayOfYear = game.Backend.Today.DayOfYear;
    }

    [Theory]
    [InlineData(Opener.Escape, Leave.Replay)]
    [InlineData(Opener.SettingsButton, Leave.Replay)]
    [InlineData(Opener.FocusLost, Leave.Menu)]
    [InlineData(Opener.Escape, Leave.Menu)]
    [InlineData(Opener.SettingsButton, Leave.Map)]
    public void A_win_left_before_its_popup_opens_is_stored_once_as_won_and_shows_over_nothing_else(Opener opener, Leave leave)
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 50 });
        NoGiftDue(game);
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        var gems = player.iPlayerGem;
        var wins = new List<int>();
        TheEventManager.OnGameWinning += wins.Add;
        PlayUntilOver(game);
        Assert.Equal(GAME_STATUS.Victory, CURRENT_STATUS);
        Assert.Equal(10, game.Level.iCurrentHeart);

        LeaveThroughTheSettings(game, opener, leave);

        var popups = ThePopupManager.Instance!;
        Assert.Equal(SceneOf(leave), game.Host.Scenes.Current);
        Assert.False(popups.Get(POP_UP.Victory)!.IS_SHOWING, "the victory popup opened over the next scene");
        Assert.False(popups.Get(POP_UP.Rate)!.IS_SHOWING);
        // The win of 10 hearts kept out of 50: one star, a one-star gift (30 to 39), paid once and in the save.
        Assert.Equal([1], wins);
        Assert.Equal(1, player.GetStar(0, DIFFICUFT.Normal));
        Assert.InRange(player.iPlayerGem - gems, 30, 39);
        var saved = PlayerDataXml.Read(TheEncryptionManager.DecryptData(File.ReadAllText(game.Host.Storage.PathOf(TheDataManager.FileName))));
        Assert.Equal([1], saved.LIST_STAR_NORMAL);
        Assert.Equal(player.iPlayerGem, saved.iPlayerGem);
    }

    [Theory]
    [InlineData(Opener.Escape, Leave.Map)]
    [InlineData(Opener.SettingsButton, Leave.Replay)]
    [InlineData(Opener.FocusLost, Leave.Menu)]
    public void A_defeat_left_before_its_popup_opens_is_counted_once_and_shows_over_nothing_else(Opener opener, Leave leave)
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 10 });
        NoGiftDue(game);
        var defeats = new List<int>();
        TheEventManager.OnGameDefeat += defeats.Add;
        PlayUntilOver(game);
        Assert.Equal(GAME_STATUS.Gameover, CURRENT_STATUS);

        LeaveThroughTheSettings(game, opener, leave);

        Assert.Equal(SceneOf(leave), game.Host.Scenes.Current);
        Assert.False(ThePopupManager.Instance!.Get(POP_UP.Gameover)!.IS_SHOWING, "the defeat popup opened over the next scene");
        Assert.Equal([0], defeats);
        Assert.Equal(-1, TheDataManager.Instance!.THE_PLAYER_DATA.GetStar(0, DIFFICUFT.Normal));
    }

    /// <summary>Staying, the popup shows the stored result (not one drawn again), and the save was written before
    /// it opened.</summary>
    [Fact]
    public void The_victory_popup_shows_the_result_the_level_stored_when_it_was_won()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 50 });
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        var gems = player.iPlayerGem;
        PlayUntilOver(game);
        var stored = LevelEnd.Instance!.Result!.Value;
        Assert.Equal(gems + stored.Gems, player.iPlayerGem);
        var victory = ThePopupManager.Instance!.GetPopup<Victory>()!;
        Assert.False(victory.IS_SHOWING);

        Assert.True(game.Host.RunUntil(() => victory.IS_SHOWING, 60 * 3));
        Assert.Equal((stored.Stars, stored.Gems), (victory.iStar, victory.iGemVitory));
        Assert.Equal(gems + stored.Gems, player.iPlayerGem);
        Assert.Equal(1, player.GetStar(0, DIFFICUFT.Normal));
    }

    /// <summary>The victory's shower of stars goes with its board: Continue pressed while the stars still fall
    /// leaves none of them under the hidden popup on the map, nor on the scenes after it.</summary>
    [Fact]
    public void The_star_shower_ends_with_the_victory_board_when_it_is_left_at_once()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 50 }, levels: 2);
        PlayUntilOver(game);
        var victory = ThePopupManager.Instance!.GetPopup<Victory>()!;
        Assert.True(game.Host.RunUntil(() => victory.IsAnimationDone, 60 * 6), "the victory board did not finish its stars");
        Assert.NotNull(victory.Owner.FindChild("StarFall"));

        game.Backend.Tap(victory.buContinue!.ScreenRect.Center);
        Assert.True(game.Host.RunUntil(() => game.Host.Scenes.Current == nameof(SCENE.LevelSelection), 60 * 3), "Continue did not lead to the map");
        game.Host.RunSeconds(StarFall.Seconds + 1f);

        Assert.Null(victory.Owner.FindChild("StarFall"));
    }
}
