/*
 * Pins down how the popup manager opens, closes, delays, stacks and sounds its popups, in a game
 * run headless. Every test but the one for the test-mode label calls Start, which hands back the
 * running game, the manager and a list that gains "open" or "close" with each popup event. The
 * tests then call Show, Hide and HideAllPopup and compare that list and the recorded sound effects
 * with exact sequences, so one extra click or event fails them. Delays are passed by running the
 * host for a set real time, never by sleeping.
 */
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

public sealed class PopupManagerTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do by taking it in a
    /// using.
    /// </summary>
    private static (GameHarness Game, ThePopupManager Popups, List<string> Posts) Start()
    {
        var game = GameHarness.Start();
        // Today's gift taken: the menu's calendar stays shut, so only the popups of the test open.
        game.Data.THE_PLAYER_DATA.iCurrentYear = game.Backend.Today.Year;
        game.Data.THE_PLAYER_DATA.iCurrentDayOfYear = game.Backend.Today.DayOfYear;
        var posts = new List<string>();
        // The handlers are added after start-up and the sound record is cleared last, so both
        // lists begin empty and hold only what the test itself causes.
        TheEventManager.OnOpenUIPopup += () => posts.Add("open");
        TheEventManager.OnCloseUIPopup += () => posts.Add("close");
        game.Audio.ClearRecord();
        return (game, ThePopupManager.Instance!, posts);
    }

    /// <summary>
    /// Looping over the enum makes a newly added kind fail here until it has a popup. IsShowing
    /// covers all popups at once, so its being false after Hide also shows that the popup opened no
    /// other and left it behind.
    /// </summary>
    [Fact]
    public void Every_kind_has_exactly_one_popup_and_each_opens_and_closes()
    {
        var (game, popups, posts) = Start();
        using var _ = game;
        foreach (var kind in Enum.GetValues<POP_UP>())
        {
            Assert.Single(popups.LIST_POPUP, p => p.ePOPUP == kind);
            popups.Show(kind);
            Assert.True(popups.Get(kind)!.IS_SHOWING, $"{kind} did not open");
            Assert.True(popups.IsShowing);
            popups.Hide(kind);
            Assert.False(popups.IsShowing, $"{kind} did not close");
        }

        // One "open" and one "close" for each kind: three kinds would give six posts. A doubled or
        // missing event changes the total.
        Assert.Equal(Enum.GetValues<POP_UP>().Length * 2, posts.Count);
    }

    /// <summary>
    /// The click belongs to the call and not to the opening: a second Show on an open popup still
    /// sounds, but posts no second "open".
    /// </summary>
    [Fact]
    public void Showing_the_shop_twice_clicks_twice_and_opens_it_once()
    {
        var (game, popups, posts) = Start();
        using var _ = game;
        popups.Show(POP_UP.Shop);
        popups.Show(POP_UP.Shop);
        Assert.Equal(["ui_click_next", "ui_click_next"], game.Audio.Effects);
        Assert.Equal(["open"], posts);
    }

    /// <summary>
    /// The sounds are compared in order, so Gameover must play its defeat sound before the click.
    /// </summary>
    [Theory]
    [InlineData(POP_UP.Victory, new[] { "attack_magic" })] // the manager is silent; the popup plays its own chime
    [InlineData(POP_UP.Gameover, new[] { "ui_defeat", "ui_click_next" })]
    [InlineData(POP_UP.Note, new[] { "ui_click_next" })]
    public void Each_kind_opens_with_its_own_sounds(POP_UP kind, string[] sounds)
    {
        var (game, popups, _) = Start();
        using var __ = game;
        popups.Show(kind);
        Assert.Equal(sounds, game.Audio.Effects);
    }

    [Fact]
    public void A_delayed_victory_clicks_once_at_the_call_and_opens_on_real_time_while_the_clock_is_stopped()
    {
        // With the clock at speed 0 a wait counted in game time would never end. The wait is 2
        // seconds: after 1.95 nothing is open, after 2.05 the popup is. The click comes from the
        // delayed call itself, as an immediate Victory plays only its chime.
        var (game, popups, posts) = Start();
        using var _ = game;
        game.Host.Clock.ChosenSpeed = 0f;
        popups.Show(POP_UP.Victory, 2.0f);
        Assert.Equal(["ui_click_next"], game.Audio.Effects);
        game.Host.RunSeconds(1.95f);
        Assert.False(popups.IsShowing);
        Assert.Empty(posts);
        game.Host.RunSeconds(0.1f);
        Assert.True(popups.Get(POP_UP.Victory)!.IS_SHOWING);
        Assert.Equal(["ui_click_next", "attack_magic"], game.Audio.Effects);
        Assert.Equal(["open"], posts);
    }

    [Fact]
    public void Two_delayed_shows_each_open_their_own_popup_when_their_wait_ends()
    {
        var (game, popups, _) = Start();
        using var __ = game;
        // The longer wait is asked for first, so a single shared timer would fail. At 0.6 seconds
        // only Quit is open, and at 1.1 Rate has followed.
        popups.Show(POP_UP.Rate, 1.0f);
        popups.Show(POP_UP.Quit, 0.5f);
        game.Host.RunSeconds(0.6f);
        Assert.True(popups.Get(POP_UP.Quit)!.IS_SHOWING);
        Assert.False(popups.Get(POP_UP.Rate)!.IS_SHOWING);
        game.Host.RunSeconds(0.5f);
        Assert.True(popups.Get(POP_UP.Rate)!.IS_SHOWING);
    }

    [Fact]
    public void Hiding_what_is_not_shown_clicks_back_and_posts_nothing_and_hide_all_is_silent()
    {
        var (game, popups, posts) = Start();
        using var _ = game;
        // Hide clicks even with nothing to close, but "close" is posted only for a popup that was
        // open.
        popups.Hide(POP_UP.Shop);
        Assert.Equal(["ui_click_back"], game.Audio.Effects);
        popups.Show(POP_UP.Shop);
        popups.Show(POP_UP.Note);
        game.Audio.ClearRecord();
        // Two popups close here, yet the list still holds just the two "open" posts. Code that
        // waits for OnCloseUIPopup hears nothing from HideAllPopup.
        popups.HideAllPopup();
        Assert.False(popups.IsShowing);
        Assert.Empty(game.Audio.Effects);
        Assert.Equal(["open", "open"], posts);
    }

    [Fact]
    public void The_last_popup_shown_draws_over_the_others()
    {
        var (game, popups, _) = Start();
        using var __ = game;
        popups.Show(POP_UP.Note);
        popups.Show(POP_UP.Shop);
        var children = popups.Owner.Children;
        Assert.Same(popups.Get(POP_UP.Shop)!.Owner, children[^1]);
        // The second half reverses the order: Note, opened first before, must now end up last
        // among the children. A fixed child order could pass one half but not both.
        popups.Hide(POP_UP.Shop);
        popups.Show(POP_UP.Shop);
        popups.Hide(POP_UP.Note);
        popups.Show(POP_UP.Note);
        Assert.Same(popups.Get(POP_UP.Note)!.Owner, popups.Owner.Children[^1]);
    }

    [Theory]
    [InlineData("Menu", false)]
    [InlineData("LevelSelection", false)]
    [InlineData("Gameplay", true)]
    public void Losing_the_focus_opens_the_settings_only_during_a_level(string scene, bool opens)
    {
        var (game, popups, _) = Start();
        using var __ = game;
        game.Host.Scenes.LoadNow(scene);
        game.Host.RunFrames(90); // past the first level's tutorial, which opens 1.2 s in
        // Closes whatever the scene opened by itself, so that the settings can only come from the
        // loss of focus.
        popups.HideAllPopup();
        game.Backend.InBackground = true;
        game.Host.RunFrames(2);
        Assert.Equal(opens, popups.Get(POP_UP.Setting)!.IS_SHOWING);
        // Coming back to the foreground must change nothing: open settings stay open for the
        // player to close, and shut ones stay shut.
        game.Backend.InBackground = false;
        game.Host.RunFrames(2);
        Assert.Equal(opens, popups.Get(POP_UP.Setting)!.IS_SHOWING);
    }

    [Fact]
    public void The_test_mode_label_shows_a_second_after_start_only_in_a_testing_build()
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        Assert.False(popups.TEXT_TEST_MODE!.ActiveSelf);
        game.Host.RunSeconds(1.1f);
        Assert.False(TheDataManager.Instance!.THE_PLAYER_DATA.TESTING_MODE);
        Assert.False(popups.TEXT_TEST_MODE.ActiveSelf);

        // The flag is set by hand and the label refreshed by a direct call, since the check made a
        // second after start has already run with the flag off.
        TheDataManager.Instance.THE_PLAYER_DATA.TESTING_MODE = true;
        popups.ShowTextTestMode();
        Assert.True(popups.TEXT_TEST_MODE.ActiveSelf);
    }
}
