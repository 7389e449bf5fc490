/*
 * Starts the game as a child process through GameRun and judges it from outside, by exit code,
 * output, error stream and the files it leaves. The tests cover ordinary headless runs, refused
 * options, help, missing or broken levels, testing mode, saving, and the simulate, check-content
 * and gallery commands. Files go into a temporary folder that belongs to one test case, and tests
 * that need damaged content edit a copy made by ContentCopy. Assertions on the exit code carry the
 * whole run as their message, so a failure shows what the process printed.
 */
namespace Hollowgate.Window.Tests;

/// <summary>The executable's command line, run as a process on the headless backend.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so cases share no save, log or content
    /// copy.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-cli-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void HeadlessRunStopsAfterItsFramesLogsToItsFileAndKeepsTheTerminalQuiet()
    {
        var run = GameRun.Start(["--headless", "--frames", "120", "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The log is read only after the exit code was checked, since a run that failed early may
        // have left no file.
        var log = File.ReadAllText(Path.Combine(_dir, "hollowgate.log"));
        Assert.Contains("SERIALZER: SAVE DONE!!!!", log, StringComparison.Ordinal);
        // Normal lines belong in the log file; the terminal is for warnings and errors.
        Assert.DoesNotContain("SERIALZER", run.Errors + run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void VerboseEchoesEveryLogLineToTheTerminal()
    {
        var run = GameRun.Start(["--headless", "--frames", "30", "--data-dir", _dir, "--verbose"], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The echo goes to the error stream, not to standard output, which leaves that free for
        // results.
        Assert.Contains("SERIALZER: SAVE DONE!!!!", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value is a piece of the expected message, the rest is the command line. The rows
    /// starting with @ make sure such a word is reported as an unknown argument and not opened as a
    /// file of further arguments.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("--frames needs a positive whole number", "--frames", "-5")]
    [InlineData("--frames needs a positive whole number", "--frames")]
    [InlineData("--click needs X,Y@FRAME", "--click", "640,504")]
    [InlineData("--click needs X,Y@FRAME", "--click", "640,504@0")]
    [InlineData("--click needs X,Y@FRAME", "--click", "x,y@3")]
    [InlineData("--click needs X,Y@FRAME", "--click", "NaN,1@2")]
    [InlineData("--click needs X,Y@FRAME", "--click", "Infinity,1@2")]
    [InlineData("--click needs X,Y@FRAME", "--click", "1,-Infinity@2")]
    [InlineData("--click needs X,Y@FRAME", "--click", "1,999999999999999999999999999999999999999999@2")]
    [InlineData("--hover needs X,Y@FRAME", "--hover", "1,NaN@2")]
    [InlineData("--hover needs X,Y@FRAME", "--hover", "Infinity,1@2")]
    [InlineData("--hover and --key need the window", "--hover", "1,2@3")]
    [InlineData("--mode needs Normal, Hard or Nightmare", "--level", "1", "--mode", "Easy")]
    [InlineData("--level needs a level number from 1", "--level", "0")]
    [InlineData("Argument 'wrecker' not recognized. Must be one of:", "--level", "1", "--bot", "wrecker")]
    [InlineData("--screenshot needs the window", "--screenshot", "shot.png")]
    [InlineData("--screenshot-at needs FILE@FRAME", "--screenshot-at", "shot.png")]
    [InlineData("--screenshot-at needs FILE@FRAME", "--screenshot-at", "shot.png@0")]
    [InlineData("--screenshot-at needs FILE@FRAME", "--screenshot-at", "@30")]
    [InlineData("--screenshot-at needs the window", "--screenshot-at", "shot.png@30")]
    [InlineData("--screenshot-at shot.png@30 is past the last frame of --frames 20", "--frames", "20", "--screenshot-at", "shot.png@30")]
    [InlineData("--click needs the window", "--click", "640,504@30")]
    [InlineData("--mode goes with --level N", "--mode", "hard")]
    [InlineData("--ui-scale needs 100, 125, 150", "--ui-scale", "110")]
    [InlineData("--ui-scale needs 100, 125, 150", "--ui-scale", "big")]
    [InlineData("--palette needs default or safe, not 'pink'", "--palette", "pink")]
    [InlineData("Unrecognized command or argument '@.'", "@.")]
    [InlineData("Unrecognized command or argument '@/dev/zero'", "@/dev/zero")]
    public void BadOptionsPrintTheUsageAndExitTwo(string message, params string[] args)
    {
        // --headless comes after the case's own arguments, which is why options that need the
        // window are refused here. It also means that a bare --frames is followed by another
        // option, not by the end of the line, and must still be reported as lacking its number.
        var run = GameRun.Start([.. args, "--headless", "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
        // A refusal prints the usage on the error stream, whereas asking for help prints it on
        // standard output.
        Assert.Contains("Usage:", run.Errors, StringComparison.Ordinal);
        Assert.Contains("--click <X,Y@FRAME>", run.Errors, StringComparison.Ordinal);
        // Refused before the game starts, so not even a log file is made.
        Assert.False(File.Exists(Path.Combine(_dir, "hollowgate.log")), run.ToString());
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpShowsTheCommandsAndOptionsAndExitsZero(string flag)
    {
        var run = GameRun.Start([flag], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        // A sample of commands, options and one mode name, enough to notice when a part of the
        // help goes missing.
        foreach (var text in new[] { "Usage:", "simulate", "check-content", "gallery", "--fixed-step", "--content <DIR>", "Nightmare" })
        {
            Assert.Contains(text, run.Output, StringComparison.Ordinal);
        }
    }

    /// <summary>"next" stands for the first number after the shipped levels, however many there are.</summary>
    [Theory]
    [InlineData("--headless", "--frames", "2", "--level", "next")]
    [InlineData("--headless", "--frames", "2", "--level", "999", "--mode", "hard", "--bot", "none")]
    [InlineData("simulate", "--level", "next")]
    [InlineData("simulate", "--level", "999", "--mode", "Hard", "--seed", "4", "--bot", "none")]
    public void ALevelThatDoesNotExistIsRefusedWithTwoAndTheLevelsThereAre(params string[] args)
    {
        // Counted from the checkout's content, so adding a level does not break the test. With 12
        // levels, "next" would become 13. The rows with 999 rely on there being fewer levels than
        // that.
        var levels = Game.data.levels.LevelFiles.Count(new Engine.Platform.ContentLibrary(ContentCopy.CheckoutContent));
        var run = GameRun.Start(args.Select(a => a == "next" ? $"{levels + 1}" : a), window: false);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("there is no level", run.Errors, StringComparison.Ordinal);
        Assert.Contains($"the levels are 1 to {levels}", run.Errors, StringComparison.Ordinal);
        // simulate writes its JSON result to standard output, so a refusal has to leave that empty
        // for whoever reads it.
        Assert.Equal("", run.Output);
    }

    [Theory]
    [InlineData("--headless", "--frames", "2", "--level", "3", "--data-dir")]
    [InlineData("simulate", "--level", "3")]
    public void ABrokenLevelFileNamedOnTheCommandLineIsRefusedWithThreeAndItsError(params string[] args)
    {
        var content = Path.Combine(_dir, "content");
        // The damage is done to a copy, so the checkout's own levels stay whole for the other
        // tests.
        ContentCopy.Folder(ContentCopy.CheckoutContent, content);
        // The closing brace is missing, so the text fails as JSON before any value in it can be
        // judged.
        File.WriteAllText(Path.Combine(content, "Levels", "LEVEL_3.json"), """{ "name": "Broken", "hearts": 20 """);

        // A trailing --data-dir gets its folder here (simulate keeps a save only when it is given one).
        var run = GameRun.Start([.. args, .. args[^1] == "--data-dir" ? [Path.Combine(_dir, "data")] : Array.Empty<string>(), "--content", content], window: false);

        // Exit code 3 sets a level that exists but cannot be played apart from a wrong command
        // line or a missing level, which give 2.
        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("level 3 cannot be played: LEVEL_3.json: not valid JSON at line 1", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void TestingModeIsAskedForByNameSaysSoAndWritesNoSave()
    {
        // Two data folders keep the ordinary run's save from being taken for one made in testing
        // mode.
        var plain = Path.Combine(_dir, "plain");
        var testing = Path.Combine(_dir, "testing");
        var played = GameRun.Start(["--headless", "--frames", "30", "--data-dir", plain], window: false);
        var tested = GameRun.Start(["--headless", "--testing", "--level", "1", "--bot", "builder", "--frames", "600", "--data-dir", testing], window: false);

        Assert.True(played.ExitCode == 0, played.ToString());
        // Shows that an ordinary run does write this file, which gives the missing file in testing
        // mode its meaning.
        Assert.True(File.Exists(Path.Combine(plain, "PlayerData.xml")), played.ToString());
        Assert.DoesNotContain("TESTING", played.Errors, StringComparison.Ordinal);
        Assert.True(tested.ExitCode == 0, tested.ToString());
        Assert.Contains("TESTING MODE: every level is open and nothing is saved this session", tested.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(testing, "PlayerData.xml")), tested.ToString());
    }

    /// <summary>
    /// The empty InlineData passes no level arguments, so the game starts in the ordinary way.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--level", "2")]
    [InlineData("--level", "1", "--mode", "hard")]
    public void SaveEveryFrameSavesInEveryFrameAlsoInALevelOpenedFromTheCommandLine(params string[] level)
    {
        const int Frames = 40;
        var run = GameRun.Start(["--headless", "--save-every-frame", "--frames", $"{Frames}", "--data-dir", _dir, .. level], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Standard output must hold nothing but one number a line; any other text makes the parse
        // throw and the test fail.
        var scores = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(long.Parse).ToList();
        // One save a frame, from the first frame the saver ran in (a level opened at once costs one start frame).
        Assert.True(scores.Count >= Frames - 1, $"{scores.Count} saves in {Frames} frames\n{run}");
        // The saved scores must run 1, 2, 3 and so on without a gap or a repeat, so no save was
        // lost or made twice.
        Assert.Equal(Enumerable.Range(1, scores.Count).Select(i => (long)i), scores);
    }

    /// <summary>
    /// The second value is the spelling that the report prints. "Nightmate" is the stored name, so
    /// it is accepted as input as well, and correcting it in one place only would break this.
    /// </summary>
    [Theory]
    [InlineData("nightmare", "Nightmate")]
    [InlineData("NIGHTMARE", "Nightmate")]
    [InlineData("Nightmate", "Nightmate")]
    [InlineData("hard", "Hard")]
    [InlineData("normal", "Normal")]
    public void SimulateTakesAnyCaseOfAModeAndReportsTheLevelItPlayed(string mode, string stored)
    {
        var run = GameRun.Start(["simulate", "--level", "2", "--mode", mode, "--seed", "5"], window: false);

        // Either code will do, because this test is about the report and not about how the level
        // ended.
        Assert.True(run.ExitCode is 0 or 1, run.ToString());
        // Only the start of the line is compared, so the fields after the seed may change freely.
        Assert.StartsWith($"{{\"level\":2,\"mode\":\"{stored}\",\"seed\":5,", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void CheckContentReadsTheCheckoutsContentSoAnEditIsSeenWithoutARebuild()
    {
        // A checkout in miniature: the solution file, content/, and the built game below it with its own copy.
        var checkout = Path.Combine(_dir, "checkout");
        ContentCopy.Folder(ContentCopy.CheckoutContent, Path.Combine(checkout, "content"));
        File.WriteAllText(Path.Combine(checkout, "Hollowgate.sln"), "");
        var bin = Path.Combine(checkout, "src", "Hollowgate", "bin", "Release", "net10.0");
        // Puts the built game deep below the solution file, so the program has to find the
        // checkout's content from its own place.
        ContentCopy.Game(bin);
        var level = Path.Combine(checkout, "content", "Levels", "LEVEL_3.json");
        // Only the checkout's copy is changed. The replacement needs this exact spacing in the
        // file; if it matched nothing, the level would stay valid and the exit code check would
        // fail.
        File.WriteAllText(level, File.ReadAllText(level).Replace("\"hearts\": 20", "\"hearts\": 0", StringComparison.Ordinal));

        var run = Run(Path.Combine(bin, "Hollowgate.dll"), "check-content");

        Assert.True(run.ExitCode == 1, run.ToString());
        // The printed path proves which of the two content folders was read.
        Assert.Contains($"CHECKING... {Path.Combine(checkout, "content")}", run.Output, StringComparison.Ordinal);
        Assert.Contains("ERROR: LEVEL_3.json: hearts: 0 is out of range", run.Output, StringComparison.Ordinal);

        // The copy beside the program is untouched, and DIR (or --content) picks it instead.
        foreach (var args in new[] { new[] { "check-content", Path.Combine(bin, "content") }, ["check-content", "--content", Path.Combine(bin, "content")] })
        {
            // The folder is given once as a plain argument and once through --content, and both
            // must reach the copy without the error.
            var copy = Run(Path.Combine(bin, "Hollowgate.dll"), args);
            Assert.True(copy.ExitCode == 0, copy.ToString());
            Assert.Contains("check-content: 0 error(s)", copy.Output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AContentFolderThatDoesNotExistIsRefusedWithTwo()
    {
        // The parent folder is new and empty, so this path cannot exist. The code is 2, as for a
        // wrong command line, whereas errors found inside content give 1.
        var run = GameRun.Start(["check-content", Path.Combine(_dir, "nowhere")], window: false);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("does not exist", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void GalleryOpensItsSceneOrSaysThereIsNone()
    {
        var run = GameRun.Start(["gallery", "--headless", "--frames", "5", "--data-dir", _dir], window: false);

        // Until the game registers a scene "Gallery" the command says so; once it does, the scene opens.
        if (run.ExitCode != 0)
        {
            // A failure is accepted only in this one form, so a crash with another exit code still
            // fails the test.
            Assert.True(run.ExitCode == 2, run.ToString());
            Assert.Contains("has no scene \"Gallery\"", run.Errors, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoInsteadOfCrashing()
    {
        // No --headless here, so the game really tries to open a window, while both display
        // variables are overridden for the child process alone.
        var run = GameRun.Start(
            ["--frames", "2", "--data-dir", _dir],
            window: false,
            new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" });

        // Code 1 and a readable message are expected, which tells this from a refused command line
        // with its 2.
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("no window can open here; where there is no display, run the game under xvfb-run -a", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Starts the given game file instead of GameRun's default one, so that a test can run the copy
    /// in its miniature checkout.
    /// </summary>
    private static GameRun Run(string dll, params string[] args) => GameRun.Start(args, window: false, game: dll);
}
