/*
 * Checks what follows the end of a level: the stars and gems awarded, what is stored, the timing
 * of the victory popup, the rate popup, and where Continue and Replay lead. Tests that need a real
 * result use GameplayHarness and let a bot run the level until a popup shows. Tests that depend
 * only on the level index use GameHarness, set iCurrentLevel and show the popup directly. Managers
 * and player data are reached through static instances, so they are read only after the harness
 * has been built.
 */
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>
/// The hearts passed to TestLevel.Short pick the outcome, since 40 are lost on the way: 100 leaves
/// 60 %, two stars; 500 leaves 460, or 92 %, three stars; 10 run out and the level is lost.
/// </summary>
public sealed class VictoryTests
{
    // The short two-wave field: its 40 enemies all walk through, so the hearts given decide the result.
    private static Victory PlayToVictory(GameplayHarness game)
    {
        game.Host.World.Create(nameof(WaveCallBot)).Add(new WaveCallBot());
        var victory = (Victory)ThePopupManager.Instance!.Get(POP_UP.Victory)!;
        // The wait is capped at 60 * 300 = 18000, so a level that never ends fails with a message
        // instead of hanging the run.
        Assert.True(game.Host.RunUntil(() => victory.IS_SHOWING, 60 * 300), "the level was not won");
        return victory;
    }

    /// <summary>
    /// The rows sit on both sides of each step: 9 of 10 gives three stars and 8 gives two, 5 gives
    /// two and 4 gives one. Even a single heart left earns a star.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(9, 3)]
    [InlineData(8, 2)]
    [InlineData(5, 2)]
    [InlineData(4, 1)]
    [InlineData(1, 1)]
    public void Stars_come_from_the_share_of_ten_hearts_kept(int left, int stars) => Assert.Equal(stars, LevelWin.StarsFor(left, 10));

    /// <summary>
    /// The rows fit a factor of 1.3 for Hard and 1.5 for Nightmate: 79 becomes 102.7 and is cut to
    /// 102, where rounding would give 103; 31 becomes 46.5 and is cut to 46.
    /// </summary>
    [Theory]
    [InlineData(79, DIFFICUFT.Hard, 102)]
    [InlineData(31, DIFFICUFT.Nightmate, 46)]
    [InlineData(50, DIFFICUFT.Nightmate, 75)]
    [InlineData(79, DIFFICUFT.Normal, 79)]
    [InlineData(0, DIFFICUFT.Hard, 0)]
    public void The_gem_gift_is_scaled_by_the_mode_and_truncated(int drawn, DIFFICUFT mode, int gems) =>
        Assert.Equal(gems, LevelWin.GiftForMode(drawn, mode));

    [Fact]
    public void A_won_level_stores_its_stars_and_gems_the_moment_the_popup_opens_and_shows_the_summary()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 100 });
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        var gems = player.iPlayerGem;
        var wins = new List<int>();
        // Subscribed before the level is played, so the win cannot be missed. The list must end as
        // exactly [2]: raised once, with the star count.
        TheEventManager.OnGameWinning += wins.Add;
        var victory = PlayToVictory(game);

        // 60 of 100 hearts kept: two stars, a gift of 40 to 49 gems, both already in the save.
        Assert.Equal(2, victory.iStar);
        // Only the range of the gift is fixed, so the checks after this one use the amount the
        // popup reports.
        Assert.InRange(victory.iGemVitory, 40, 49);
        Assert.Equal(2, player.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(gems + victory.iGemVitory, player.iPlayerGem);
        // Nothing is run between the popup opening and this read, so the gems must be in the file
        // before any of the animation has played.
        Assert.Contains($"<iPlayerGem>{player.iPlayerGem}</iPlayerGem>", DecryptSave(game));
        Assert.Equal([2], wins);
        var summary = victory.SUMMARY!;
        // Values are read by row index: row 1 matches the 40 enemies that walked through, row 4
        // the 60 hearts kept.
        Assert.Equal("0", summary.ValueText(0));
        Assert.Equal("40", summary.ValueText(1));
        Assert.Equal("60", summary.ValueText(4));
        Assert.Equal("New best in Normal!", summary.BestText);
    }

    private static string DecryptSave(GameplayHarness game) =>
        TheEncryptionManager.DecryptData(File.ReadAllText(game.Host.Storage.PathOf(TheDataManager.FileName)));

    [Fact]
    public void Winning_again_with_fewer_stars_keeps_the_better_result_and_pays_the_gift_again()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 100 });
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        // A better result is stored before the level is played, so the two stars won must not
        // overwrite it. The gift does not depend on beating it and is still paid in full.
        player.SetStar(0, 3, DIFFICUFT.Normal);
        var gems = player.iPlayerGem;
        var victory = PlayToVictory(game);
        Assert.Equal(2, victory.iStar);
        Assert.Equal(3, player.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(gems + victory.iGemVitory, player.iPlayerGem);
        Assert.Equal("Best in Normal", victory.SUMMARY!.BestText);
    }

    [Fact]
    public void In_testing_mode_a_win_animates_and_reports_but_stores_nothing()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 500 });
        ThePlatformManager.Instance!.CHOOSING_MODE = ThePlatformManager.MODE.Testting;
        // The chosen mode reaches the player's record only as the game runs, so time passes here
        // and the flag is checked before the level is played.
        game.Host.RunSeconds(0.3f);
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        Assert.True(player.TESTING_MODE);
        var gems = player.iPlayerGem;
        var wins = new List<int>();
        TheEventManager.OnGameWinning += wins.Add;
        var victory = PlayToVictory(game);
        Assert.Equal(3, victory.iStar);
        // -1 is what GetStar gives for a level with no stored win, so the three stars just shown
        // were not recorded.
        Assert.Equal(-1, player.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(gems, player.iPlayerGem);
        Assert.Equal([3], wins);
        game.Host.RunSeconds(4f);
        Assert.True(victory.IsAnimationDone);
    }

    /// <summary>
    /// Times count from the popup opening: silence until 1.45 s, the first star by 1.55 s, all
    /// three by 2.55 s, the gift still hidden at 3.75 s and shown by 3.85 s. Each pair of checks
    /// brackets its moment, so a change to the popup's delays has to be carried into these steps.
    /// </summary>
    [Fact]
    public void The_stars_come_on_real_time_with_their_sounds_while_the_clock_is_stopped_and_the_gift_comes_last()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 500 });
        var victory = PlayToVictory(game);
        // With the game clock at zero, anything timed by it would stand still, so the stars can
        // only arrive on real time. Clearing the record drops the sounds of the battle, and the
        // lists below then hold the popup's own.
        game.Host.Clock.ChosenSpeed = 0f;
        game.Audio().ClearRecord();
        Assert.All(victory.LIST_STAR, s => Assert.Same(victory.sprStar_Empty, s.Sprite));
        Assert.All(victory.LIST_STAR, s => Assert.Equal(Victory.DimStar, s.Tint));
        Assert.Equal("...", victory.txtGemGift!.Text);

        game.Host.RunSeconds(1.45f);
        Assert.Empty(game.Audio().Effects);
        game.Host.RunSeconds(0.1f);
        Assert.Equal(["ui_star_1"], game.Audio().Effects);
        Assert.Same(victory.sprStar_Normal, victory.LIST_STAR[0].Sprite);
        Assert.Same(victory.sprStar_Empty, victory.LIST_STAR[1].Sprite);
        game.Host.RunSeconds(1.0f);
        Assert.Equal(["ui_star_1", "ui_star_2", "ui_star_3"], game.Audio().Effects);
        game.Host.RunSeconds(1.2f);
        Assert.Equal("...", victory.txtGemGift.Text);
        game.Host.RunSeconds(0.1f);
        Assert.Equal(["ui_star_1", "ui_star_2", "ui_star_3", "ui_coin", "ui_winning"], game.Audio().Effects);
        Assert.Equal("+" + victory.iGemVitory, victory.txtGemGift.Text);
        Assert.NotNull(victory.Owner.FindChild("StarFall"));
        Assert.Null(game.Backend.AudioRecorder.Music);
        game.Host.RunSeconds(3f);
        // The falling stars must also be removed while the clock is stopped; the speed check after
        // this proves that it stayed at zero.
        Assert.Null(victory.Owner.FindChild("StarFall"));
        Assert.Equal(0f, game.Host.Clock.Speed);
    }

    /// <summary>
    /// The rule goes by index, not level number: 4 and 8 qualify, while 0 is left out although it
    /// divides by four. The two waits end at 0.95 s and 1.05 s, either side of the one-second
    /// delay.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    public void The_rate_popup_follows_a_win_on_every_fourth_level_index_from_4(int index, bool rate)
    {
        using var game = GameHarness.Start();
        TheDataManager.Instance!.THE_PLAYER_DATA.iCurrentLevel = index;
        var popups = ThePopupManager.Instance!;
        popups.Show(POP_UP.Victory);
        game.Host.RunSeconds(0.95f);
        Assert.False(popups.Get(POP_UP.Rate)!.IS_SHOWING);
        game.Host.RunSeconds(0.1f);
        Assert.Equal(rate, popups.Get(POP_UP.Rate)!.IS_SHOWING);
    }

    /// <summary>The rate popup is the victory's: Continue pressed before it is due takes it along, and it never
    /// opens over the map.</summary>
    [Fact]
    public void Continue_before_the_rate_popup_is_due_leaves_it_behind()
    {
        // Index 4 is a level where the rate popup is due. Continue comes at 0.2 s and the test
        // then runs 2 s more, well past the delay, so a timer that outlived the victory popup
        // would show itself.
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        TheDataManager.Instance!.THE_PLAYER_DATA.iCurrentLevel = 4;
        var popups = ThePopupManager.Instance!;
        popups.Show(POP_UP.Victory);
        game.Host.RunSeconds(0.2f);
        ((Victory)popups.Get(POP_UP.Victory)!).buContinue!.Click();
        game.Host.RunSeconds(2f);
        Assert.Equal(nameof(SCENE.LevelSelection), game.Host.Scenes.Current);
        Assert.False(popups.Get(POP_UP.Rate)!.IS_SHOWING);
    }

    /// <summary>The fifth level (index 4) won with the builder bot seated, as in a long window run: the rate popup
    /// opens a second after the victory and stays for the player; the bot clears dialogs only while the level is in play.</summary>
    [Fact]
    public void After_a_win_of_the_fifth_level_with_the_builder_bot_the_rate_popup_opens_and_stays()
    {
        // The level is not opened by the harness: the game is started by hand on five levels, so
        // that index 4 exists and can be opened with the builder bot.
        using var game = new GameplayHarness(TestLevel.Short, open: false, levels: 5);
        new HollowgateGame().Start(game.Host);
        game.Host.Step();
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        for (var level = 0; level < 4; level++)
        {
            player.SetStar(level, 3, DIFFICUFT.Normal);
        }

        // The level number here counts from 1, so 5 opens index 4, the first index that brings the
        // rate popup.
        GameplayEntry.Open(game.Host, 5, DIFFICUFT.Normal, BuilderBot.Name);
        var popups = ThePopupManager.Instance!;
        var victory = popups.GetPopup<Victory>()!;
        Assert.True(game.Host.RunUntil(() => victory.IS_SHOWING, 60 * 300), "the builder bot did not win the level");
        var rate = popups.Get(POP_UP.Rate)!;
        game.Host.RunSeconds(Victory.RateDelay + 0.05f);
        Assert.True(rate.IS_SHOWING);

        game.Host.RunSeconds(5f);
        Assert.True(rate.IS_SHOWING, "the rate popup was closed without the player");
        Assert.True(victory.IS_SHOWING);
        // The bot must still be present, or the popup could have stayed open merely because
        // nothing was there to close it.
        Assert.NotNull(game.Host.World.FindComponent<BuilderBot>());
    }

    /// <param name="index">The level won, from 0; a negative one counts back from the last shipped level (-1).</param>
    [Theory]
    [InlineData(-1, "EndGame")]
    [InlineData(-2, "LevelSelection")]
    [InlineData(0, "LevelSelection")]
    public void Continue_after_the_last_level_loads_the_end_screen_and_otherwise_the_map(int index, string scene)
    {
        using var game = GameHarness.Start();
        var levels = ThePlatformManager.Instance!.TOTAL_LEVEL_IN_GAME;
        Assert.Equal(LevelFiles.Count(game.Host.Content), levels);
        // Negative indexes count back from the total, so the cases hold when levels are added:
        // with 20 levels, -1 becomes 19 and -2 becomes 18.
        TheDataManager.Instance!.THE_PLAYER_DATA.iCurrentLevel = index < 0 ? levels + index : index;
        var popups = ThePopupManager.Instance!;
        popups.Show(POP_UP.Victory);
        var victory = (Victory)popups.Get(POP_UP.Victory)!;
        victory.buContinue!.Click();
        // Checked right after the click, before any frame runs, so the advert is requested by the
        // click itself.
        Assert.Equal(1, AdsManager.Instance!.FullAdsRequests);
        game.Host.RunSeconds(1f);
        Assert.Equal(scene, game.Host.Scenes.Current);
        Assert.Equal(Enum.Parse<SCENE>(scene), popups.SCENE_MANAGER.CURRENT_SCENE);
        // Nothing is left open but the rate question, which follows a win on every fourth level (the last may be one).
        Assert.All(popups.LIST_POPUP.Where(p => p.ePOPUP != POP_UP.Rate), p => Assert.False(p.IS_SHOWING, $"{p.ePOPUP} is still open"));
    }

    [Fact]
    public void Replay_reloads_the_same_level_through_an_advert_and_a_lost_level_offers_the_map()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 500 });
        var victory = PlayToVictory(game);
        // The old level is kept for comparison: the scene name is the same after a replay, so only
        // a different instance proves that the level was loaded anew.
        var first = TheLevel.Instance;
        victory.buReplay!.Click();
        game.Host.RunSeconds(1f);
        Assert.Equal("Gameplay", game.Host.Scenes.Current);
        Assert.NotSame(first, TheLevel.Instance);
        Assert.False(ThePopupManager.Instance!.IsShowing);
        // The replayed level waits under the advert card, and runs at normal speed once it is closed.
        Assert.Equal(0f, game.Host.Clock.Speed);
        GameHarness.CloseAdvertCard(game.Host, game.Backend);
        Assert.Equal(1f, game.Host.Clock.Speed);

        var gameover = (Gameover)ThePopupManager.Instance.Get(POP_UP.Gameover)!;
        ThePopupManager.Instance.Show(POP_UP.Gameover);
        gameover.buNext!.Click();
        game.Host.RunSeconds(1f);
        Assert.Equal("LevelSelection", game.Host.Scenes.Current);
        // One request came from Replay and one from leaving the defeat popup.
        Assert.Equal(2, AdsManager.Instance!.FullAdsRequests);
    }

    /// <summary>
    /// Ten hearts run out long before the 40 enemies are through, so the summary counts 10. The
    /// defeat event must come exactly once, with 0, and both the gems and the unwon mark of -1 stay
    /// as they were.
    /// </summary>
    [Fact]
    public void A_lost_level_shows_the_defeat_popup_with_its_summary_and_stores_nothing()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = 10 });
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        var gems = player.iPlayerGem;
        var defeats = new List<int>();
        TheEventManager.OnGameDefeat += defeats.Add;
        game.Host.World.Create(nameof(WaveCallBot)).Add(new WaveCallBot());
        var gameover = (Gameover)ThePopupManager.Instance!.Get(POP_UP.Gameover)!;
        Assert.True(game.Host.RunUntil(() => gameover.IS_SHOWING, 60 * 300));
        Assert.Equal([0], defeats);
        Assert.Equal(gems, player.iPlayerGem);
        Assert.Equal(-1, player.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal("10", gameover.SUMMARY!.ValueText(1));
        Assert.Equal("Not yet won in Normal", gameover.SUMMARY.BestText);
    }
}
