using System.Xml.Linq;

namespace Hollowgate.Window.Tests;

/// <summary>The version a player is told: the version option and the running game (its menu, its settings, a bug
/// report) must name the one set in the build, so they never disagree.</summary>
public sealed class VersionTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-version-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string BuildVersion()
    {
        var checkout = Path.GetDirectoryName(ContentCopy.CheckoutContent)!;
        var props = XDocument.Load(Path.Combine(checkout, "Directory.Build.props"));
        return props.Descendants("Version").Single().Value;
    }

    [Fact]
    public void VersionOptionPrintsTheBuildsVersionAloneAndTheGameRunsUnderTheSame()
    {
        var expected = BuildVersion();

        var asked = GameRun.Start(["--version"], window: false);
        Assert.True(asked.ExitCode == 0, asked.ToString());
        Assert.Equal(expected, asked.Output.Trim());

        // The host's version is what the menu and the settings show; the start-up names it in the log.
        var run = GameRun.Start(["--headless", "--frames", "2", "--verbose", "--data-dir", _dir], window: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"Hollowgate {expected} on the headless backend", run.Errors, StringComparison.Ordinal);
    }
}
