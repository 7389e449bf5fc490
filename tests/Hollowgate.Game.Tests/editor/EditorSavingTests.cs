using System.Numerics;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.editor;

namespace Hollowgate.Game.Tests.editor;

/// <summary>Where Ctrl+S writes: a level that passes the check goes to its file; one with errors goes beside a good
/// file as a draft, and the good file stays as it was.</summary>
public sealed class EditorSavingTests
{
    /// <summary>The shipped campaign's length; a new level is saved as the one after it.</summary>
    private static readonly int Shipped = LevelFiles.Count(new ContentLibrary(GameHarness.ContentRoot));

    /// <summary>A spot dragged onto the road of level 1 (its road runs through (-4.5, -0.5)).</summary>
    private static void BreakLevel1(EditorHarness editor) => editor.Drag(new Vector2(-6.25f, -1.25f), new Vector2(-4.5f, -0.5f));

    [Fact]
    public void ALevelWithErrorsIsSavedBesideAGoodFile()
    {
        using var editor = EditorHarness.Edit(1);
        var good = File.ReadAllBytes(editor.LevelPath(1));
        BreakLevel1(editor);
        Assert.NotEmpty(editor.Session.Faults);

        editor.Keys(Key.Control, Key.S);

        Assert.Equal(good, File.ReadAllBytes(editor.LevelPath(1)));
        Assert.Equal(LevelFileWriter.Write(editor.Level), File.ReadAllText(editor.DraftPath(1)));
        Assert.Equal("The level has 1 error: saved beside LEVEL_1.json as LEVEL_1.draft.json; LEVEL_1.json is kept. ", editor.Session.Status + " ");
        Assert.True(editor.Session.Document.HasUnsavedChanges);
        Assert.Equal(Shipped, LevelFiles.Count(new ContentLibrary(editor.Content)));
    }

    [Fact]
    public void ABrokenFileMayBeWrittenOverAndMendedOne()
    {
        using var editor = EditorHarness.Edit(2, content =>
        {
            var path = Path.Combine(content, LevelFiles.Folder, "LEVEL_2.json");
            File.WriteAllText(path, File.ReadAllText(path).Replace("[-4.0, 1.75]", "[-4.0, 2.5]", StringComparison.Ordinal));
        });
        var fault = Assert.Single(editor.Session.Faults);
        Assert.Equal(LevelEdits.Spot(0), fault.Part);

        // Still broken: the file was broken already, so it takes the level as it stands.
        editor.Drag(new Vector2(-4.0f, 2.5f), new Vector2(-4.0f, 2.4f));
        editor.Keys(Key.Control, Key.S);
        Assert.Contains("[-4.0, 2.4]", File.ReadAllText(editor.LevelPath(2)), StringComparison.Ordinal);
        Assert.False(File.Exists(editor.DraftPath(2)));

        editor.Drag(new Vector2(-4.0f, 2.4f), new Vector2(-4.0f, 1.75f));
        Assert.Empty(editor.Session.Faults);
        editor.Keys(Key.Control, Key.S);
        Assert.Equal("Saved LEVEL_2.json.", editor.Session.Status);
        Assert.Equal(File.ReadAllText(Path.Combine(GameHarness.ContentRoot, LevelFiles.Folder, "LEVEL_2.json")), File.ReadAllText(editor.LevelPath(2)));
    }

    [Fact]
    public void ANewLevelPassesTheCheckAndIsSavedAfterTheLast()
    {
        using var editor = EditorHarness.EditNew();
        Assert.Equal(Shipped + 1, editor.Session.Number);
        Assert.Empty(editor.Session.Faults);
        Assert.StartsWith("*", editor.Backend.Title, StringComparison.Ordinal);

        editor.Keys(Key.Control, Key.S);

        var content = new ContentLibrary(editor.Content);
        Assert.Equal(Shipped + 1, LevelFiles.Count(content));
        Assert.Equal(LevelFileWriter.Write(LevelFiles.Load(content, Shipped + 1)), File.ReadAllText(editor.LevelPath(Shipped + 1)));
    }

    [Fact]
    public void ANewLevelWithErrorsIsNotAddedToTheCampaign()
    {
        using var editor = EditorHarness.EditNew();
        editor.Controller.Edit(l => l with { BuildSpots = [] });

        editor.Keys(Key.Control, Key.S);

        Assert.False(File.Exists(editor.LevelPath(Shipped + 1)));
        Assert.True(File.Exists(editor.DraftPath(Shipped + 1)));
        Assert.Equal(Shipped, LevelFiles.Count(new ContentLibrary(editor.Content)));
    }
}
