using System.Globalization;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.data.config;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.Tests.level;

/// <summary>Content that reads cleanly but would break play: roads too dense to walk, too many or too long roads, roads of absurd length, a
/// folder where a level file should be, and enemy kinds the game has no picture for.</summary>
public sealed class PlayabilityCheckTests : IDisposable
{
    private const float Fastest = 1.6f;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "hollowgate-play-" + Guid.NewGuid().ToString("N"));

    public PlayabilityCheckTests() => Directory.CreateDirectory(Path.Combine(_root, "Levels"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Write(string fileName, string json) => File.WriteAllText(Path.Combine(_root, "Levels", fileName), json);

    private IReadOnlyList<string> Errors(float fastest = Fastest) => LevelContentCheck.Run(new ContentLibrary(_root), _ => true, fastest).Errors;

    /// <summary>A level whose one road enters at (-9.2, 0.5) and goes on through <paramref name="waypoints"/>, with one spot well away from it.</summary>
    private static string Level(IEnumerable<string> waypoints) =>
        LevelFixture.With("buildSpots", "[[6.0, -2.5]]", LevelFixture.With("roads", $"[[[-9.2, 0.5], {string.Join(", ", waypoints)}]]"));

    /// <summary>The road runs on from (-8, 0.5) to the right with waypoints <paramref name="gap"/> apart.</summary>
    private static string Road(float gap, int points) =>
        Level(Enumerable.Range(0, points).Select(i => string.Create(CultureInfo.InvariantCulture, $"[{-8.0f + (i * gap):0.####}, 0.5]")));

    [Theory]
    [InlineData(0.05f, false)] // a fast enemy walks 0.053 in one frame at double speed
    [InlineData(0.017f, false)] // 1,000 waypoints on a 17-unit road
    [InlineData(0.06f, true)]
    [InlineData(0.5f, true)]
    public void WaypointsCloserThanTheFastestEnemyWalksInAFrameAreRefused(float gap, bool passes)
    {
        Write("LEVEL_1.json", Road(gap, 20));

        var errors = Errors();

        if (passes)
        {
            Assert.Empty(errors);
        }
        else
        {
            Assert.StartsWith("LEVEL_1.json: roads[0][2]: waypoint", Assert.Single(errors), StringComparison.Ordinal);
            Assert.Contains("waypoints must be at least 0.053 apart", errors[0], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheShippedLevelsPassAtTheShippedFastestSpeed()
    {
        var content = new ContentLibrary(GameHarness.ContentRoot);
        var fastest = GameConfigLoader.Load(content).Enemies.MY_LIST.Max(e => e.fConfig_MoveSpeed);

        Assert.Empty(LevelContentCheck.Run(content, _ => true, fastest).Errors);
    }

    [Fact]
    public void WithoutASpeedTheRoadPaceIsNotChecked()
    {
        Write("LEVEL_1.json", Road(0.017f, 20));

        Assert.Empty(Errors(fastest: 0f));
    }

    [Theory]
    [InlineData(LevelRules.MaxWaypointsPerRoad, true)]
    [InlineData(LevelRules.MaxWaypointsPerRoad + 1, false)]
    [InlineData(1_000_000, false)]
    public void ARoadOfMoreWaypointsThanAHandMadeLevelNeedsIsRefused(int count, bool passes)
    {
        // count waypoints in all, 0.06 apart, back and forth along two lines that stay on the field.
        var c = CultureInfo.InvariantCulture;
        var json = Level(Enumerable.Range(0, count - 1).Select(i => string.Create(c, $"[{-8.0f + (i % 200 * 0.06f):0.##}, {(i / 200 % 2 == 0 ? 0.5 : 0.56)}]")));

        var read = Record.Exception(() => LevelFileReader.Parse("LEVEL_1.json", json));

        if (passes)
        {
            Assert.Null(read);
        }
        else
        {
            Assert.StartsWith($"LEVEL_1.json: roads[0]: {count} waypoints; a road may have at most 200", Assert.IsType<data.GameDataException>(read).Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Painting the ground and checking spots grow with every road, so the check holds a level to a few roads of
    /// bounded length: 1,000 copies of one road took minutes to open, and a road long enough at the slowest walk
    /// would never let its level end.
    /// </summary>
    [Theory]
    [InlineData(1, 6, null)]
    [InlineData(LevelRules.MaxRoads, 6, null)]
    [InlineData(LevelRules.MaxRoads + 1, 1, "LEVEL_1.json: roads: 7 roads; a level may have at most 6")]
    [InlineData(1_000, 1, "LEVEL_1.json: roads: 1000 roads; a level may have at most 6")]
    [InlineData(1, 7, "LEVEL_1.json: roads[0]: is 113.2 units long; a road may be at most 100.0 long")]
    public void MoreRoadsOrLongerRoadsThanALevelMayHaveAreRefused(int roads, int legs, string? expected)
    {
        // Each road comes in at (-9.2, 0.5) and runs 16 units to and fro along y = 0.5, legs times; all overlap.
        var c = CultureInfo.InvariantCulture;
        var points = new[] { "[-9.2, 0.5]", "[-8.0, 0.5]" }.Concat(Enumerable.Range(1, legs).Select(i => string.Create(c, $"[{(i % 2 == 1 ? 8.0 : -8.0):0.0}, 0.5]")));
        var road = $"[{string.Join(", ", points)}]";
        var json = LevelFixture.With("roads", $"[{string.Join(", ", Enumerable.Repeat(road, roads))}]");
        json = LevelFixture.With("marks", $"[{string.Join(", ", Enumerable.Repeat("[-8.0, 0.0]", roads))}]", json);
        Write("LEVEL_1.json", LevelFixture.With("buildSpots", "[[0.0, -1.6]]", json));

        var errors = Errors();

        if (expected is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            Assert.StartsWith(expected, Assert.Single(errors), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("LEVEL_2.json")]
    [InlineData("LEVEL_12.json")]
    [InlineData("notes")]
    public void AFolderInTheLevelFolderIsRefused(string name)
    {
        Write("LEVEL_1.json", LevelFixture.Valid);
        Directory.CreateDirectory(Path.Combine(_root, "Levels", name));

        Assert.Equal($"{name}: is a folder, not a level file; level files are regular files named LEVEL_<n>.json", Assert.Single(Errors()));
    }

    [Fact]
    public void AConfiguredKindWithoutAPictureIsRefusedWithWhereToAddIt()
    {
        var shipped = GameConfigLoader.Load(new ContentLibrary(GameHarness.ContentRoot));

        Assert.Empty(EnemyPictureCheck.Run(shipped, EnemyArt.Has));
        var errors = EnemyPictureCheck.Run(shipped, name => name != "enemy_snail");
        Assert.Equal(
            "enemies.json: enemy_snail: has no picture, so the game draws a grey placeholder; add its recipe to src/Hollowgate.Game/assets/art/EnemyCatalog.cs (see docs/CONTENT.md)",
            Assert.Single(errors));
    }
}
