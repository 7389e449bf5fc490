/*
 * Drives popups with key presses, taps at a button's place on screen and direct calls, then checks
 * what is showing, what was stored and which scene is current. A test starts its own game, fetches
 * the popup from the manager, shows it and runs some frames before touching it, since input and
 * popup changes are handled as frames pass. The restart test runs two games one after the other on
 * the same folder. Labels, clock speed, settings and player data serve as evidence that the action
 * reached past the popup itself.
 */
using Hollowgate.Engine.Platform;
using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>The menu's back key and the settings, rate and tutorial dialogs, driven as a player would.</summary>
public sealed class MenuPopupTests
{
    [Fact]
    public void The_back_key_pressed_twice_in_the_menu_shows_the_quit_popup_once_and_the_second_press_closes_it()
    {
        using var game = GameHarness.Start();
        var quit = ThePopupManager.Instance!.GetPopup<Quit>()!;
        var shown = 0;
        // Counting openings catches a popup that is opened again by the second press, which its
        // final hidden state alone would not show.
        Hollowgate.Game.core.TheEventManager.OnOpenUIPopup += () => shown++;

        game.Backend.PressKey(Key.Escape);
        // Frames run between the presses so that the first Escape is handled, and the popup is up,
        // before the second arrives.
        game.Host.RunFrames(20);
        Assert.True(quit.IS_SHOWING);
        game.Backend.PressKey(Key.Escape);
        game.Host.RunFrames(20);

        Assert.Equal(1, shown);
        Assert.False(quit.IS_SHOWING);
        Assert.False(game.Host.QuitRequested);
    }

    /// <summary>
    /// The answers in order, the start of the link they must request, and whether the player is
    /// recorded as having liked the game. Two yeses lead to the rating page, a no then a yes to the
    /// bug mail, and two noes request nothing.
    /// </summary>
    public static TheoryData<string[], string?, bool> RatePaths => new()
    {
        { ["yes", "yes"], "https://hollowgate.example/rate/android", true },
        { ["no", "yes"], "mailto:bugs@hollowgate.example", false },
        { ["no", "no"], null, false },
    };

    [Theory]
    [MemberData(nameof(RatePaths))]
    public void The_rate_dialog_follows_its_three_paths_and_reopens_at_the_first_question(string[] answers, string? link, bool liked)
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        var rate = popups.GetPopup<Rate>()!;
        popups.Show(POP_UP.Rate);
        game.Host.RunFrames(20);
        Assert.Equal(("Enjoying this game?", "YES", "NO REALLY"), (rate.txtContent!.Text, rate.buYes!.Label, rate.buNot!.Label));

        foreach (var answer in answers)
        {
            // The same two buttons answer both questions, so the popup must have moved on to its
            // second question before the next tap. The two frames after each tap allow for that.
            game.Backend.Tap((answer == "yes" ? rate.buYes : rate.buNot).ScreenRect.Center);
            game.Host.RunFrames(2);
        }

        game.Host.RunFrames(20);
        Assert.False(rate.IS_SHOWING);
        if (link is null)
        {
            Assert.Null(game.Host.Links.LastRequested);
        }
        else
        {
            // Only the start is compared because the mail link goes on with a subject and a body.
            Assert.StartsWith(link, game.Host.Links.LastRequested, StringComparison.Ordinal);
        }

        // The key is set only on the path that ends at the rating page; on the other two it must
        // stay absent, not hold some other value.
        Assert.Equal(liked ? Rate.LikeDone : null, game.Host.Settings.Get(Rate.LikeKey));
        // The dialog was left at a later question, so showing it again proves that opening resets
        // both the stored state and the text.
        popups.Show(POP_UP.Rate);
        game.Host.RunFrames(2);
        Assert.Equal(Rate.TYLE.EnjoyingThisGame, rate.eTyle);
        Assert.Equal("Enjoying this game?", rate.txtContent.Text);
    }

    [Fact]
    public void The_tutorial_wraps_at_both_ends_and_reopens_on_its_first_page()
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        var tutorial = popups.GetPopup<Tutorial>()!;
        popups.Show(POP_UP.Tutorial);
        game.Host.RunFrames(20);
        var pages = tutorial.LIST_SPRITE.Count;
        // With a single page, left and right would both stay at index 0 and the wrap checks would
        // prove nothing.
        Assert.True(pages >= 4);

        tutorial.ButtonLeft();
        Assert.Equal(pages - 1, tutorial.iIndexOfSprite);
        Assert.Same(tutorial.LIST_SPRITE[^1], tutorial.imaMain!.Sprite);
        tutorial.ButtonRight();
        Assert.Same(tutorial.LIST_SPRITE[0], tutorial.imaMain.Sprite);
        // This leaves the tutorial on index 1, so finding index 0 after reopening shows a reset
        // and not merely an unchanged page.
        tutorial.ButtonRight();
        popups.Hide(POP_UP.Tutorial);
        game.Host.RunFrames(20);
        popups.Show(POP_UP.Tutorial);
        game.Host.RunFrames(2);

        Assert.Equal(0, tutorial.iIndexOfSprite);
        // The index counts from 0, while the page text counts from 1.
        Assert.Equal($"1 / {pages}", tutorial.txtPage!.Text);
    }

    [Fact]
    public void The_music_switch_toggled_twice_is_back_as_it_was()
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        var setting = popups.GetPopup<Setting>()!;
        popups.Show(POP_UP.Setting);
        game.Host.RunFrames(20);
        // The starting state is asserted first, because "back as it was" means little unless it is
        // known to be on.
        Assert.Equal((Setting.MusicOn, Setting.OnStyle), (setting.buMusic!.Label, setting.buMusic.Style));

        game.Backend.Tap(setting.buMusic.ScreenRect.Center);
        game.Host.RunFrames(2);
        Assert.Equal((Setting.MusicOff, Setting.OffStyle), (setting.buMusic.Label, setting.buMusic.Style));
        Assert.True(TheMusic.Instance!.Mute);
        game.Backend.Tap(setting.buMusic.ScreenRect.Center);
        game.Host.RunFrames(2);

        Assert.Equal((Setting.MusicOn, Setting.OnStyle), (setting.buMusic.Label, setting.buMusic.Style));
        Assert.False(TheMusic.Instance.Mute);
        // There is no level to replay from the menu, so the button is disabled here; the Escape
        // test below expects it enabled inside a level.
        Assert.False(setting.buReplay!.Interactable);
    }

    [Fact]
    public void The_switches_and_the_fullscreen_choice_survive_a_restart()
    {
        var folder = GameHarness.NewFolder();
        // The inner block disposes the first game before the second starts, so the second can
        // learn the choices only from what is in the shared folder.
        using (var game = GameHarness.Start(folder))
        {
            var popups = ThePopupManager.Instance!;
            var setting = popups.GetPopup<Setting>()!;
            popups.Show(POP_UP.Setting);
            game.Host.RunFrames(20);
            game.Backend.Tap(setting.buSound!.ScreenRect.Center);
            game.Backend.PressKey(Key.F11);
            game.Host.RunFrames(3);
            Assert.True(game.Host.Fullscreen);
            Assert.Equal(Setting.SoundOff, setting.buSound.Label);
        }

        using var again = GameHarness.Start(folder);
        Assert.True(again.Host.Fullscreen);
        Assert.True(TheSound.Instance!.Mute);
        // Only the sound was switched off. Music still being on shows that the two switches are
        // stored apart.
        Assert.False(TheMusic.Instance!.Mute);
        var settings = ThePopupManager.Instance!.GetPopup<Setting>()!;
        ThePopupManager.Instance.Show(POP_UP.Setting);
        again.Host.RunFrames(2);
        Assert.Equal((Setting.SoundOff, Setting.MusicOn, Setting.FullscreenOn), (settings.buSound!.Label, settings.buMusic!.Label, settings.buFullscreen!.Label));
    }

    [Fact]
    public void In_a_level_escape_pauses_under_the_settings_and_escape_again_plays_on_at_the_old_speed()
    {
        using var game = GameHarness.Start();
        game.Host.Scenes.LoadNow(Hollowgate.Game.screens.GameplayScene.SceneName);
        game.Host.RunFrames(2);
        // A speed of 2 is chosen so that a resume which fell back to normal speed 1 would fail.
        game.Host.Clock.ChosenSpeed = 2f;
        var setting = ThePopupManager.Instance!.GetPopup<Setting>()!;

        game.Backend.PressKey(Key.Escape);
        game.Host.RunFrames(20);
        Assert.True(setting.IS_SHOWING);
        // The pause shows in the clock's effective speed.
        Assert.Equal(0f, game.Host.Clock.Speed);
        Assert.True(setting.buReplay!.Interactable);

        game.Backend.PressKey(Key.Escape);
        game.Host.RunFrames(20);
        Assert.False(setting.IS_SHOWING);
        Assert.Equal(2f, game.Host.Clock.Speed);
        Assert.Equal(Hollowgate.Game.screens.GameplayScene.SceneName, game.Host.Scenes.Current);
    }

    /// <summary>In a level being played the settings are also the pause, and the title says so; on the menu, and
    /// once the level is over (nothing is paused then), it is the settings.</summary>
    [Fact]
    public void The_settings_title_says_paused_only_over_a_level_in_play()
    {
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        var popups = ThePopupManager.Instance!;
        var setting = popups.GetPopup<Setting>()!;
        // Opens the settings, reads the title after two frames and closes them again, so that each
        // call sees a fresh opening under the scene and game status of that moment.
        string TitleWhenOpened()
        {
            popups.Show(POP_UP.Setting);
            game.Host.RunFrames(2);
            var title = setting.FRAME!.Title.Text;
            popups.Hide(POP_UP.Setting);
            game.Host.RunFrames(2);
            return title;
        }

        Assert.Equal(Setting.Title, TitleWhenOpened());
        game.Host.Scenes.LoadNow(Hollowgate.Game.screens.GameplayScene.SceneName);
        game.Host.RunSeconds(0.1f);
        Assert.Equal("Paused", TitleWhenOpened());
        Hollowgate.Game.core.TheGameStatusManager.SetGameStatus(Hollowgate.Game.core.TheGameStatusManager.GAME_STATUS.Gameover);
        Assert.Equal("Settings", TitleWhenOpened());
    }

    [Fact]
    public void Reset_in_about_asks_first_and_its_ok_erases_the_progress_and_opens_the_menu()
    {
        using var game = GameHarness.Start();
        game.Data.THE_PLAYER_DATA.SetStar(0, 3, Hollowgate.Game.data.TheEnumManager.DIFFICUFT.Normal);
        // The stars are written to the save before the reset, so there is stored progress to erase
        // and not just values in memory.
        game.Data.SerialzerPlayerData();
        LevelMapTests.OpenMap(game);
        var popups = ThePopupManager.Instance!;
        var about = popups.GetPopup<AboutUs>()!;
        popups.Show(POP_UP.AboutUs);
        game.Host.RunFrames(20);

        game.Backend.Tap(about.buResetGame!.ScreenRect.Center);
        game.Host.RunFrames(20);
        var note = popups.GetPopup<Note>()!;
        Assert.True(note.IS_SHOWING);
        // Asking must not erase anything yet: the three stars are still there while the note waits
        // for an answer.
        Assert.Equal(3, game.Data.THE_PLAYER_DATA.GetStar(0, Hollowgate.Game.data.TheEnumManager.DIFFICUFT.Normal));
        game.Backend.Tap(note.buOk!.ScreenRect.Center);
        game.Host.RunFrames(3);

        // A level without a result reads as -1, not 0.
        Assert.Equal(-1, game.Data.THE_PLAYER_DATA.GetStar(0, Hollowgate.Game.data.TheEnumManager.DIFFICUFT.Normal));
        Assert.Equal(MenuScene.SceneName, game.Host.Scenes.Current);
        Assert.False(popups.IsShowing);
    }

    [Fact]
    public void Enter_presses_the_main_button_of_the_dialog_on_top()
    {
        using var game = GameHarness.Start();
        var map = LevelMapTests.OpenMap(game);
        map.Stations[0].ButtonClick();
        game.Host.RunFrames(20);

        // No button is tapped here: Enter alone must start the level from the dialog that the
        // station's click opened.
        game.Backend.PressKey(Key.Enter);
        game.Host.RunSeconds(1f);

        Assert.Equal(Hollowgate.Game.screens.GameplayScene.SceneName, game.Host.Scenes.Current);
        Assert.False(ThePopupManager.Instance!.IsShowing);
    }

    /// <summary>
    /// Only the first row is a usable size. 100x100 and 99999x900 have the right form but are
    /// turned down, "wide" cannot be read as a size, and in these three cases the window is asked
    /// for nothing.
    /// </summary>
    [Theory]
    [InlineData("1600x900", 1600, 900)]
    [InlineData("100x100", null, null)]
    [InlineData("wide", null, null)]
    [InlineData("99999x900", null, null)]
    public void A_stored_window_size_is_asked_for_only_when_it_makes_sense(string stored, int? width, int? height)
    {
        using var game = GameHarness.Start(settingsText: $"{DisplayMode.WindowKey}={stored}\n");
        // Attribute arguments cannot hold tuples, so width and height come separately and are
        // joined here; if either is missing the expected request is null.
        var expected = width is { } w && height is { } h ? (w, h) : ((int, int)?)null;
        Assert.Equal(expected, game.Backend.RequestedWindowSize);
    }
}
