using Hollowgate.Engine.Platform;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests.gameplay;
using static Hollowgate.Game.core.TheGameStatusManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>
/// One Escape is used once. With a dialog open over a level it closes that dialog and nothing else (the HUD does
/// not read the same press and pause); with none open it is the level's back key (the settings, as the pause). The
/// end of a level stays until one of its own buttons is pressed.
/// </summary>
public sealed class BackKeyTests
{
    private static GameplayHarness LevelInPlay()
    {
        var game = new GameplayHarness(TestLevel.Short);
        // Past the first level's tutorial (the harness closes it as it opens) and the map's advert, which has had its turn.
        AdsManager.bShowOneTime = true;
        game.Host.RunSeconds(1.5f);
        Assert.True(CurrentStatus(GAME_STATUS.Playing));
        Assert.False(ThePopupManager.Instance!.IsShowing);
        return game;
    }

    private static void Escape(GameplayHarness game)
    {
        game.Backend.PressKey(Key.Escape);
        game.Host.RunFrames(20);
    }

    private static List<POP_UP> Showing() => [.. ThePopupManager.Instance!.LIST_POPUP.Where(p => p.IS_SHOWING).Select(p => p.ePOPUP)];

    [Theory]
    [InlineData(POP_UP.Shop)]
    [InlineData(POP_UP.Note)]
    [InlineData(POP_UP.RewardedVideo)]
    [InlineData(POP_UP.Rate)]
    [InlineData(POP_UP.AboutUs)]
    [InlineData(POP_UP.Setting)]
    public void Escape_over_a_dialog_in_a_level_closes_it_and_does_not_also_pause(POP_UP kind)
    {
        using var game = LevelInPlay();
        game.Host.Clock.ChosenSpeed = 2f;
        ThePopupManager.Instance!.Show(kind);
        game.Host.RunFrames(20);
        Assert.Equal(0f, game.Host.Clock.Speed);

        Escape(game);

        Assert.Empty(Showing());
        Assert.Equal(2f, game.Host.Clock.Speed);
    }

    [Fact]
    public void Escape_closes_only_the_dialog_on_top_then_the_one_under_it_and_then_pauses()
    {
        using var game = LevelInPlay();
        var popups = ThePopupManager.Instance!;
        // The settings' shop button opens the shop over the settings.
        Escape(game);
        Assert.Equal([POP_UP.Setting], Showing());
        popups.GetPopup<Setting>()!.buShop!.Click();
        game.Host.RunFrames(20);
        Assert.Equal([POP_UP.Setting, POP_UP.Shop], Showing());

        Escape(game);
        Assert.Equal([POP_UP.Setting], Showing());
        Escape(game);
        Assert.Empty(Showing());
        Assert.Equal(1f, game.Host.Clock.Speed);
        Escape(game);
        Assert.Equal([POP_UP.Setting], Showing());
    }

    [Fact]
    public void With_a_tower_board_open_under_a_dialog_Escape_closes_the_dialog_then_the_board_then_pauses()
    {
        using var game = LevelInPlay();
        var spot = TheButtonTower.Instance!;
        // The field's first build spot.
        game.Tap(new System.Numerics.Vector2(-6.0f, 1.75f));
        Assert.Equal(TheButtonTower.Board.BuyTower, spot.CurrentBoard);
        // The window lost its focus: the level paused under the settings, over the open board.
        game.Backend.InBackground = true;
        game.Host.RunFrames(2);
        game.Backend.InBackground = false;
        Assert.Equal([POP_UP.Setting], Showing());

        Escape(game);
        Assert.Empty(Showing());
        Assert.Equal(TheButtonTower.Board.BuyTower, spot.CurrentBoard);
        Escape(game);
        Assert.Empty(Showing());
        Assert.Equal(TheButtonTower.Board.HideAll, spot.CurrentBoard);
        Escape(game);
        Assert.Equal([POP_UP.Setting], Showing());
    }

    [Theory]
    [InlineData(GAME_STATUS.Victory, POP_UP.Victory)]
    [InlineData(GAME_STATUS.Gameover, POP_UP.Gameover)]
    public void The_end_of_a_level_stays_under_Escape_until_one_of_its_own_buttons_is_pressed(GAME_STATUS end, POP_UP kind)
    {
        using var game = LevelInPlay();
        SetGameStatus(end);
        var popup = ThePopupManager.Instance!.Get(kind)!;
        Assert.True(game.Host.RunUntil(() => popup.IS_SHOWING, 60 * 3));
        game.Host.RunFrames(30);

        Escape(game);
        Escape(game);
        game.Host.RunSeconds(1f);

        Assert.Equal([kind], Showing());
        Assert.Equal(GameplayScene.SceneName, game.Host.Scenes.Current);
        Assert.False(ThePopupManager.Instance.SCENE_MANAGER.IsLoading);

        // Enter presses its highlighted button: Continue after a win (the field is the only level: the end screen),
        // Replay after a defeat.
        game.Backend.PressKey(Key.Enter);
        game.Host.RunSeconds(1f);
        Assert.Equal(end == GAME_STATUS.Victory ? nameof(data.TheEnumManager.SCENE.EndGame) : GameplayScene.SceneName, game.Host.Scenes.Current);
        Assert.DoesNotContain(kind, Showing());
    }

    [Fact]
    public void On_the_menu_Escape_over_the_settings_closes_them_and_does_not_ask_to_quit()
    {
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        ThePopupManager.Instance!.Show(POP_UP.Setting);
        game.Host.RunFrames(20);

        game.Backend.PressKey(Key.Escape);
        game.Host.RunFrames(20);

        Assert.False(ThePopupManager.Instance.IsShowing);
    }
}
