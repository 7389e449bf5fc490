/*
 * Runs the whole editor headless through EditorHarness and checks what a player's input does to
 * the level, the title and the file on disk. Each test opens its own copy of the content, sends
 * drags, clicks, keys or a close request, lets some frames run, and then reads the editor's state
 * or the file. Coordinates and counts come from the shipped levels 1, 2, 3 and 12, so changing
 * those levels can break tests while the editor still works.
 */
using System.Numerics;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.editor;

namespace Hollowgate.Game.Tests.editor;

/// <summary>The editor driven as a player drives it, through injected pointer and keys, down to the file it writes.</summary>
public sealed class EditorInputTests
{
    /// <summary>
    /// Must equal waypoint 5 of level 1's first road, since a drag has to start on the point to
    /// pick it up.
    /// </summary>
    private static readonly Vector2 Waypoint5 = new(-4.5f, -0.5f);
    private static readonly Vector2 EmptyGround = new(-3.0f, 3.5f);

    [Fact]
    public void DragAWaypointAddASpotUndoItAndSave()
    {
        using var editor = EditorHarness.Edit(1);
        var original = LevelFileReader.Parse("LEVEL_1.json", File.ReadAllText(editor.LevelPath(1)));

        // The target is off the 0.05 grid: -4.61 snaps to -4.6 and -0.32 to -0.3, the point
        // expected in the file.
        editor.Drag(Waypoint5, new Vector2(-4.61f, -0.32f));
        Assert.Empty(editor.Session.Faults);
        editor.Click(editor.Scene.Strip.Tools.Cells[(int)EditorTool.Spot]);
        editor.Click(EmptyGround);
        Assert.Equal(original.BuildSpots.Count + 1, editor.Level.BuildSpots.Count);
        // Takes back only the added spot; the drag is an earlier step and stays in what is saved.
        editor.Keys(Key.Control, Key.Z);
        editor.Keys(Key.Control, Key.S);

        var written = LevelFileReader.Parse("LEVEL_1.json", File.ReadAllText(editor.LevelPath(1)));
        Assert.Equal(new Vector2(-4.6f, -0.3f), written.Roads[0][5]);
        Assert.Equal(original.Roads[0].Count, written.Roads[0].Count);
        Assert.Equal(original.BuildSpots, written.BuildSpots);
        // The whole text is compared, so a change anywhere but in that waypoint would fail.
        Assert.Equal(LevelFileWriter.Write(original with { Roads = [[.. original.Roads[0].Select((p, i) => i == 5 ? new Vector2(-4.6f, -0.3f) : p)]] }), File.ReadAllText(editor.LevelPath(1)));
        Assert.False(File.Exists(editor.DraftPath(1)));
        Assert.False(editor.Session.Document.HasUnsavedChanges);
    }

    [Fact]
    public void AnUntouchedLevelSavesTheSameBytes()
    {
        using var editor = EditorHarness.Edit(3);
        var before = File.ReadAllBytes(editor.LevelPath(3));
        Assert.DoesNotContain("*", editor.Backend.Title, StringComparison.Ordinal);

        editor.Keys(Key.Control, Key.S);

        // This holds only while the shipped file is laid out just as the writer would write it.
        Assert.Equal(before, File.ReadAllBytes(editor.LevelPath(3)));
        Assert.Equal("Saved LEVEL_3.json.", editor.Session.Status);
    }

    [Fact]
    public void ADragIsOneStepAndTheGroundIsPaintedOnceItEnds()
    {
        using var editor = EditorHarness.Edit(1);
        var painted = editor.Field.Repaints;

        editor.Drag(Waypoint5, new Vector2(-4.0f, -1.0f), steps: 10);
        // The repaint has to be finished before it is counted; ten pointer steps must add one, not
        // ten.
        editor.Field.FinishPainting();

        Assert.Equal(painted + 1, editor.Field.Repaints);
        Assert.True(editor.Session.Document.CanUndo);
        editor.Keys(Key.Control, Key.Z);
        Assert.Equal(Waypoint5, editor.Level.Roads[0][5]);
        Assert.False(editor.Session.Document.CanUndo);
        Assert.False(editor.Session.Document.HasUnsavedChanges);
        editor.Keys(Key.Control, Key.Y);
        Assert.Equal(new Vector2(-4.0f, -1.0f), editor.Level.Roads[0][5]);
    }

    public static TheoryData<Key, float, float> Nudges => new()
    {
        // From (-4.0, 1.7): two steps down, one undone.
        { Key.Left, -4.05f, 1.7f },
        { Key.Right, -3.95f, 1.7f },
        { Key.Up, -4.0f, 1.75f },
        { Key.Down, -4.0f, 1.65f },
    };

    [Theory]
    [MemberData(nameof(Nudges))]
    public void TheArrowKeysNudgeTheSelectedPartAGridStep(Key key, float x, float y)
    {
        using var editor = EditorHarness.Edit(2);
        var spot = new Vector2(-4.0f, 1.75f);
        editor.Click(spot);
        // Each key press is a step of its own, so the undo takes back just one: 1.75 goes to 1.7,
        // then 1.65, then back to 1.7. The spot must stay selected through the undo, or the last
        // key would not move it.
        editor.Keys(Key.Down);
        editor.Keys(Key.Down);
        editor.Keys(Key.Control, Key.Z);

        editor.Keys(key);

        Assert.Equal(new Vector2(x, y), editor.Level.BuildSpots[0]);
    }

    [Fact]
    public void AnEntryBeyondTheFieldsEdgeCanBeReachedAndDragged()
    {
        using var editor = EditorHarness.Edit(1);
        // Guards the setup: if the shipped entry moved, the drag below would not start on it.
        Assert.Equal(new Vector2(-9.5f, 2.6f), editor.Level.Roads[0][0]);

        editor.Drag(new Vector2(-9.5f, 2.6f), new Vector2(-9.6f, 2.0f));

        Assert.Equal(new Vector2(-9.6f, 2.0f), editor.Level.Roads[0][0]);
    }

    [Fact]
    public void AClickOnARoadAddsAWaypointThereAndDeleteTakesItOff()
    {
        using var editor = EditorHarness.Edit(1);
        var road = editor.Level.Roads[0];
        var between = Vector2.Lerp(road[1], road[2], 0.5f);

        editor.Click(between);

        Assert.Equal(road.Count + 1, editor.Level.Roads[0].Count);
        // The new point goes in between 1 and 2, so it takes index 2 and the old one there moves
        // to 3. It is also selected, which lets Delete remove it without another click.
        Assert.Equal(LevelEdits.Snap(between), editor.Level.Roads[0][2]);
        Assert.Equal(LevelEdits.Waypoint(0, 2), editor.Controller.Selected);
        editor.Keys(Key.Delete);
        Assert.Equal(road, editor.Level.Roads[0]);
    }

    [Fact]
    public void DeletingAMarkTakesItsRoadAndUndoBringsBoth()
    {
        using var editor = EditorHarness.Edit(12);
        var before = editor.Level;

        editor.Click(before.Marks[1]);
        editor.Keys(Key.Delete);

        // Level 12 has three roads; with the middle one gone, the last moves from index 2 to 1,
        // and so does its mark.
        Assert.Equal(2, editor.Level.Roads.Count);
        Assert.Equal([before.Marks[0], before.Marks[2]], editor.Level.Marks);
        Assert.Equal(before.Roads[2], editor.Level.Roads[1]);
        editor.Keys(Key.Control, Key.Z);
        Assert.Equal(LevelFileWriter.Write(before), LevelFileWriter.Write(editor.Level));
    }

    [Fact]
    public void ALevelLeftWithNoRoadIsStillDrawnAndSaysWhatIsMissing()
    {
        using var editor = EditorHarness.Edit(1);

        // Level 1 has one road, so deleting its mark leaves none; the painting and frames that
        // follow must cope with the empty list.
        editor.Click(editor.Level.Marks[0]);
        editor.Keys(Key.Delete);
        editor.Field.FinishPainting();
        editor.Host.RunFrames(2);

        Assert.Empty(editor.Level.Roads);
        Assert.Empty(editor.Field.Gates);
        Assert.Equal("LEVEL_1.json: roads: needs at least 1 entries, has 0", Assert.Single(editor.Session.Faults).Message);
    }

    [Fact]
    public void TheRoadToolStartsARoadWithItsMarkAndGrowsItFromItsEnd()
    {
        using var editor = EditorHarness.Edit(1);
        editor.Click(editor.Scene.Strip.Tools.Cells[(int)EditorTool.Road]);

        editor.Click(new Vector2(-8.6f, -3.6f));
        editor.Click(new Vector2(0f, -3.4f));

        var road = editor.Level.Roads[1];
        // The first click already makes two waypoints, the second 2.5 further in (-8.6 + 2.5 =
        // -6.1), so the next click adds the third. The mark stands 1.6 from the start.
        Assert.Equal([new Vector2(-8.6f, -3.6f), new Vector2(-6.1f, -3.6f), new Vector2(0f, -3.4f)], road);
        Assert.Equal(new Vector2(-7.0f, -3.6f), editor.Level.Marks[1]);
        Assert.Equal(2, editor.Level.Marks.Count);
    }

    [Fact]
    public void TheTitleShowsUnsavedChanges()
    {
        using var editor = EditorHarness.Edit(1);
        Assert.Equal("LEVEL_1.json - Hollowgate level editor", editor.Backend.Title);

        editor.Drag(Waypoint5, new Vector2(-4.6f, -0.3f));
        Assert.Equal("*LEVEL_1.json - Hollowgate level editor", editor.Backend.Title);

        editor.Keys(Key.Control, Key.S);
        Assert.Equal("LEVEL_1.json - Hollowgate level editor", editor.Backend.Title);
    }

    public static TheoryData<string, int> CloseAnswers => new()
    {
        // Which button of the question, and whether the file then holds the change.
        { "Save", 1 },
        { "Discard", 0 },
    };

    [Theory]
    [MemberData(nameof(CloseAnswers))]
    public void ClosingWithUnsavedChangesAsksFirst(string answer, int saved)
    {
        using var editor = EditorHarness.Edit(1);
        var before = File.ReadAllText(editor.LevelPath(1));
        editor.Drag(Waypoint5, new Vector2(-4.6f, -0.3f));

        editor.Backend.CloseRequested = true;
        var ran = editor.Host.Run(maxFrames: 5);

        // All five frames ran, so the question held the close request back and the loop did not
        // end early.
        Assert.Equal(5, ran);
        Assert.True(editor.Scene.CloseQuestion.IsOpen);
        editor.Click(answer == "Save" ? editor.Scene.CloseQuestion.SaveAndClose : editor.Scene.CloseQuestion.Discard);
        Assert.True(editor.Host.QuitRequested);
        Assert.Equal(saved == 1, File.ReadAllText(editor.LevelPath(1)) != before);
    }

    [Fact]
    public void KeepEditingLeavesTheWindowOpenAndANewRequestAsksAgain()
    {
        using var editor = EditorHarness.Edit(1);
        editor.Drag(Waypoint5, new Vector2(-4.6f, -0.3f));
        editor.Backend.CloseRequested = true;
        editor.Host.Run(maxFrames: 2);

        editor.Click(editor.Scene.CloseQuestion.KeepEditing);
        Assert.False(editor.Scene.CloseQuestion.IsOpen);
        Assert.False(editor.Host.QuitRequested);
        // The request is still set while the answer is handled, and yet the question stays shut.
        // Lowering it for a frame and raising it again makes a new request, which must be asked
        // about.
        editor.Backend.CloseRequested = false;
        editor.Host.Run(maxFrames: 1);
        editor.Backend.CloseRequested = true;
        editor.Host.Run(maxFrames: 2);

        Assert.True(editor.Scene.CloseQuestion.IsOpen);
    }

    [Fact]
    public void ALevelWithNoChangesClosesAtOnce()
    {
        using var editor = EditorHarness.Edit(1);
        editor.Backend.CloseRequested = true;

        // With nothing unsaved, the loop ends without counting a single frame.
        Assert.Equal(0, editor.Host.Run(maxFrames: 5));
    }
}
