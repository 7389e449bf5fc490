/*
 * Checks the editor document's undo history, its notion of unsaved changes, and the LevelEdits
 * operations that make one level out of another. The history tests build an EditorDocument from a
 * level and the text that counts as saved, feed it levels through Apply or a gesture of previews,
 * and read its flags back. The remaining tests need no document.
 */
using System.Numerics;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.editor;

namespace Hollowgate.Game.Tests.editor;

/// <summary>The document's history and the edits it is made of, without a window.</summary>
public sealed class EditorDocumentTests
{
    /// <summary>
    /// Tests below rely on the new level having 10 waves, one road and one mark.
    /// </summary>
    private static LevelDefinition Level => LevelEdits.NewLevel();

    [Fact]
    public void ANewLevelPassesEveryCheck() =>
        Assert.Empty(LevelContentCheck.CheckOne(13, LevelFileWriter.Write(Level), _ => true, 1.6f));

    [Fact]
    public void UndoAndRedoWalkTheHistoryAndANewChangeDropsWhatWasUndone()
    {
        var document = new EditorDocument(Level, LevelFileWriter.Write(Level));
        var hearts = Level with { Hearts = 5 };
        var waves = hearts with { Waves = 7 };

        document.Apply(hearts);
        document.Apply(waves);
        Assert.True(document.Undo());
        Assert.Equal(5, document.Level.Hearts);
        Assert.Equal(10, document.Level.Waves);
        // The history is now start, five hearts, one coin per wave; the seven-wave level that redo
        // could have reached is gone. Two undos therefore lead to the start, and a third has
        // nowhere to go.
        document.Apply(hearts with { CoinsPerWave = 1 });

        Assert.False(document.CanRedo);
        Assert.True(document.Undo());
        Assert.True(document.Undo());
        Assert.False(document.Undo());
        Assert.False(document.HasUnsavedChanges);
    }

    [Fact]
    public void AGestureIsBookedOnceAndOneThatEndsWhereItBeganIsNotBooked()
    {
        var document = new EditorDocument(Level, LevelFileWriter.Write(Level));
        var part = LevelEdits.Spot(0);

        document.BeginGesture();
        document.Preview(LevelEdits.Move(Level, part, new Vector2(-6f, 1.8f)));
        document.Preview(LevelEdits.Move(Level, part, new Vector2(-6f, 1.9f)));
        Assert.False(document.CanUndo);
        document.EndGesture();
        Assert.True(document.CanUndo);
        Assert.True(document.HasUnsavedChanges);

        var booked = document.BookedVersion;
        document.BeginGesture();
        document.Preview(LevelEdits.Move(document.Level, part, new Vector2(0f, 0f)));
        document.Preview(LevelEdits.Move(document.Level, part, new Vector2(-6f, 1.9f)));
        document.EndGesture();
        // Only the first gesture was booked, so one undo empties the history. The version is read
        // after that undo and must still be higher: it does not go back with the level.
        Assert.True(document.Undo());
        Assert.False(document.CanUndo);
        Assert.True(document.BookedVersion > booked);
    }

    [Fact]
    public void AChangeThatIsUndoneLeavesNothingUnsavedAndASaveMovesTheMark()
    {
        var text = LevelFileWriter.Write(Level);
        var document = new EditorDocument(Level, text);

        document.Apply(Level with { Name = "Other" });
        Assert.True(document.HasUnsavedChanges);
        document.MarkSaved(LevelFileWriter.Write(document.Level));
        Assert.False(document.HasUnsavedChanges);
        // The saved text is still the renamed level, so returning to the first one is a difference
        // again.
        document.Undo();

        Assert.True(document.HasUnsavedChanges);
        // A level with no file yet (a new one) is unsaved from the start.
        Assert.True(new EditorDocument(Level, null).HasUnsavedChanges);
    }

    /// <summary>
    /// The step is 0.05: 2.61 is 52.2 steps and goes to 52, 2.63 is 52.6 and goes to 53. The
    /// negative case rounds to zero and must be written without a minus sign.
    /// </summary>
    public static TheoryData<string, float, string> Snaps => new()
    {
        { "round down", 2.61f, "2.6" },
        { "round up", 2.63f, "2.65" },
        { "negative", -0.024f, "0.0" },
        { "a step", -4.58f, "-4.6" },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void PointsSnapToShortNumbers(string why, float value, string written)
    {
        _ = why;
        Assert.Equal(written, LevelFileWriter.Number(LevelEdits.Snap(new Vector2(value, 0f)).X));
    }

    [Fact]
    public void ARoadLeftWithOneWaypointGoesWithItsMark()
    {
        var level = Level with
        {
            Roads = [.. Level.Roads, [new Vector2(8f, -3f), new Vector2(5f, -3f)]],
            Marks = [.. Level.Marks, new Vector2(7.5f, -3f)],
        };

        // Taking one of the second road's two waypoints leaves a single point, so the whole road
        // goes, and with it the mark at the same index.
        var removed = LevelEdits.RemoveWaypoint(level, 1, 0);

        Assert.Equal(Level.Roads, removed.Roads);
        Assert.Equal(Level.Marks, removed.Marks);
    }

    [Fact]
    public void ANewRoadsMarkIsTheNearestToItsStart()
    {
        var (level, end) = LevelEdits.AddRoad(Level, new Vector2(9.2f, -3.5f));

        // The second waypoint lies 2.5 in from the start: 9.2 - 2.5 = 6.7.
        Assert.Equal(new Vector2(6.7f, -3.5f), level.Roads[1][1]);
        Assert.Equal(LevelEdits.Waypoint(1, 1), end);
        Assert.Equal(2, level.Marks.Count);
        Assert.DoesNotContain(LevelContentCheck.CheckOne(13, LevelFileWriter.Write(level), _ => true), f => f.Part.Kind == LevelPartKind.Mark);
    }
}
