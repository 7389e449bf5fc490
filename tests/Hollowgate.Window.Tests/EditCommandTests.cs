/*
 * Runs the game headless as a child process and judges it by exit code and printed text: 2 for
 * arguments that settle on no editable level, 3 for a file that is not valid JSON, 0 when the
 * editor opens. Cases needing a damaged level pass a changed copy of the content through
 * --content. That copy and the game's data share one temporary folder, deleted after each case.
 */
namespace Hollowgate.Window.Tests;

/// <summary>The edit command as a process: what it refuses before a window opens, and what it opens.</summary>
public sealed class EditCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-edit-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Overwrites only level 3 in a full copy, so the level count stays the same. Call it once per
    /// test: the copy fails on files that already exist.
    /// </summary>
    private string BrokenContent(string levelText)
    {
        var content = Path.Combine(_dir, "content");
        ContentCopy.Folder(ContentCopy.CheckoutContent, content);
        File.WriteAllText(Path.Combine(content, "Levels", "LEVEL_3.json"), levelText);
        return content;
    }

    [Theory]
    [InlineData("edit needs either --level N or --new", "edit")]
    [InlineData("edit needs either --level N or --new", "edit", "--new", "--level", "2")]
    [InlineData("--level needs a level number from 1", "edit", "--level", "0")]
    public void AnEditWithoutOneLevelIsRefusedWithTwo(string message, params string[] args)
    {
        var run = GameRun.Start([.. args, "--headless", "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void ALevelThatIsNotThereIsRefusedAndNewIsNamed()
    {
        // Counted in the checkout, while the game runs without --content, so both must hold
        // equally many levels.
        var levels = Game.data.levels.LevelFiles.Count(new Engine.Platform.ContentLibrary(ContentCopy.CheckoutContent));

        var run = GameRun.Start(["edit", "--level", $"{levels + 1}", "--headless", "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"there is no level {levels + 1} to edit; the levels are 1 to {levels} (edit --new makes level {levels + 1})", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AFileWithNoShapeOfALevelIsRefusedWithThreeAndTheReadersMessage()
    {
        // The closing brace is missing, so parsing itself fails.
        var content = BrokenContent("""{ "name": "Broken", "hearts": 20 """);

        var run = GameRun.Start(["--content", content, "edit", "--level", "3", "--headless", "--frames", "3", "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("LEVEL_3.json: not valid JSON at line 1", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--level", "3")]
    [InlineData("--new")]
    public void ALevelThatBreaksTheRulesOpensForMending(params string[] which)
    {
        // Valid JSON this time; zero hearts and a one-point road break only the level rules.
        var content = BrokenContent("""{ "name": "Broken", "map": "Moon", "hearts": 0, "roads": [[[0, 0]]] }""");

        var run = GameRun.Start(["--content", content, "edit", .. which, "--headless", "--frames", "5", "--data-dir", _dir, "--verbose"], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        // With 5 levels in the copy, --new must announce LEVEL_6.json.
        var next = Hollowgate.Game.data.levels.LevelFiles.Count(new Hollowgate.Engine.Platform.ContentLibrary(content)) + 1;
        Assert.Contains(which[0] == "--new" ? $"EDITOR: LEVEL_{next}.json" : "EDITOR: LEVEL_3.json", run.Output + run.Errors, StringComparison.Ordinal);
    }
}
