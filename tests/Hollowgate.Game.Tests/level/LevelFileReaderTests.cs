/*
 * Checks LevelFileReader.Parse, which turns the text of a level file into a level or throws a
 * GameDataException. Two tests read good levels and compare the values; the rest is a table of
 * broken ones, each with the message its author should see. Nearly all texts come from
 * LevelFixture, whose With swaps one field of a valid level, so a row differs from a good level
 * only where it says so.
 */
using System.Numerics;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;

namespace Hollowgate.Game.Tests.level;

public class LevelFileReaderTests
{
    /// <summary>
    /// The roads run at y = -2 and y = 2 and meet at (8, 0), which leaves room for a build spot
    /// between them.
    /// </summary>
    private const string TwoRoads = "[[[-9.2, -2.0], [0.0, -2.0], [8.0, 0.0]], [[-9.2, 2.0], [0.0, 2.0], [8.0, 0.0]]]";

    [Fact]
    public void ValidLevelIsReadWithEveryValue()
    {
        // Parse works on the text alone; the file name only labels its messages, so no
        // LEVEL_9.json has to exist.
        var level = LevelFileReader.Parse("LEVEL_9.json", LevelFixture.Valid);

        Assert.Equal("Test Field", level.Name);
        Assert.Equal("GlassMap", level.Map);
        Assert.Equal((20, 10, 25, 250), (level.Hearts, level.Waves, level.CoinsPerWave, level.StartingCoins));
        Assert.Null(level.Boss);
        Assert.Equal(["enemy_bandit_with_knife", "enemy_bug"], level.Enemies);
        // Points are compared in order, since a road is walked from its first waypoint to its
        // last.
        Assert.Equal([new Vector2(-9.2f, 0f), new(-4f, 0f), new(0f, 2f), new(8f, 2f)], level.Roads.Single());
        Assert.Equal([new Vector2(-8f, 0f)], level.Marks);
        Assert.Equal(3, level.BuildSpots.Count);
    }

    [Fact]
    public void BossAndSeveralRoadsAreRead()
    {
        // Each With builds on the JSON of the one before. Marks must change along with the roads,
        // because there has to be one for each road and in the same order, and the build spots are
        // moved to suit the new roads.
        var json = LevelFixture.With("boss", "\"boss_bug\"");
        json = LevelFixture.With("roads", TwoRoads, json);
        json = LevelFixture.With("marks", "[[-8.0, -2.0], [-8.0, 2.0]]", json);
        json = LevelFixture.With("buildSpots", "[[-2.0, 0.0]]", json);

        var level = LevelFileReader.Parse("LEVEL_9.json", json);

        Assert.Equal("boss_bug", level.Boss);
        Assert.Equal(2, level.Roads.Count);
        Assert.Equal(new Vector2(-8f, 2f), level.Marks[1]);
    }

    /// <summary>
    /// A null value removes the field and an unknown name adds one. Some rows sit on a limit: a
    /// mark at -4.2 is exactly 5.0 from the road's start at -9.2 and is refused, as it must be
    /// less; spots (-6, 1.75) and (-5, 2.75) are √2 = 1.41 apart, under 1.5. The left edge is at
    /// -8.7, so a start at -11 lies 2.3 outside while the fixture's -9.2 lies 0.5 outside and
    /// passes. The long map name shows that messages cut a quoted value to 37 characters and three
    /// dots.
    /// </summary>
    public static TheoryData<string, string> BrokenLevels => new()
    {
        { "{\"name\": \"x\",, }", "LEVEL_9.json: not valid JSON at line 1" },
        { "[1, 2]", "LEVEL_9.json: (top level): must be one JSON object, not a list" },
        { LevelFixture.With("waves", null), "LEVEL_9.json: waves: missing field" },
        { LevelFixture.With("heart", "5"), "LEVEL_9.json: heart: unknown field" },
        { LevelFixture.Valid.Replace("\"hearts\": 20,", "\"hearts\": 20, \"hearts\": 5,"), "LEVEL_9.json: hearts: given twice" },
        { LevelFixture.With("hearts", "\"20\""), "LEVEL_9.json: hearts: must be a whole number, not text \"20\"" },
        { LevelFixture.With("hearts", "0"), "LEVEL_9.json: hearts: 0 is out of range; it must be at least 1" },
        { LevelFixture.With("hearts", "-3"), "LEVEL_9.json: hearts: -3 is out of range" },
        { LevelFixture.With("waves", "0"), "LEVEL_9.json: waves: 0 is out of range; it must be from 1 to 40" },
        { LevelFixture.With("waves", "41"), "LEVEL_9.json: waves: 41 is out of range; it must be from 1 to 40" },
        { LevelFixture.With("waves", "12.5"), "LEVEL_9.json: waves: must be a whole number, not a number 12.5" },
        { LevelFixture.With("coinsPerWave", "-1"), "LEVEL_9.json: coinsPerWave: -1 is out of range" },
        { LevelFixture.With("name", "\"  \""), "LEVEL_9.json: name: must not be empty" },
        { LevelFixture.With("name", $"\"{new string('n', 25)}\""), "LEVEL_9.json: name: is 25 characters long, \"nnnnnnnnnnnnnnnnnnnnnnnnn\"; it may have at most 24" },
        { LevelFixture.With("map", $"\"{new string('m', 1_000_000)}\""), $"LEVEL_9.json: map: is 1000000 characters long, \"{new string('m', 37)}...\"; it may have at most 64" },
        { LevelFixture.With("map", "\"GrassMap\""), "LEVEL_9.json: map: \"GrassMap\" is not a map kind" },
        { LevelFixture.With("map", "\"glassmap\""), "LEVEL_9.json: map: \"glassmap\" is not a map kind" },
        { LevelFixture.With("enemies", "[\"enemy_bug\", \"enemy_dragon\"]"), "LEVEL_9.json: enemies[1]: \"enemy_dragon\" is not an enemy kind" },
        { LevelFixture.With("enemies", "[\"boss_bear\"]"), "LEVEL_9.json: enemies[0]: \"boss_bear\" is a boss" },
        { LevelFixture.With("enemies", "[]"), "LEVEL_9.json: enemies: needs at least 1" },
        { LevelFixture.With("enemies", "[\"enemy_bug\", 7]"), "LEVEL_9.json: enemies[1]: must be text, not a number 7" },
        { LevelFixture.With("enemies", "[\"enemy_bug\", \"enemy_bug\"]"), "LEVEL_9.json: enemies[1]: \"enemy_bug\" is already enemies[0]" },
        { LevelFixture.With("boss", "\"enemy_bug\""), "LEVEL_9.json: boss: \"enemy_bug\" is an ordinary enemy, not a boss" },
        { LevelFixture.With("boss", "\"boss_dragon\""), "LEVEL_9.json: boss: \"boss_dragon\" is not a boss kind" },
        { LevelFixture.With("roads", "[]"), "LEVEL_9.json: roads: needs at least 1" },
        { LevelFixture.With("roads", "[[[-8.0, 0.0]]]"), "LEVEL_9.json: roads[0]: needs at least 2 waypoints, has 1" },
        { LevelFixture.With("roads", "[[[-8.0, 0.0], [1.0]]]"), "LEVEL_9.json: roads[0][1]: must be a point [x, y] of two numbers, not a list [1.0]" },
        { LevelFixture.With("roads", "[[[-11.0, 2.0], [0.0, 0.0]]]"), "LEVEL_9.json: roads[0][0]: waypoint (-11.0, 2.0) lies 2.3 beyond the battlefield's left edge; a road may start at most 1.0 beyond an edge" },
        { LevelFixture.With("roads", "[[[-8.0, 0.0], [0.0, 5.2], [8.0, 0.0]]]"), "LEVEL_9.json: roads[0][1]: waypoint (0.0, 5.2) lies 0.4 beyond the battlefield's top edge; only a road's first waypoint may lie outside" },
        { LevelFixture.With("roads", "[[[-8.0, 0.0], [9.0, 0.0]]]"), "LEVEL_9.json: roads[0][1]: waypoint (9.0, 0.0) lies 0.3 beyond the battlefield's right edge" },
        { LevelFixture.With("roads", "[[[-8.0, 0.0], [0.0, 0.0], [0.0, 0.0]]]"), "LEVEL_9.json: roads[0][2]: waypoint (0.0, 0.0) repeats the one before it" },
        { LevelFixture.With("buildSpots", "[[-2.0, 1.2]]"), "LEVEL_9.json: buildSpots[0]: spot (-2.0, 1.2) leaves -1.85 between its pad and where the enemies of roads[0] walk; it needs 0.12" },
        { LevelFixture.With("buildSpots", "[[-6.0, 1.75], [-5.0, 2.75]]"), "LEVEL_9.json: buildSpots[1]: spot (-5.0, 2.75) is 1.41 from buildSpots[0]; spots must be at least 1.5 apart" },
        { LevelFixture.With("buildSpots", "[[-4.0, 4.4]]"), "LEVEL_9.json: buildSpots[0]: spot (-4.0, 4.4) is too near the edge" },
        { LevelFixture.With("buildSpots", "[[7.0, 0.2]]"), "LEVEL_9.json: buildSpots[0]: spot (7.0, 0.2) stands where the keep at the end of roads[0] is drawn" },
        { LevelFixture.With("marks", "[[-8.0, 0.0], [-8.0, 3.0]]"), "LEVEL_9.json: marks: 2 wave mark(s) for 1 road(s)" },
        { LevelFixture.With("marks", "[[-3.2, 0.0]]"), "LEVEL_9.json: marks[0]: mark (-3.2, 0.0) is 6.0 from the first waypoint of roads[0]; it must be less than 5.0" },
        { LevelFixture.With("marks", "[[-4.2, 0.0]]"), "LEVEL_9.json: marks[0]: mark (-4.2, 0.0) is 5.0 from the first waypoint" },
        { LevelFixture.With("marks", "[[-9.0, 0.0]]"), "LEVEL_9.json: marks[0]: mark (-9.0, 0.0) lies outside the battlefield" },
        {
            LevelFixture.With("buildSpots", "[[0.0, 0.0]]", LevelFixture.With("roads", TwoRoads, LevelFixture.With("marks", "[[-8.0, 2.0], [-8.0, -2.0]]"))),
            "LEVEL_9.json: marks[0]: marks[1] lies nearer to the start of roads[0] than its own mark"
        },
    };

    /// <summary>
    /// In the last row of the table the marks are swapped. The first, (-8, 2), is about 4.2 from
    /// the start of roads[0] at (-9.2, -2), so it passes the distance rule; it is refused because
    /// marks[1] is only 1.2 away from that start.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void BrokenLevelIsRefusedNamingFileFieldAndFault(string json, string expected)
    {
        // Throws accepts this exact type only, so a JSON parser's own exception escaping from
        // Parse fails the test, as does a level that is accepted.
        var error = Assert.Throws<GameDataException>(() => LevelFileReader.Parse("LEVEL_9.json", json));

        // Rows may give just part of the message, but letter case counts, as the wording names
        // fields and kinds exactly as authors must type them.
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }
}
