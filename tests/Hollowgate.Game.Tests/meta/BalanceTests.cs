/*
 * Raises win and defeat events and checks how they move the play counters and the balance level of
 * the current mode. An event adds to the counters of the mode in Player.GAME_DIFFICUFT, the share
 * of wins is worked out from them, and the level moves by at most one step. Tests therefore set
 * the mode, counters and level on the shared Player first and raise the event after. The last test
 * raises no event and lets game time alone trigger the step.
 */
using Hollowgate.Game.core;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.Tests.meta.MetaGame;

namespace Hollowgate.Game.Tests.meta;

/// <summary>Play counters and the balance levels, driven through the game's result events.</summary>
public sealed class BalanceTests
{
    [Fact]
    public void A_first_one_star_normal_win_raises_normal_to_level_1()
    {
        using var game = GameHarness.Start();

        // One win in one play is a share of 1, above Normal's upper bound of 1 in 2, so the level
        // rises once.
        TheEventManager.EventGameWinning(1);

        Assert.Equal((1, 1), (Player.iNumberOfTimePlayed_ModeNormal, Player.iNumberOfWinning_1star_ModeNormal));
        Assert.Equal(1f, TheDataAnalyticsManager.Instance!.fRatioOfVictory_ModeNormal);
        // The enum's names run one ahead of its values: Level_2 has the value 1, the level 1 of
        // the test's name.
        Assert.Equal(LEVEL_DIFFICIFT.Level_2, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
        Assert.Equal(LEVEL_DIFFICIFT.Level_2, game.Data.DeserialzerPlayerData()!.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
    }

    [Fact]
    public void Ten_normal_defeats_walk_the_level_down_one_step_each_until_0()
    {
        using var game = GameHarness.Start();
        // Level_5 has the value 4. With no wins the share stays 0, below 1 in 4, so the defeats
        // give 3, 2, 1 and 0, and the remaining six leave it at 0.
        Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = LEVEL_DIFFICIFT.Level_5;
        var levels = new List<int>();

        for (var i = 0; i < 10; i++)
        {
            TheEventManager.EventGameDefeat();
            levels.Add((int)Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
        }

        Assert.Equal([3, 2, 1, 0, 0, 0, 0, 0, 0, 0], levels);
        Assert.Equal((10, 10), (Player.iNumberOfTimePlayed_ModeNormal, Player.iNumberOfDefeat_ModeNormal));
    }

    [Theory]
    [InlineData(DIFFICUFT.Hard)]
    [InlineData(DIFFICUFT.Nightmate)]
    public void Each_mode_keeps_its_own_level_and_a_mode_never_played_keeps_its_level(DIFFICUFT mode)
    {
        using var game = GameHarness.Start();
        // Both modes start alike, so a step taken in the wrong one would show.
        Player.CURRENT_LEVEL_DIFFICUFT_MODE_HARD = LEVEL_DIFFICIFT.Level_4;
        Player.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE = LEVEL_DIFFICIFT.Level_4;
        Player.GAME_DIFFICUFT = mode;

        TheEventManager.EventGameWinning(3);

        var played = mode == DIFFICUFT.Hard ? Player.CURRENT_LEVEL_DIFFICUFT_MODE_HARD : Player.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE;
        var other = mode == DIFFICUFT.Hard ? Player.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE : Player.CURRENT_LEVEL_DIFFICUFT_MODE_HARD;
        Assert.Equal(LEVEL_DIFFICIFT.Level_5, played);
        Assert.Equal(LEVEL_DIFFICIFT.Level_4, other);
        Assert.Equal(LEVEL_DIFFICIFT.Level_1, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
        // No plays means no share: the ratio is NaN, which is neither above nor below a bound, so
        // an unplayed mode stays where it is.
        Assert.True(float.IsNaN(TheDataAnalyticsManager.Instance!.fRatioOfVictory_ModeNormal));
    }

    // Each mode's bounds on its share of wins: Normal raises above 1 in 2 and lowers below 1 in 4, Hard above 2 in 5
    // and below 1 in 5, Nightmare above 3 in 10 and below 1 in 5. A share exactly on a bound moves nothing; the
    // level stops at its ends. Each row is the record after a finished win: that many wins in that many plays.
    [Theory]
    [InlineData(DIFFICUFT.Normal, 5, 10, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_5)]
    [InlineData(DIFFICUFT.Normal, 51, 100, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_6)]
    [InlineData(DIFFICUFT.Normal, 1, 4, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_5)]
    [InlineData(DIFFICUFT.Normal, 24, 100, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_4)]
    [InlineData(DIFFICUFT.Normal, 9, 10, LEVEL_DIFFICIFT.Level_10, LEVEL_DIFFICIFT.Level_10)]
    [InlineData(DIFFICUFT.Normal, 1, 10, LEVEL_DIFFICIFT.Level_1, LEVEL_DIFFICIFT.Level_1)]
    [InlineData(DIFFICUFT.Hard, 2, 5, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_5)]
    [InlineData(DIFFICUFT.Hard, 41, 100, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_6)]
    [InlineData(DIFFICUFT.Hard, 1, 5, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_5)]
    [InlineData(DIFFICUFT.Hard, 19, 100, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_4)]
    [InlineData(DIFFICUFT.Nightmate, 3, 10, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_5)]
    [InlineData(DIFFICUFT.Nightmate, 31, 100, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_6)]
    [InlineData(DIFFICUFT.Nightmate, 1, 5, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_5)]
    [InlineData(DIFFICUFT.Nightmate, 19, 100, LEVEL_DIFFICIFT.Level_5, LEVEL_DIFFICIFT.Level_4)]
    public void A_win_moves_the_modes_level_one_step_when_its_share_of_wins_passes_a_bound(DIFFICUFT mode, int wins, int plays, LEVEL_DIFFICIFT before, LEVEL_DIFFICIFT after)
    {
        using var game = GameHarness.Start();
        Player.GAME_DIFFICUFT = mode;
        // The record is set one play and one win short, and the event below supplies both. The row
        // 51 in 100 starts as 50 in 99 and ends at 0.51, just above Normal's bound; 1 in 4 starts
        // as 0 in 3 and ends exactly on the lower one. The earlier wins are stored as three-star
        // wins, which is enough because the share counts wins whatever their stars.
        switch (mode)
        {
            case DIFFICUFT.Normal:
                (Player.iNumberOfTimePlayed_ModeNormal, Player.iNumberOfWinning_3star_ModeNormal, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL) = (plays - 1, wins - 1, before);
                break;
            case DIFFICUFT.Hard:
                (Player.iNumberOfTimePlayed_ModeHard, Player.iNumberOfWinning_3star_ModeHard, Player.CURRENT_LEVEL_DIFFICUFT_MODE_HARD) = (plays - 1, wins - 1, before);
                break;
            // Nightmare, the only other mode in the rows.
            default:
                (Player.iNumberOfTimePlayed_ModeNightmate, Player.iNumberOfWinning_3star_ModeNightmate, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE) = (plays - 1, wins - 1, before);
                break;
        }

        // The step is taken inside this call, so the level can be read straight after it.
        TheEventManager.EventGameWinning(3);

        var level = mode switch
        {
            DIFFICUFT.Normal => Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL,
            DIFFICUFT.Hard => Player.CURRENT_LEVEL_DIFFICUFT_MODE_HARD,
            _ => Player.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE,
        };
        Assert.Equal(after, level);
    }

    [Fact]
    public void A_win_reported_with_no_stars_counts_as_a_play_and_not_as_a_win()
    {
        using var game = GameHarness.Start();
        Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = LEVEL_DIFFICIFT.Level_3;

        // No star counter grows, so the share is 0 in 1, below Normal's lower bound, and the level
        // falls from Level_3 to Level_2 although a win was reported.
        TheEventManager.EventGameWinning(0);

        Assert.Equal(1, Player.iNumberOfTimePlayed_ModeNormal);
        Assert.Equal(0, Player.iNumberOfWinning_1star_ModeNormal + Player.iNumberOfWinning_2star_ModeNormal + Player.iNumberOfWinning_3star_ModeNormal);
        Assert.Equal(LEVEL_DIFFICIFT.Level_2, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
    }

    [Fact]
    public void The_balance_also_steps_two_seconds_after_the_start()
    {
        using var game = GameHarness.Start();
        // Four wins in four plays, written straight into the record. No result event follows, so
        // only the timed step can move the level.
        Player.iNumberOfTimePlayed_ModeNormal = 4;
        Player.iNumberOfWinning_3star_ModeNormal = 4;

        // The two checks stand on either side of the two-second mark: 1.8 seconds is too early,
        // and 1.8 + 0.4 = 2.2 is past it.
        game.Host.RunSeconds(1.8f);
        Assert.Equal(LEVEL_DIFFICIFT.Level_1, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(LEVEL_DIFFICIFT.Level_2, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
    }
}
