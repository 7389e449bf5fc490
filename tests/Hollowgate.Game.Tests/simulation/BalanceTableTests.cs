/*
 * Checks how simulated runs are gathered into balance tables and written as JSON. Most tests share
 * the fixed list Runs, whose rows are small enough to work the medians out by hand, and the last
 * one plays real campaigns to feed the table. Runs without a kind make the curve, and runs held to
 * a kind are compared with the mixed runs of the same level, mode and seed.
 */
using System.Text.Json;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.simulation;

/// <summary>The balance tables worked out from the runs: one row per level and mode over the seeds with its
/// medians, one per kind alone against the mixing bot on the same runs, and the same as JSON.</summary>
public sealed class BalanceTableTests
{
    /// <summary>
    /// Only the fields the tables are tested on are parameters; the rest are constants. A null only
    /// marks a run of the mixing bot, and a kind's name marks a run held to that kind.
    /// </summary>
    private static BalanceRun Run(int level, string mode, ulong seed, bool won, int hearts, int stars, int coins, string? only = null) =>
        new(only, new SimulationResult(level, mode, seed, won ? "Victory" : "Gameover", hearts, 10, 10, 0, 0, 0, coins, 0, 0) { Stars = stars });

    /// <summary>
    /// Hard stands before Normal here, so the expected order of the curve cannot come from the
    /// input order. Level 1 seed 3 has no archer run, which matters for the comparison of kinds.
    /// </summary>
    private static readonly BalanceRun[] Runs =
    [
        Run(1, "Hard", 1, won: true, hearts: 10, stars: 2, coins: 50),
        Run(1, "Normal", 1, won: true, hearts: 20, stars: 3, coins: 100),
        Run(1, "Normal", 2, won: true, hearts: 18, stars: 3, coins: 80),
        Run(1, "Normal", 3, won: false, hearts: 0, stars: 0, coins: 10),
        Run(2, "Normal", 1, won: true, hearts: 5, stars: 1, coins: 7),
        Run(2, "Normal", 2, won: true, hearts: 9, stars: 2, coins: 3),
        Run(1, "Normal", 1, won: false, hearts: 0, stars: 0, coins: 0, only: "tower_archer"),
        Run(2, "Normal", 1, won: true, hearts: 2, stars: 1, coins: 0, only: "tower_archer"),
        Run(2, "Normal", 2, won: false, hearts: 0, stars: 0, coins: 0, only: "tower_archer"),
    ];

    [Fact]
    public void The_curve_has_a_row_per_level_and_mode_in_level_then_mode_order_with_wins_and_medians()
    {
        var table = new BalanceTable(Runs, seeds: 3);

        // Level 1 Normal has hearts 20, 18 and 0, so the median is 18 and the lost run counts too.
        // Level 2 has two runs, so hearts 5 and 9 give 7, stars 1 and 2 give 1.5, and coins 7 and
        // 3 give 5. The archer runs must not enter these rows.
        Assert.Equal(
            [
                new CurveRow(1, "Normal", 3, 2, 18, 3, 80),
                new CurveRow(1, "Hard", 1, 1, 10, 2, 50),
                new CurveRow(2, "Normal", 2, 2, 7, 1.5, 5),
            ],
            table.Curve);
    }

    [Fact]
    public void A_kind_alone_is_set_against_the_mixing_bot_on_the_same_level_and_seed()
    {
        // Single also proves that the mixed runs, which have no kind, make no tower row of their
        // own.
        var tower = Assert.Single(new BalanceTable(Runs, seeds: 3).Towers);

        // Alone: level 1 seed 1 lost, level 2 seed 1 won, level 2 seed 2 lost; mixed, all three won.
        Assert.Equal(new TowerRow("tower_archer", "Normal", 1, 3, 1, 3), tower);
    }

    /// <summary>
    /// No values give 0 rather than an error. The values come unsorted: 8, 2, 4, 6 sorts to 2, 4,
    /// 6, 8, and the mean of 4 and 6 is 5.
    /// </summary>
    [Theory]
    [InlineData(new double[] { }, 0)]
    [InlineData(new double[] { 4 }, 4)]
    [InlineData(new double[] { 9, 1, 5 }, 5)]
    [InlineData(new double[] { 8, 2, 4, 6 }, 5)]
    public void The_median_is_the_middle_value_or_the_mean_of_the_two_middle_ones(double[] values, double median)
    {
        Assert.Equal(median, BalanceTable.Median(values));
    }

    [Fact]
    public void The_json_holds_the_seeds_the_time_and_both_tables_with_their_fields()
    {
        using var doc = JsonDocument.Parse(new BalanceTable(Runs, seeds: 3).ToJson(elapsedSeconds: 12.346));
        var root = doc.RootElement;

        Assert.Equal(3, root.GetProperty("seeds").GetInt32());
        // The time is rounded to two decimals, so 12.346 is written as 12.35.
        Assert.Equal(12.35, root.GetProperty("elapsedSeconds").GetDouble());
        var row = root.GetProperty("curve")[0];
        // The names are compared as a sequence, so renaming or reordering a field breaks this test
        // as well as any reader relying on them.
        Assert.Equal(["level", "mode", "runs", "wins", "medianHearts", "medianStars", "medianCoins"], row.EnumerateObject().Select(p => p.Name));
        Assert.Equal(3, root.GetProperty("curve").GetArrayLength());
        var tower = root.GetProperty("towers")[0];
        Assert.Equal(["kind", "mode", "fromLevel", "runs", "winsAlone", "winsMixed"], tower.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_tiny_campaign_in_every_mode_gives_a_row_for_each_of_its_levels_and_modes()
    {
        var fixture = new BotFixture(TestLevel.Short, copies: 2);
        var runs = new List<BalanceRun>();
        foreach (var mode in new[] { DIFFICUFT.Normal, DIFFICUFT.Hard, DIFFICUFT.Nightmate })
        {
            // Each mode gets a new data folder, so no campaign starts from the save of another.
            var campaign = new CampaignRun { Options = fixture.Options(GameHarness.NewFolder(), 1), Mode = mode, To = 2 };
            runs.AddRange(campaign.Run().Select(r => new BalanceRun(null, r)));
        }

        var table = new BalanceTable(runs, seeds: 1);

        Assert.Equal(
            [(1, "Normal"), (1, "Hard"), (1, "Nightmate"), (2, "Normal"), (2, "Hard"), (2, "Nightmate")],
            table.Curve.Select(r => (r.Level, r.Mode)));
        // One seed means one run per row; a higher count would show that modes or levels had been
        // merged.
        Assert.All(table.Curve, r => Assert.Equal(1, r.Runs));
        Assert.Empty(table.Towers);
    }
}
