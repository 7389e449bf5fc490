using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.replay;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.replay;

/// <summary>What a level's state is at the end of a run, as far as a replay must bring it back.</summary>
internal sealed record LevelState(
    string Status, int Wave, int Hearts, int Coins, double GameTime, double RealTime, long Frame, ulong Random,
    int Enemies, int Towers, LevelSummary Summary, int Gems)
{
    public static LevelState Of(GameHost host)
    {
        var level = TheLevel.Required;
        var towers = host.World.Roots.Count(r => !r.IsDestroyed && r.Get<Tower>() is not null);
        return new LevelState(TheGameStatusManager.CURRENT_STATUS.ToString(), level.iCurrentWave, level.iCurrentHeart,
            level.iOriginalCoin, host.Clock.Time, host.Clock.RealTime, host.Clock.Frame, host.Random.State,
            TheEnemyPooling.Required.LIST_ENEMY_IN_GAMEPLAY.Count, towers, LevelTally.Required.Summary(),
            TheDataManager.Required.THE_PLAYER_DATA.iPlayerGem);
    }
}

/// <summary>
/// A level played the way a person plays it in a window, on the headless backend: frames of uneven length, a tower
/// built through the spot and its board, a wave called from its mark, the speed key, the settings popup opened and
/// shut with Escape, a power-up armed with its key and fired with a click.
/// </summary>
internal sealed class ScriptedRun
{
    /// <summary>Frame lengths a busy window might give, in turn.</summary>
    public static readonly float[] Steps = [1f / 60f, 0.0213f, 1f / 75f, 0.0167f, 0.0309f, 0.0121f, 1f / 30f];

    private int _step;

    public ScriptedRun(GameHarness game) => Game = game;

    public GameHarness Game { get; }

    private GameHost Host => Game.Host;

    private HeadlessBackend Backend => Game.Backend;

    /// <summary>Opens level 2 in Normal with some power-ups in stock, from the game's start as the map does.</summary>
    public void Open(int level = 2)
    {
        Game.GiftTakenToday();
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        player.SetNumberOfSkill(POWER_UP.fire_of_lord, 3);
        player.iCurrentLevel = level - 1;
        player.GAME_DIFFICUFT = DIFFICUFT.Normal;
        Host.Scenes.LoadNow(GameplayScene.SceneName);
    }

    /// <summary>Opens level 1 as a player does: Start on the menu, the level on the map, Normal and Play on the ready
    /// board, through the loader's curtain; then closes the tutorial with its button.</summary>
    public void OpenFromTheMap()
    {
        Game.GiftTakenToday();
        Frames(40);
        var menu = Assert.IsType<MenuScene>(Host.Scenes.Active);
        Click(menu.Controller.buStart!);
        var map = Assert.IsType<LevelSelectionScreen>(Host.Scenes.Active);
        // The map may open under an advert card; the player closes it.
        var cards = Hollowgate.Game.services.AdsManager.Required.Cards!;
        Frames(30);
        if (cards.IsShowing)
        {
            Assert.True(Until(() => cards.IsCloseVisible, 60 * 8), "the advert card showed no close button");
            Backend.Tap(cards.CloseButton.ScreenRect.Center);
            Frames(30);
        }

        var ready = ThePopupManager.Required.GetPopup<Ready>()!;
        for (var i = 0; i < 5 && !ready.IS_SHOWING; i++)
        {
            Click(map.Stations[0].buThis!);
        }

        Assert.True(ready.IS_SHOWING, $"no ready board at {map.Stations[0].buThis!.ScreenRect} scene {Host.Scenes.Current} loading {ThePopupManager.Required.SCENE_MANAGER.IsLoading} held {string.Join(",", Host.Clock.Holds)} {Host.Clock.RealTime}; showing: {string.Join(",", ThePopupManager.Required.LIST_POPUP.Where(p => p.IS_SHOWING).Select(p => p.ePOPUP))}");
        Click(ready.buMode_Normal!);
        Click(ready.buPlay!);
        Assert.Equal(GameplayScene.SceneName, Host.Scenes.Current);
        var tutorial = ThePopupManager.Required.Get(ThePopupManager.POP_UP.Tutorial)!;
        Assert.True(Until(() => tutorial.IS_SHOWING, 600), "level 1 showed no tutorial");
        Frames(30);
        Click(tutorial.buClose!);
        Assert.False(tutorial.IS_SHOWING);
    }

    private void Click(Engine.Ui.UiButton button)
    {
        Backend.Tap(button.ScreenRect.Center);
        Frames(60);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Frame()
    {
        Backend.Step = Steps[_step++ % Steps.Length];
        Host.Step();
    }

    public bool Until(Func<bool> condition, int max)
    {
        for (var i = 0; i < max; i++)
        {
            if (condition())
            {
                return true;
            }

            Frame();
        }

        return condition();
    }

    private Vector2 Screen(Vector2 world) =>
        MainCode_Gameplay.Required.m_CameraMain!.WorldToScreen(world, Host.ScreenWidth, Host.ScreenHeight);

    private void Tap(Vector2 screen)
    {
        Backend.Tap(screen);
        Frames(3);
    }

    private static TheStartingWaveMark? ShownMark() =>
        TheLevel.Required.LIST_STARTING_MARK.FirstOrDefault(m => m.Owner.ActiveInHierarchy);

    /// <summary>Plays the scripted part: a tower, a wave, the speed, a popup, a power-up, and on into the second wave.</summary>
    public void PlayScript()
    {
        Assert.True(Until(() => ShownMark() is not null, 600), "no wave mark was shown");
        var spot = Host.World.Roots.SelectMany(Descendants)
            .First(o => o.ActiveInHierarchy && o.Get<TheItems>() is { m_items: ITEMS.PointBuilding });
        Tap(Screen(spot.Transform.Position2D));
        var boards = TheButtonTower.Required;
        Assert.Equal(TheButtonTower.Board.BuyTower, boards.CurrentBoard);
        var archer = boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TOWER.tower_archer);
        Tap(archer.buButtonBuyTower!.ScreenRect.Center);
        Assert.True(Host.World.Roots.Any(r => !r.IsDestroyed && r.Get<Tower>() is not null), "the tower was not built");

        // The first tap beside the open board only closes it, as for a player.
        for (var i = 0; i < 60 && TheLevel.Required.iCurrentWave < 0; i++)
        {
            if (ShownMark() is { } mark)
            {
                Tap(Screen(mark.Transform.Position2D));
            }
            else
            {
                Frames(10);
            }
        }

        Assert.Equal(0, TheLevel.Required.iCurrentWave);

        Backend.PressKey(Key.F);
        Frames(2);
        Assert.Equal(2f, Host.Clock.ChosenSpeed);

        Backend.PressKey(Key.Escape);
        Frames(3);
        var settings = ThePopupManager.Required.Get(ThePopupManager.POP_UP.Setting)!;
        Assert.True(settings.IS_SHOWING, "Escape did not open the settings");
        Frames(20);
        Backend.PressKey(Key.Escape);
        Frames(30);
        Assert.False(settings.IS_SHOWING);

        Assert.True(Until(() => TheEnemyPooling.Required.LIST_ENEMY_IN_GAMEPLAY.Any(e => e.ALIVE), 60 * 30), "no enemy came");
        var stock = TheDataManager.Required.THE_PLAYER_DATA.GetNumberOfSkill(POWER_UP.fire_of_lord);
        Backend.PressKey(Key.Digit3);
        Frames(2);
        var target = TheEnemyPooling.Required.LIST_ENEMY_IN_GAMEPLAY.First(e => e.ALIVE).Transform.Position2D;
        Tap(Screen(target));
        Assert.Equal(stock - 1, TheDataManager.Required.THE_PLAYER_DATA.GetNumberOfSkill(POWER_UP.fire_of_lord));

        Assert.True(Until(() => ShownMark() is not null, 60 * 120), "the second wave's mark did not show");
        Tap(Screen(ShownMark()!.Transform.Position2D));
        Frames(240);
    }

    /// <summary>Plays on, calling every wave as it shows, until the replay of the level is kept.</summary>
    public string PlayToTheEnd()
    {
        var session = ReplaySession.Required;
        Assert.True(Until(() =>
        {
            if (session.LastReplay is not null)
            {
                return true;
            }

            if (!Backend.HasQueuedPointer && ShownMark() is { } mark)
            {
                Backend.Tap(Screen(mark.Transform.Position2D));
            }

            return false;
        }, 60 * 60 * 30), "the level did not end");
        return session.LastReplay!;
    }

    private static IEnumerable<Engine.Core.SceneObject> Descendants(Engine.Core.SceneObject root)
    {
        yield return root;
        foreach (var child in root.Children)
        {
            foreach (var d in Descendants(child))
            {
                yield return d;
            }
        }
    }
}
