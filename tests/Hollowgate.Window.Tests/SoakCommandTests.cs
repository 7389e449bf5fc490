/*
 * Runs the soak command as a separate process in a temporary folder and judges it by its exit
 * code, its printed text and the save file it leaves behind.
 */
namespace Hollowgate.Window.Tests;

/// <summary>The soak command as a process: a short soak in its data folder, and the hours it refuses.</summary>
public sealed class SoakCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-soak-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AShortSoakPrintsItsFiguresAndLeavesTheSaveItPlayedInItsDataFolder()
    {
        var run = GameRun.Start(["soak", "--hours", "0.3", "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("no fault: no exception, no handler or object left over from a scene that ended", run.Output, StringComparison.Ordinal);
        Assert.Contains("the save opens", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(_dir, "PlayerData.xml")), run.ToString());
    }

    /// <summary>
    /// The cases fail in different ways: "0" and "-1" are numbers but not above 0, and "ten" is no
    /// number. "1e3" would be 1000 in exponent form, and this test pins that such a form is refused
    /// too.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("ten")]
    [InlineData("1e3")]
    public void HoursThatAreNoPositiveNumberAreRefusedWithTwo(string hours)
    {
        var run = GameRun.Start(["soak", "--hours", hours, "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--hours needs a number of hours above 0", run.Errors, StringComparison.Ordinal);
    }
}
