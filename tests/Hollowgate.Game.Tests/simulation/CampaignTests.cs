using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.simulation;

/// <summary>The campaign played in order on one save: the same seed plays it the same, stars won are spent before
/// the next level, and a copy of the save can be kept before a level for another run to start from.</summary>
public sealed class CampaignTests
{
    private static readonly BotFixture Three = new(TestLevel.Short with { Waves = 3 }, copies: 3);

    private static (IReadOnlyList<SimulationResult> Results, string Data) Play(ulong seed, IReadOnlySet<int>? snapshots = null, string? snapshotFolder = null)
    {
        var data = GameHarness.NewFolder();
        var results = new CampaignRun
        {
            Options = Three.Options(data, seed),
            Mode = DIFFICUFT.Normal,
            To = 3,
            SnapshotBefore = snapshots ?? new HashSet<int>(),
            SnapshotFolder = snapshotFolder,
        }.Run();
        return (results, data);
    }

    [Fact]
    public void A_seed_plays_the_campaign_the_same_every_time()
    {
        var first = Play(seed: 4).Results.Select(r => r.ToJson());
        var again = Play(seed: 4).Results.Select(r => r.ToJson());

        Assert.Equal(first, again);
    }

    [Fact]
    public void The_stars_won_are_spent_on_the_tree_before_the_next_level_and_the_save_keeps_every_win()
    {
        var (results, data) = Play(seed: 2);

        Assert.Equal([1, 2, 3], results.Select(r => r.Level));
        Assert.All(results, r => Assert.Equal("Victory", r.Result));
        using var game = GameHarness.Start(data);
        var bought = game.Data.UPGRADE_DATA_MANAGER.MY_LIST.Where(u => u.ACTIVED).ToList();
        // The cheapest white node costs two stars: by level 3 the first two levels' stars have bought something.
        var before3 = results[0].Stars + results[1].Stars;
        Assert.True(bought.Count > 0, $"nothing bought with {before3} stars");
        // Spent before levels 2 and 3, from their white stars only (level 3's came after the last spend).
        Assert.True(bought.Sum(u => u.iStarPrice) <= before3, $"spent {bought.Sum(u => u.iStarPrice)} of {before3} stars");
        Assert.All(bought, u => Assert.Equal(STAR_TYPE.white, u.eStarType));
        Assert.Equal(results.Sum(r => r.Stars), game.Data.THE_PLAYER_DATA.GetTotalStar(DIFFICUFT.Normal));
    }

    [Fact]
    public void A_copy_of_the_save_is_kept_before_each_level_asked_for()
    {
        var folder = GameHarness.NewFolder();

        Play(seed: 2, new HashSet<int> { 2 }, folder);

        Assert.False(Directory.Exists(CampaignRun.SnapshotOf(folder, 1)));
        Assert.True(File.Exists(Path.Combine(CampaignRun.SnapshotOf(folder, 2), CampaignRun.SaveFile)), "no save was kept before level 2");
    }
}
