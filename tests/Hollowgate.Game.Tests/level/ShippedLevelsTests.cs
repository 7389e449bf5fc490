using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.config;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.Tests.level;

/// <summary>The levels shipped in content/ read cleanly, pass the authoring checks and keep the campaign's shape.
/// Every rule reads the levels there are and can be met by the next level a contributor adds.</summary>
public sealed class ShippedLevelsTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly string _grown = Path.Combine(Path.GetTempPath(), "hollowgate-campaign-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_grown))
        {
            Directory.Delete(_grown, recursive: true);
        }
    }

    /// <summary>The shipped campaign, or (<paramref name="grown"/>) the shipped one with the next level a contributor
    /// adds as docs/LEVELS.md says: the last level copied to the next number, on the next map in turn.</summary>
    private ContentLibrary Campaign(bool grown)
    {
        if (!grown)
        {
            return new ContentLibrary(Shipped);
        }

        var levels = Path.Combine(_grown, LevelFiles.Folder);
        Directory.CreateDirectory(levels);
        var count = LevelFiles.Count(new ContentLibrary(Shipped));
        for (var n = 1; n <= count; n++)
        {
            File.Copy(Path.Combine(Shipped, LevelFiles.Folder, LevelFiles.FileName(n)), Path.Combine(levels, LevelFiles.FileName(n)));
        }

        var last = File.ReadAllText(Path.Combine(levels, LevelFiles.FileName(count)));
        var map = LevelFiles.Load(new ContentLibrary(Shipped), count).Map;
        var next = last.Replace($"\"{map}\"", $"\"{LevelVocabulary.Maps[count % 3]}\"", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(levels, LevelFiles.FileName(count + 1)), next);
        return new ContentLibrary(_grown);
    }

    private LevelDefinition[] LoadAll(bool grown)
    {
        var content = Campaign(grown);
        return [.. Enumerable.Range(1, LevelFiles.Count(content)).Select(n => LevelFiles.Load(content, n))];
    }

    [Fact]
    public void AllLevelsPassTheAuthoringChecksAndMeetEveryKindAndBoss()
    {
        var (errors, notes) = LevelContentCheck.Run(Campaign(grown: false), name => LevelVocabulary.IsEnemy(name) || LevelVocabulary.IsBoss(name));

        Assert.Empty(errors);
        // The notes name every kind, ordinary or boss, that no level spawns.
        Assert.Empty(notes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CampaignRisesSteadily(bool grown)
    {
        var levels = LoadAll(grown);

        Assert.Equal(10, levels[0].Waves);
        Assert.True(levels[^1].Waves > levels[0].Waves, "the last level has no more waves than the first");
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            Assert.Equal(LevelVocabulary.Maps[i % 3], level.Map);
            Assert.InRange(level.BuildSpots.Count, 8, 14);
            // Enough for four first towers at least: the first wave is held from the coins a level starts with.
            Assert.InRange(level.StartingCoins, 450, 4000);
            Assert.InRange(level.Enemies.Count, i == 0 ? 2 : 3, 6);
            Assert.InRange(level.Roads.Count, 1, i < 3 ? 1 : 4);
            if (i > 0)
            {
                // Never fewer (waves stop at a most, so a long campaign levels off there).
                Assert.True(level.Waves >= levels[i - 1].Waves, $"level {i + 1} has fewer waves than the one before");
            }
        }

        Assert.True(levels.Count(l => l.Boss is not null) >= 4);
    }

    /// <summary>New enemies come steadily: while some ordinary kind still waits for its level, one comes within
    /// four levels of the last; while any kind or boss waits, no two levels in a row bring nothing new.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NewEnemiesComeSteadily(bool grown)
    {
        var ordinary = LevelVocabulary.Enemies.Count;
        var everyone = ordinary + LevelVocabulary.Bosses.Count;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lastOrdinary = 0;
        var lastAnything = 0;
        foreach (var (level, number) in LoadAll(grown).Select((l, i) => (l, i + 1)))
        {
            var ordinaryLeft = seen.Count(LevelVocabulary.IsEnemy) < ordinary;
            var anyLeft = seen.Count < everyone;
            if (level.Enemies.Count(seen.Add) > 0)
            {
                lastOrdinary = lastAnything = number;
            }

            if (level.Boss is { } boss && seen.Add(boss))
            {
                lastAnything = number;
            }

            Assert.True(!ordinaryLeft || number - lastOrdinary < 4, $"levels {lastOrdinary + 1} to {number} bring no new enemy kind while some have no level yet");
            Assert.True(!anyLeft || number - lastAnything < 2, $"levels {lastAnything + 1} to {number} bring nothing new while some kind or boss has no level yet");
        }
    }

    /// <summary>Bosses grow with the campaign: the two with the most hit points are first met in its last ten
    /// levels, and no boss met in the first third is among the five strongest.</summary>
    [Fact]
    public void TheStrongestBossesComeLast()
    {
        var levels = LoadAll(grown: false);
        var hp = GameConfigLoader.Load(new ContentLibrary(Shipped)).Enemies.MY_LIST.ToDictionary(e => e.eEnemy.ToString(), e => e.iConfig_BaseHp);
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (level, number) in levels.Select((l, i) => (l, i + 1)))
        {
            if (level.Boss is { } boss)
            {
                first.TryAdd(boss, number);
            }
        }

        var strongest = first.Keys.OrderByDescending(b => hp[b]).ToList();
        Assert.All(strongest.Take(2), b => Assert.True(first[b] > levels.Length - 10, $"{b} is first met on level {first[b]}"));
        Assert.All(strongest.Take(5), b => Assert.True(first[b] > levels.Length / 3, $"{b} is first met on level {first[b]}, in the first third"));
    }
}
