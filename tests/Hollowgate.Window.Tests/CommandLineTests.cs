namespace Hollowgate.Window.Tests;

/// <summary>The executable's command line, run as a process on the headless backend.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-cli-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void HeadlessRunStopsAfterItsFramesAndExitsZero()
    {
        var run = GameRun.Start(["--headless", "--frames", "120", "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(Path.Combine(_dir, "hollowgate.log")), "the log was not written to --data-dir");
    }

    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("--frames needs a positive whole number", "--frames", "-5")]
    [InlineData("--frames needs a positive whole number", "--frames")]
    [InlineData("--click needs X,Y@FRAME", "--click", "640,504")]
    [InlineData("--click needs X,Y@FRAME", "--click", "640,504@0")]
    [InlineData("--click needs X,Y@FRAME", "--click", "x,y@3")]
    public void BadOptionsPrintTheUsageAndExitTwo(string message, params string[] args)
    {
        var run = GameRun.Start([.. args, "--headless", "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
        Assert.Contains("usage: Hollowgate", run.Errors, StringComparison.Ordinal);
        Assert.Contains("--click X,Y@FRAME", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenIsAFailure()
    {
        // The headless backend draws nothing to save: asking for a picture must not look like success.
        var png = Path.Combine(_dir, "shot.png");
        var run = GameRun.Start(["--headless", "--frames", "2", "--data-dir", _dir, "--screenshot", png], window: false);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.False(File.Exists(png));
        Assert.Contains("was not written", run.Errors, StringComparison.Ordinal);
    }
}
