/*
 * Checks scene changes behind the loading curtain, and some start-up facts and small screens that
 * depend on them. LoadScene shuts the curtain, swaps the scene while it is shut and opens it
 * again; a request made meanwhile is dropped. The tests follow this from outside, through the
 * host's current scene, the curtain's Closed value (0 open, 1 shut), the clock, the Loaded event
 * and the recorded sounds, and step real time to land between the phases. The loader keeps its own
 * CURRENT_SCENE, which must agree with the host once a load is over. The later tests cover the
 * level count, the testing flag, text sizes and the end screen's buttons.
 */
using Hollowgate.Game.core;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.screens.loading;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests.gameplay;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

public sealed class SceneLoadingTests
{
    [Fact]
    public void A_load_from_a_clock_stopped_under_a_popup_completes_with_speed_1_and_no_popup()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        // The map's once-per-run advert, which stops the clock under its card, has had its turn.
        AdsManager.bShowOneTime = true;
        game.Host.RunSeconds(1.5f);
        // A chosen speed of 2 makes the reset to 1 visible. ChosenSpeed is the speed asked for,
        // while Speed is the one in effect, which an open popup holds at 0.
        game.Host.Clock.ChosenSpeed = 2f;
        var popups = ThePopupManager.Instance!;
        popups.Show(POP_UP.Setting);
        Assert.Equal(0f, game.Host.Clock.Speed);
        // A second popup is opened so that the load has to close them all, not just the last one.
        popups.Show(POP_UP.Note);

        popups.SCENE_MANAGER.LoadScene(SCENE.LevelSelection);
        // The next scene starts at normal speed; until the curtain opens the load holds the clock.
        Assert.Equal(1f, game.Host.Clock.ChosenSpeed);
        Assert.Equal(0f, game.Host.Clock.Speed);
        // At 0.45 seconds the curtain is fully shut but the old scene is still in place. By 0.85
        // the new scene is in, the curtain is open and the clock runs again.
        game.Host.RunSeconds(0.45f);
        Assert.Equal("Gameplay", game.Host.Scenes.Current);
        Assert.Equal(1f, Loading.Instance!.Closed);
        game.Host.RunSeconds(0.4f);
        Assert.Equal("LevelSelection", game.Host.Scenes.Current);
        Assert.Equal(SCENE.LevelSelection, popups.SCENE_MANAGER.CURRENT_SCENE);
        Assert.False(popups.IsShowing);
        Assert.Equal(1f, game.Host.Clock.Speed);
        Assert.False(popups.SCENE_MANAGER.IsLoading);
        Assert.Equal(0f, Loading.Instance.Closed);
    }

    /// <summary>Play pressed twice before the curtain has shut: the level is loaded and started once.</summary>
    [Fact]
    public void Play_pressed_twice_quickly_loads_the_level_once()
    {
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        var map = LevelMapTests.OpenMap(game);
        map.Stations[0].ButtonClick();
        // The ready dialog needs these frames to open before its Play button can be tapped.
        game.Host.RunFrames(20);
        var ready = ThePopupManager.Instance!.GetPopup<Ready>()!;
        var loads = new List<string>();
        // Listening starts only once the map is open, so the map's own load is not counted.
        game.Host.Scenes.Loaded += loads.Add;

        game.Backend.Tap(ready.buPlay!.ScreenRect.Center);
        // Six frames are a tenth of a second, well before the curtain is shut, so the button can
        // still be under the second tap.
        game.Host.RunFrames(6);
        game.Backend.Tap(ready.buPlay.ScreenRect.Center);
        game.Host.RunSeconds(2f);

        Assert.Equal(["Gameplay"], loads);
        // The loads list alone would not show a level started twice within one load; the journal
        // must hold exactly one start line that carries a total.
        var journal = File.ReadAllLines(Path.Combine(game.DataFolder, AnalyticsJournal.FileName));
        Assert.Single(journal, l => l.Contains("\"START_LEVEL\"", StringComparison.Ordinal) && l.Contains("\"total\"", StringComparison.Ordinal));
    }

    /// <summary>Any two scene buttons pressed while a load is under way: the first stands, the second is ignored
    /// (no click, no second curtain, no second load).</summary>
    [Theory]
    [InlineData(SCENE.LevelSelection, SCENE.LevelSelection, 0.1f)]
    [InlineData(SCENE.LevelSelection, SCENE.Upgrade, 0.0f)]
    [InlineData(SCENE.Gameplay, SCENE.Menu, 0.45f)]
    [InlineData(SCENE.Upgrade, SCENE.Gameplay, 0.5f)]
    public void A_load_asked_for_while_one_is_under_way_is_ignored(SCENE first, SCENE second, float after)
    {
        // The waits put the second request at different moments of the first load: at once, while
        // the curtain closes, and around the time of the swap.
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        var loader = ThePopupManager.Instance!.SCENE_MANAGER;
        var loads = new List<string>();
        game.Host.Scenes.Loaded += loads.Add;

        loader.LoadScene(first);
        game.Host.RunSeconds(after);
        // Drops the click of the first request, so the empty record speaks only for the second.
        game.Audio.ClearRecord();
        loader.LoadScene(second);
        Assert.Empty(game.Audio.Effects);
        game.Host.RunSeconds(1.5f);

        // Scenes are registered under the names of the SCENE members, so the enum's text can be
        // compared with what the host reports. A single entry shows that the second request
        // neither replaced the first nor was run after it.
        Assert.Equal([first.ToString()], loads);
        Assert.Equal(first, loader.CURRENT_SCENE);
        Assert.False(loader.IsLoading);
        // Once it is done, the next load goes ahead.
        loader.LoadScene(second);
        game.Host.RunSeconds(1f);
        Assert.Equal(second.ToString(), game.Host.Scenes.Current);
    }

    /// <summary>The player alt-tabs or presses Escape on the level's very first frame, behind the curtain: the
    /// settings open as the pause, and stay open once the load is done (the scene change has already closed the
    /// old scene's dialogs, once, and nothing closes them again a frame later).</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_asked_for_as_the_level_comes_in_stays_after_the_load(bool byEscape)
    {
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        var popups = ThePopupManager.Instance!;
        var closes = 0;
        TheEventManager.OnCloseUIPopup += () => closes++;
        // Loaded fires as the new scene comes in, with the curtain still shut, so the key or the
        // loss of focus reaches the level at its very start.
        game.Host.Scenes.Loaded += _ =>
        {
            if (byEscape)
            {
                game.Backend.PressKey(Engine.Platform.Key.Escape);
            }
            else
            {
                game.Backend.InBackground = true;
            }
        };

        popups.SCENE_MANAGER.LoadScene(SCENE.Gameplay);
        // At 0.6 seconds the level is in place, and by 0.9 the load is finished. The popup is
        // checked only then, because the end of the load is where it could wrongly be closed.
        game.Host.RunSeconds(0.6f);
        Assert.Equal("Gameplay", game.Host.Scenes.Current);
        game.Host.RunSeconds(0.3f);

        Assert.False(popups.SCENE_MANAGER.IsLoading);
        Assert.Equal(SCENE.Gameplay, popups.SCENE_MANAGER.CURRENT_SCENE);
        Assert.True(popups.Get(POP_UP.Setting)!.IS_SHOWING);
        // No dialog was open before the load, so even one "close" would mean the settings had been
        // shut on the way.
        Assert.Equal(0, closes);
    }

    [Theory]
    [InlineData(true, "ui_click_back")]
    [InlineData(false, "ui_click_next")]
    public void A_load_clicks_back_or_forward(bool back, string sound)
    {
        using var game = GameHarness.Start();
        game.Audio.ClearRecord();
        // The second argument picks the sound. It is checked with no frame run, so the click must
        // come from the call itself and not from the curtain or the swap.
        ThePopupManager.Instance!.SCENE_MANAGER.LoadScene(SCENE.LevelSelection, back);
        Assert.Equal([sound], game.Audio.Effects);
    }

    [Fact]
    public void A_scene_this_build_does_not_have_leaves_the_player_where_they_are_with_the_curtain_open()
    {
        using var game = GameHarness.Start();
        var loader = ThePopupManager.Instance!.SCENE_MANAGER;
        // Taking the scene out of the host makes the load fail midway. The loader must then keep
        // CURRENT_SCENE, open the curtain again and leave a log line; otherwise the player would
        // be stuck behind it.
        game.Host.Scenes.Unregister(nameof(SCENE.Encyclopedia));
        loader.LoadScene(SCENE.Encyclopedia);
        game.Host.RunSeconds(1f);
        Assert.Equal("Menu", game.Host.Scenes.Current);
        Assert.Equal(SCENE.Menu, loader.CURRENT_SCENE);
        Assert.Equal(0f, Loading.Instance!.Closed);
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("no scene \"Encyclopedia\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_scene_loaded_at_start_up_is_the_current_scene_and_isLoadingScene_names_the_active_one()
    {
        using var game = GameHarness.Start();
        var loader = ThePopupManager.Instance!.SCENE_MANAGER;
        Assert.Equal(SCENE.Menu, loader.CURRENT_SCENE);
        // Despite its name, isLoadingScene is true for the active scene with no load running;
        // IsLoading tells whether one is under way.
        Assert.True(loader.isLoadingScene(SCENE.Menu));
        Assert.False(loader.isLoadingScene(SCENE.Gameplay));
    }

    [Fact]
    public void The_level_count_is_the_number_of_level_files_and_the_mode_sets_the_testing_flag()
    {
        using var game = GameHarness.Start();
        var platform = ThePlatformManager.Instance!;
        // The files are counted straight from the folder, so the expected number does not rest on
        // LevelFiles, which is compared separately.
        var files = Directory.GetFiles(Path.Combine(game.Host.Content.Root, LevelFiles.Folder), "LEVEL_*.json").Length;
        Assert.Equal(files, platform.TOTAL_LEVEL_IN_GAME);
        Assert.Equal(LevelFiles.Count(game.Host.Content), platform.TOTAL_LEVEL_IN_GAME);
        Assert.Equal(PLATFORM.android, platform.GAME_INFO!.ePLATFORM);
        game.Host.RunSeconds(0.3f);
        Assert.False(data.TheDataManager.Instance!.THE_PLAYER_DATA.TESTING_MODE);

        platform.CHOOSING_MODE = ThePlatformManager.MODE.Testting;
        // Init carries the mode over to the flag in the player data, so it is run again after the
        // mode changes.
        platform.Init();
        Assert.True(data.TheDataManager.Instance.THE_PLAYER_DATA.TESTING_MODE);
    }

    [Fact]
    public void With_no_level_file_the_count_keeps_its_first_value()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        var platform = ThePlatformManager.Instance!;
        Assert.Equal(1, platform.TOTAL_LEVEL_IN_GAME);
        File.Delete(Path.Combine(game.Host.Content.Root, "Levels", "LEVEL_1.json"));
        // Seven matches no real count here: the only level file is gone, so a result of 0 would
        // show that CountLevels had overwritten the value.
        platform.TOTAL_LEVEL_IN_GAME = 7;
        platform.CountLevels();
        Assert.Equal(7, platform.TOTAL_LEVEL_IN_GAME);
    }

    [Fact]
    public void The_text_size_manager_sizes_its_texts_from_the_screen_width()
    {
        using var game = GameHarness.StartAs("0.1.0", 1920, 1080);
        game.Host.Scenes.LoadNow("EndGame");
        game.Host.RunFrames(1);
        // 1920 / 42 is 45.7, cut down to 45. Font size times vertical scale must therefore come to
        // 30 design units, which 1.5 turns into 45 pixels.
        var text = game.Host.World.FindComponent<TheTextSizeManager>()!.LIST_TEXT[0].txtText;
        // 1920 / 42 = 45 pixels high, drawn at 1.5 pixels a design unit.
        Assert.Equal(45f, text.FontSize * text.Transform.LocalScale.Y * 1.5f, 0.01f);
    }

    [Fact]
    public void The_end_screen_opens_the_like_link_and_goes_back_to_the_menu()
    {
        using var game = GameHarness.Start();
        game.Host.Scenes.LoadNow("EndGame");
        game.Host.RunFrames(2);
        var end = game.Host.World.FindComponent<MainCode_EndGame>()!;
        // Click presses the button directly, without a pointer or a hit test. The link is read
        // back from the host's record of the last request, so each check must follow its own
        // click.
        end.buRateUs!.Click();
        Assert.Equal(ThePlatformManager.Instance!.GAME_INFO!.strLinkLike, game.Host.Links.LastRequested);
        end.buMoreGame!.Click();
        Assert.Equal(ThePlatformManager.Instance.GAME_INFO.strLinkMoreGame, game.Host.Links.LastRequested);
        end.buMenu!.Click();
        game.Host.RunSeconds(1f);
        Assert.Equal("Menu", game.Host.Scenes.Current);
    }
}
