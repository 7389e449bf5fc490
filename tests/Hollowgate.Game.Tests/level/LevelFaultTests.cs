/*
 * Feeds faulty level texts to LevelContentCheck.CheckOne, which needs no folder, and checks the
 * part of the level each fault points to. The same rows are then written to disk and run through
 * LevelContentCheck.Run, whose messages must match, so the two checks cannot drift apart
 * unnoticed. A last test covers draft files lying beside the levels.
 */
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.Tests.level;

/// <summary>The check of one level in memory finds the same faults as the check of the folder, and says which part of
/// the level each is about.</summary>
public sealed class LevelFaultTests
{
    /// <summary>
    /// The columns are the JSON, then the kind, field, index and point of the expected part. A -1
    /// means that number does not apply: roads[0][4] gives index 0 and point 4, roads[0] gives 0
    /// and -1, and a whole field such as hearts gives -1 twice.
    /// </summary>
    public static TheoryData<string, LevelPartKind, string, int, int> Faults => new()
    {
        { LevelFixture.With("hearts", "0"), LevelPartKind.Field, "hearts", -1, -1 },
        { LevelFixture.With("enemies", "[\"enemy_bug\", \"enemy_bug\"]"), LevelPartKind.Field, "enemies[1]", 1, -1 },
        { LevelFixture.With("marks", "[[-3.0, 0.0]]"), LevelPartKind.Mark, "marks[0]", 0, -1 },
        { LevelFixture.With("marks", "[[-8.0, 0.0], [-8.0, 3.0]]"), LevelPartKind.Field, "marks", -1, -1 },
        { LevelFixture.With("buildSpots", "[]"), LevelPartKind.Field, "buildSpots", -1, -1 },
        { LevelFixture.With("buildSpots", "[[-6.0, 1.75], [-7.5, -3.5]]"), LevelPartKind.Spot, "buildSpots[1]", 1, -1 },
        { LevelFixture.With("roads", "[[[-9.2, 0.0], [-4.0, 0.0], [0.0, 2.0], [8.0, 2.0], [8.0, -4.0]]]"), LevelPartKind.Waypoint, "roads[0][4]", 0, 4 },
        { LevelFixture.With("roads", "[[[-9.2, 0.0], [-4.0, 0.0], [-4.0, 0.0]]]"), LevelPartKind.Waypoint, "roads[0][2]", 0, 2 },
        { LevelFixture.With("roads", "[[[-9.2, 0.0]]]"), LevelPartKind.Road, "roads[0]", 0, -1 },
        { "not json", LevelPartKind.Field, "(top level)", -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultNamesItsPart(string json, LevelPartKind kind, string field, int index, int point)
    {
        // Single makes each row prove that its one change causes one fault and no follow-up
        // faults.
        var fault = Assert.Single(LevelContentCheck.CheckOne(2, json, _ => true));

        Assert.Equal(new LevelPart(kind, field, index, point), fault.Part);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void MessagesAreTheFolderChecksOwn(string json, LevelPartKind kind, string field, int index, int point)
    {
        // The rows are shared with the test above, so all five columns must be accepted although
        // only the JSON matters here.
        _ = (kind, field, index, point);
        var root = GameHarness.NewFolder();
        Directory.CreateDirectory(Path.Combine(root, LevelFiles.Folder));
        // A valid level 1 adds no errors and makes LEVEL_2.json reachable, so the folder's errors
        // are those of level 2 alone, the number also given to CheckOne.
        File.WriteAllText(Path.Combine(root, LevelFiles.Folder, "LEVEL_1.json"), LevelFixture.Valid);
        File.WriteAllText(Path.Combine(root, LevelFiles.Folder, "LEVEL_2.json"), json);

        var folder = LevelContentCheck.Run(new Engine.Platform.ContentLibrary(root), _ => true).Errors;

        Assert.Equal(folder, LevelContentCheck.CheckOne(2, json, _ => true).Select(f => f.Message));
    }

    [Fact]
    public void DraftsBesideTheLevelsAreNeitherCountedNorRefused()
    {
        var root = GameHarness.NewFolder();
        Directory.CreateDirectory(Path.Combine(root, LevelFiles.Folder));
        File.WriteAllText(Path.Combine(root, LevelFiles.Folder, "LEVEL_1.json"), LevelFixture.Valid);
        // One draft sits beside an existing level and one has a number with no level. Both are
        // broken JSON, so reading either as a level would show up as an error.
        File.WriteAllText(Path.Combine(root, LevelFiles.Folder, LevelFiles.DraftName(1)), "{ broken");
        File.WriteAllText(Path.Combine(root, LevelFiles.Folder, LevelFiles.DraftName(2)), "{ broken");
        var content = new Engine.Platform.ContentLibrary(root);

        Assert.Equal(1, LevelFiles.Count(content));
        Assert.Empty(LevelContentCheck.Run(content, _ => true).Errors);
    }
}
