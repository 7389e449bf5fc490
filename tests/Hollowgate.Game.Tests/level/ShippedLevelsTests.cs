/*
 * Checks the shipped level files against the authoring rules and against the shape the campaign
 * should have. The tests share one content library rooted in the content folder beside the test
 * binaries, and no game is started. The authoring check reads the folder itself, while the two
 * campaign tests load the levels in number order through LoadAll, so array index i stands for
 * level i + 1.
 */
using Hollowgate.Engine.Platform;
using Hollowgate.Game.level.files;

namespace Hollowgate.Game.Tests.level;

/// <summary>The levels shipped in content/ read cleanly, pass the authoring checks and keep the campaign's shape.</summary>
public class ShippedLevelsTests
{
    private static readonly ContentLibrary Content = new(Path.Combine(AppContext.BaseDirectory, "content"));

    private static LevelDefinition[] LoadAll() =>
        [.. Enumerable.Range(1, LevelFiles.Count(Content)).Select(n => LevelFiles.Load(Content, n))];

    [Fact]
    public void AllLevelsPassTheAuthoringChecksAndUseEveryOrdinaryKind()
    {
        var (errors, notes) = LevelContentCheck.Run(Content, name => LevelVocabulary.IsEnemy(name) || LevelVocabulary.IsBoss(name));

        Assert.Empty(errors);
        // Notes alone do not fail the test; only a note that mentions an enemy_ name does.
        Assert.DoesNotContain(notes, note => note.Contains("enemy_", StringComparison.Ordinal));
    }

    [Fact]
    public void CampaignRisesSteadily()
    {
        var levels = LoadAll();

        Assert.Equal(12, levels.Length);
        Assert.Equal(10, levels[0].Waves);
        Assert.Equal(30, levels[^1].Waves);
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            // The maps repeat in a cycle of three, so levels 1, 4, 7 and 10 use the first one.
            Assert.Equal(LevelVocabulary.Maps[i % 3], level.Map);
            Assert.InRange(level.BuildSpots.Count, 8, 14);
            // Enough for four first towers at least: the first wave is held from the coins a level starts with.
            Assert.InRange(level.StartingCoins, 450, 4000);
            Assert.InRange(level.Enemies.Count, i == 0 ? 2 : 3, 6);
            Assert.InRange(level.Roads.Count, 1, i < 3 ? 1 : 3);
            if (i > 0)
            {
                Assert.True(level.Waves > levels[i - 1].Waves, $"level {i + 1} has no more waves than the one before");
            }
        }

        Assert.True(levels.Count(l => l.Boss is not null) >= 4);
    }

    [Fact]
    public void EachLevelBringsANewKind()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (level, number) in LoadAll().Select((l, i) => (l, i + 1)))
        {
            // HashSet.Add returns true only for a name not met before, so Count both tests and
            // records. Count also visits the whole list, which puts each kind of this level into
            // the set before the next level is judged.
            Assert.True(level.Enemies.Count(seen.Add) >= 1, $"level {number} brings no new enemy kind");
        }
    }
}
