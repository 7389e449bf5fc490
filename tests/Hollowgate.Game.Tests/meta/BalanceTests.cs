/*
 * Covers the play counters kept for each mode and the balance level that moves with the share of
 * plays won. A win or defeat event updates the counters of the current mode, works out the ratio
 * and moves that mode's level by one step. The same step also runs once on a timer shortly after
 * the start. The enum is one ahead of its number: Level_1 is 0 and Level_5 is 4.
 */
using Hollowgate.Game.level;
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

        TheEventManager.EventGameWinning(1);

        Assert.Equal((1, 1), (Player.iNumberOfTimePlayed_ModeNormal, Player.iNumberOfWinning_1star_ModeNormal));
        // One win in one play gives 1 / 1 = 1, which lifts the level from Level_1 to Level_2.
        Assert.Equal(1f, TheDataAnalyticsManager.Instance!.fRatioOfVictory_ModeNormal);
        Assert.Equal(LEVEL_DIFFICIFT.Level_2, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
        Assert.Equal(LEVEL_DIFFICIFT.Level_2, game.Data.DeserialzerPlayerData()!.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
    }

    [Fact]
    public void Ten_normal_defeats_walk_the_level_down_one_step_each_until_0()
    {
        using var game = GameHarness.Start();
        Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = LEVEL_DIFFICIFT.Level_5;
        var levels = new List<int>();

        for (var i = 0; i < 10; i++)
        {
            TheEventManager.EventGameDefeat();
            levels.Add((int)Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
        }

        // Level_5 has the value 4, so the first defeat gives 3 and the fourth gives 0. The
        // remaining six must stay at 0 and not run below the enum's first value.
        Assert.Equal([3, 2, 1, 0, 0, 0, 0, 0, 0, 0], levels);
        Assert.Equal((10, 10), (Player.iNumberOfTimePlayed_ModeNormal, Player.iNumberOfDefeat_ModeNormal));
    }

    [Theory]
    [InlineData(DIFFICUFT.Hard, 0.4f)]
    [InlineData(DIFFICUFT.Nightmate, 0.3f)]
    public void Each_mode_keeps_its_own_level_and_a_mode_never_played_keeps_its_level(DIFFICUFT mode, float raiseAbove)
    {
        using var game = GameHarness.Start();
        Player.CURRENT_LEVEL_DIFFICUFT_MODE_HARD = LEVEL_DIFFICIFT.Level_4;
        Player.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE = LEVEL_DIFFICIFT.Level_4;
        Player.GAME_DIFFICUFT = mode;

        TheEventManager.EventGameWinning(3);

        Assert.True(1f > raiseAbove);
        // The level of the mode just played must rise from Level_4 to Level_5, while the other of
        // the two stays at Level_4.
        var played = mode == DIFFICUFT.Hard ? Player.CURRENT_LEVEL_DIFFICUFT_MODE_HARD : Player.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE;
        var other = mode == DIFFICUFT.Hard ? Player.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE : Player.CURRENT_LEVEL_DIFFICUFT_MODE_HARD;
        Assert.Equal(LEVEL_DIFFICIFT.Level_5, played);
        Assert.Equal(LEVEL_DIFFICIFT.Level_4, other);
        Assert.Equal(LEVEL_DIFFICIFT.Level_1, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
        // Normal has 0 wins in 0 plays, and 0 / 0 in floating point is NaN. Less-than and
        // greater-than tests against NaN are both false, which fits a level that moves neither up
        // nor down.
        Assert.True(float.IsNaN(TheDataAnalyticsManager.Instance!.fRatioOfVictory_ModeNormal));
    }

    [Fact]
    public void A_win_reported_with_no_stars_counts_as_a_play_and_not_as_a_win()
    {
        using var game = GameHarness.Start();
        Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = LEVEL_DIFFICIFT.Level_3;

        TheEventManager.EventGameWinning(0);

        Assert.Equal(1, Player.iNumberOfTimePlayed_ModeNormal);
        Assert.Equal(0, Player.iNumberOfWinning_1star_ModeNormal + Player.iNumberOfWinning_2star_ModeNormal + Player.iNumberOfWinning_3star_ModeNormal);
        // No star counter rises, so the ratio is 0 wins in 1 play and the level drops from Level_3
        // to Level_2, as after a defeat.
        Assert.Equal(LEVEL_DIFFICIFT.Level_2, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
    }

    [Fact]
    public void The_balance_also_steps_two_seconds_after_the_start()
    {
        using var game = GameHarness.Start();
        // The counters are set by hand and no result event is raised, so only the timed step can
        // move the level.
        Player.iNumberOfTimePlayed_ModeNormal = 4;
        Player.iNumberOfWinning_3star_ModeNormal = 4;

        // The checks at 1.8 and 2.2 seconds lie on either side of the two-second mark.
        game.Host.RunSeconds(1.8f);
        Assert.Equal(LEVEL_DIFFICIFT.Level_1, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(LEVEL_DIFFICIFT.Level_2, Player.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
    }
}
