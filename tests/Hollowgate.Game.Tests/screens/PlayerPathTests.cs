using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>A player's whole path by clicks, headless: menu, map, level 1, ready, Normal, play, a won level, back
/// to the map with its stars and level 2 open, and an upgrade bought with those stars.</summary>
public sealed class PlayerPathTests
{
    [Fact]
    public void From_the_menu_through_a_won_level_to_an_upgrade_bought_with_its_stars()
    {
        using var game = new GameplayHarness(TestLevel.Short, open: false, levels: 2);
        var host = game.Host;
        new HollowgateGame().Start(host);
        // The command line's "--bot none" without a level: it joins every level the player opens.
        GameplayEntry.SeatBot(host, LevelSimulation.BotNone);
        // Past the curtain opening on the menu.
        host.RunSeconds(0.5f);
        var menu = Assert.IsType<MenuScene>(host.Scenes.Active);

        Click(game, menu.Controller.buStart!);
        var map = Assert.IsType<LevelSelectionScreen>(host.Scenes.Active);
        Assert.Equal(2, map.Stations.Count);
        Assert.True(map.Stations[1].bLocked);

        Click(game, map.Stations[0].buThis!);
        var ready = ThePopupManager.Instance!.GetPopup<Ready>()!;
        Assert.True(ready.IS_SHOWING);
        Click(game, ready.buMode_Normal!);
        Click(game, ready.buPlay!);
        Assert.Equal(GameplayScene.SceneName, host.Scenes.Current);
        Assert.False(ThePopupManager.Instance.IsShowing);

        // The level plays itself to the end: the seated bot calls every wave as soon as it shows.
        Assert.NotNull(host.World.FindComponent<WaveCallBot>());
        Assert.True(host.RunUntil(() => TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Victory), 60 * 240), "the level was not won");
        // The victory board keeps the stars; its Continue leads back to the map.
        var victory = ThePopupManager.Instance.GetPopup<Victory>()!;
        Assert.True(host.RunUntil(() => victory.IS_SHOWING, 60 * 5), "no victory board");
        host.RunSeconds(4f);
        var stars = Hollowgate.Game.data.TheDataManager.Instance!.THE_PLAYER_DATA.GetStar(0, DIFFICUFT.Normal);
        Assert.InRange(stars, 1, 3);
        Click(game, victory.buContinue!);
        host.RunSeconds(1f);
        // Continue shows a full-screen card over the map; the player closes it.
        GameHarness.CloseAdvertCard(host, game.Backend);

        map = Assert.IsType<LevelSelectionScreen>(host.Scenes.Active);
        Assert.Same(map.Controller.LIST_SPRITE_OF_BUTTON_LEVEL_NORMAL[stars], map.Stations[0].imaRenderNomarl!.Sprite);
        Assert.False(map.Stations[1].bLocked);
        Assert.Equal(1, map.Controller.BoardLevel);

        Click(game, map.Controller.buUpgrade!);
        var upgrade = Assert.IsType<UpgradeScreen>(host.Scenes.Active);
        host.RunSeconds(0.2f);
        var node = upgrade.Nodes.First(n => n.m_UpgradeConfig is { eStarType: STAR_TYPE.white } c && c.iStarPrice <= stars);
        Click(game, node.buButton!);
        Click(game, upgrade.Controller.buUpgrade!);

        Assert.True(node.IsBought);
        Assert.Equal($"{node.m_UpgradeConfig!.iStarPrice}/{stars}", upgrade.Boards[STAR_TYPE.white].txtValue!.Text);
    }

    /// <summary>A click, then a second of real time: long enough for a dialog to open or a scene to load behind the curtain.</summary>
    private static void Click(GameplayHarness game, UiButton button)
    {
        game.Backend.Tap(button.ScreenRect.Center);
        game.Host.RunSeconds(1f);
    }
}
