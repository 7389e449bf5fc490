using Hollowgate.Game.data;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.gameplay;

/// <summary>
/// A level opened straight from the command line (or by simulate) on a fresh save, which has not reached it: the
/// win belongs to that level and no other, in every mode, in memory and in the file.
/// </summary>
public sealed class OutOfOrderWinTests
{
    [Theory]
    [InlineData(3, DIFFICUFT.Normal, 3)]
    [InlineData(4, DIFFICUFT.Hard, 4)]
    [InlineData(2, DIFFICUFT.Nightmate, 2)]
    [InlineData(1, DIFFICUFT.Hard, 1)]
    [InlineData(99, DIFFICUFT.Normal, 1)] // no such level: level 1 is played, so the win is level 1's
    public void A_win_on_a_level_the_save_has_not_reached_is_stored_in_that_level_only(int asked, DIFFICUFT mode, int played)
    {
        using var game = new GameplayHarness(TestLevel.Short, open: false, levels: 4);

        var result = new LevelSimulation(game.Host, game.Backend).Run(asked, mode);

        Assert.Equal("Victory", result.Result);
        Assert.Equal(played, result.Level);
        Assert.Equal(2, result.Stars);
        Assert.Equal(2, result.BestStars);
        var held = TheDataManager.Instance!.THE_PLAYER_DATA;
        var saved = TheDataManager.Instance.DeserialzerPlayerData()!;
        foreach (var record in new[] { held, saved })
        {
            foreach (var m in new[] { DIFFICUFT.Normal, DIFFICUFT.Hard, DIFFICUFT.Nightmate })
            {
                // Every level up to the one played has its entry; only that level's entry in that mode holds the win.
                var stars = Enumerable.Range(0, played).Select(i => record.GetStar(i, m)).ToList();
                Assert.Equal(Enumerable.Range(0, played).Select(i => i == played - 1 && m == mode ? 2 : 0).ToList(), stars);
            }
        }

        // Nothing before it was won, so the campaign still goes on from the first level not won.
        Assert.Equal(played == 1 && mode == DIFFICUFT.Normal ? 1 : 0, held.GetCurrentLevelOfPlayer());
    }
}
