/*
 * Checks LevelContentCheck.Run against a real folder of level files, both the errors it reports
 * and its notes on enemy kinds that no level uses. Each test writes its files with Write into a
 * temporary Levels folder, then calls Run, which opens a ContentLibrary on that folder and returns
 * both lists. The constructor creates the folder and Dispose deletes it, so files must be written
 * before Run and nothing outlives the test.
 */
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.Tests.level;

public sealed class LevelContentCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case its own folder
    /// and cases cannot see each other's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hollowgate-levels-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Write does not create folders, so Levels has to exist before the first call.
    /// </summary>
    public LevelContentCheckTests() => Directory.CreateDirectory(Path.Combine(_root, "Levels"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Write(string fileName, string json) => File.WriteAllText(Path.Combine(_root, "Levels", fileName), json);

    /// <summary>
    /// Without an argument every kind counts as configured, which keeps missing-record errors out
    /// of tests about other faults.
    /// </summary>
    private (IReadOnlyList<string> Errors, IReadOnlyList<string> Notes) Run(Func<string, bool>? hasConfig = null) =>
        LevelContentCheck.Run(new ContentLibrary(_root), hasConfig ?? (_ => true));

    [Fact]
    public void CleanLevelsGiveNoErrorsAndNoteEveryUnusedKind()
    {
        Write("LEVEL_1.json", LevelFixture.Valid);
        Write("LEVEL_2.json", LevelFixture.With("boss", "\"boss_bug\""));

        var (errors, notes) = Run();

        Assert.Empty(errors);
        Assert.Contains(" LIST_ENEMY_WAS_DESIGN: enemy_bad", notes);
        Assert.Contains(" LIST_ENEMY_WAS_DESIGN: boss_bear", notes);
        Assert.DoesNotContain(" LIST_ENEMY_WAS_DESIGN: enemy_bug", notes);
        Assert.DoesNotContain(" LIST_ENEMY_WAS_DESIGN: boss_bug", notes);
        // The two levels use three kinds between them: enemy_bandit_with_knife and enemy_bug from
        // the fixture, and boss_bug. Every other kind gets one note, hence the 3 taken off.
        Assert.Equal(LevelVocabulary.Enemies.Count + LevelVocabulary.Bosses.Count - 3, notes.Count);
    }

    [Fact]
    public void The_unused_kinds_warning_counts_kinds_and_bosses_apart_and_is_gone_once_every_kind_is_met()
    {
        Write("LEVEL_1.json", (LevelFixture.Field with { Enemies = [.. LevelVocabulary.Enemies.SkipLast(2)] }).Json);
        Write("LEVEL_2.json", LevelFixture.With("boss", "\"boss_bug\""));

        var warning = LevelContentCheck.UnusedWarning(Run().Notes);

        // Level 1 leaves out the last two kinds, but level 2 still has the fixture's enemies. If
        // enemy_bug is one of those two it is met there, so it must not be counted as unused.
        var unusedKinds = LevelVocabulary.Enemies.TakeLast(2).Where(k => k != "enemy_bug").ToList();
        Assert.StartsWith($"WARNING: no level spawns {unusedKinds.Count} enemy kind(s) and {LevelVocabulary.Bosses.Count - 1} boss(es): ", warning);
        Assert.Contains("boss_bear", warning);
        Assert.DoesNotContain("boss_bug", warning);
        Assert.Null(LevelContentCheck.UnusedWarning([" a note about something else"]));
    }

    /// <summary>
    /// Each row replaces one field of the valid level and gives the start of the error expected for
    /// level 2. The limits in the messages can be traced: a tower reaches 2.1 above its spot (3.8
    /// gives 5.9), so to stay under the HUD at 3.92 a spot needs y &lt;= 3.92 - 2.1 = 1.82. It
    /// reaches 0.8 sideways, so the right edge at 8.7 gives x &lt;= 7.9. Waypoints keep 0.4 from
    /// that edge, so 8.5 passes the limit of 8.3 by 0.2.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { LevelFixture.With("marks", "[[-8.0, 0.0], [-8.0, 3.0]]"), "ERROR: Road != MarkRoak: LEVEL2 (LEVEL_2.json: 1 road(s), 2 mark(s))" },
        { LevelFixture.With("buildSpots", "[]"), "NOT TOWERPOS AT LEVEL: 2" },
        { LevelFixture.With("hearts", "0"), "LEVEL_2.json: hearts: 0 is out of range" },
        { LevelFixture.With("marks", "[[-3.0, 0.0]]"), "LEVEL_2.json: marks[0]: mark (-3.0, 0.0) is 6.2 from the first waypoint" },
        { "not json", "LEVEL_2.json: not valid JSON" },
        // Every waypoint lies on the field, but the jitter takes enemies past its edge.
        {
            LevelFixture.With("roads", "[[[-9.2, 0.0], [-4.0, 0.0], [0.0, 2.0], [8.5, 2.0]]]"),
            "LEVEL_2.json: roads[0][3]: enemies sent to waypoint (8.5, 2.0) can stand 0.2 beyond the battlefield's right edge, where towers cannot hit them; past the first, waypoints need -8.3 <= x <= 8.3 and -3.8 <= y <= 3.8"
        },
        { LevelFixture.With("roads", "[[[-9.2, 0.0], [-4.0, 0.0], [0.0, 2.0], [8.0, 2.0], [8.0, -4.0]]]"), "LEVEL_2.json: roads[0][4]: enemies sent to waypoint (8.0, -4.0) can stand 0.2 beyond the battlefield's bottom edge" },
        // Spots whose tower, at its top level, would be cut at the window's edge or stand under the HUD.
        { LevelFixture.With("buildSpots", "[[-6.0, 1.75], [0.0, 3.8], [4.0, 0.25]]"), "LEVEL_2.json: buildSpots[1]: spot (0.0, 3.8): its tower at the top level reaches y = 5.9, above the battlefield's top edge (4.8), where the window cuts its roof; spots need y <= 1.82" },
        { LevelFixture.With("buildSpots", "[[-6.0, 2.0], [4.0, 0.25]]"), "LEVEL_2.json: buildSpots[0]: spot (-6.0, 2.0): its tower at the top level reaches y = 4.1, under the HUD's plank of hearts and coins along the top edge (down to y = 3.92); spots need y <= 1.82" },
        { LevelFixture.With("buildSpots", "[[-6.0, 1.75], [8.0, -1.0]]"), "LEVEL_2.json: buildSpots[1]: spot (8.0, -1.0): its tower reaches x = 8.8, beyond the battlefield's right edge; spots need -7.9 <= x <= 7.9" },
        { LevelFixture.With("buildSpots", "[[-6.0, 1.75], [-7.5, -3.5]]"), "LEVEL_2.json: buildSpots[1]: spot (-7.5, -3.5): its tower stands under the power-up button in the bottom left corner" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultyLevelIsReportedOnce(string json, string expected)
    {
        // A valid level 1 is needed, because a LEVEL_2.json without it would be an error of its
        // own and Single would fail.
        Write("LEVEL_1.json", LevelFixture.Valid);
        Write("LEVEL_2.json", json);

        var (errors, _) = Run();

        // Single refuses a second report of the same fault. Only the first expected.Length
        // characters are compared, so a row may stop before the end of a long message.
        Assert.Equal(expected, Assert.Single(errors)[..expected.Length]);
    }

    [Fact]
    public void KindWithoutConfigurationRecordIsAnError()
    {
        Write("LEVEL_1.json", LevelFixture.With("boss", "\"boss_bug\""));

        // Only the two bugs lack a record; enemy_bandit_with_knife at enemies[0] has one, so the
        // first error is about enemies[1]. The list comparison also fixes the order, enemies
        // before the boss.
        var (errors, _) = Run(name => name is not ("enemy_bug" or "boss_bug"));

        Assert.Equal(
            ["LEVEL_1.json: enemies[1]: \"enemy_bug\" has no enemy configuration record, so it cannot be spawned",
             "LEVEL_1.json: boss: \"boss_bug\" has no enemy configuration record, so it cannot be spawned"],
            errors);
    }

    [Theory]
    [InlineData("LEVEL_3.json", "LEVEL_3.json: level 2 is missing, so this file is never loaded")]
    [InlineData("LEVEL_02.json", "LEVEL_02.json: not a level file name")]
    [InlineData("level_2.json", "level_2.json: not a level file name")]
    public void FileTheNumberingNeverReachesIsAnError(string fileName, string expected)
    {
        // Both files hold a valid level, so the one error can only come from the second file's
        // name: a gap in the numbers, a padded number or the wrong letter case.
        Write("LEVEL_1.json", LevelFixture.Valid);
        Write(fileName, LevelFixture.Valid);

        var (errors, _) = Run();

        Assert.StartsWith(expected, Assert.Single(errors), StringComparison.Ordinal);
    }

    [Fact]
    public void NoLevelAtAllIsAnError()
    {
        // Levels exists but is empty here, and the error is still put under LEVEL_1.json, the
        // first file expected.
        var (errors, _) = Run();

        Assert.StartsWith("LEVEL_1.json: no level files", Assert.Single(errors), StringComparison.Ordinal);
    }
}
