namespace Hollowgate.Window.Tests;

/// <summary>install-desktop and icon: what a Linux desktop needs to list the game, and the icon files the publish
/// script embeds, written by the game itself.</summary>
public sealed class DesktopInstallTests : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-desktop-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>An absolute XDG_DATA_HOME is where a desktop looks; a relative one is to be ignored for
    /// ~/.local/share.</summary>
    [Theory]
    [InlineData("xdg", "xdg")]
    [InlineData("relative/share", "home/.local/share")]
    [InlineData("", "home/.local/share")]
    public void InstallsTheEntryAndEveryIconSizeUnderTheUsersDataHome(string xdg, string expectedRoot)
    {
        var home = Path.Combine(_dir, "home");
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = xdg.StartsWith("xdg", StringComparison.Ordinal) ? Path.Combine(_dir, xdg) : xdg,
        };

        var run = GameRun.Start(["install-desktop"], window: false, environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var root = Path.Combine(_dir, expectedRoot);
        var entry = File.ReadAllLines(Path.Combine(root, "applications", "hollowgate.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Icon=hollowgate", entry);
        Assert.Contains("Type=Application", entry);
        // Run through the dotnet host here, so the entry starts the host with the game's library, both quoted.
        var exec = Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        Assert.EndsWith($"\"{GameRun.GameDll}\"", exec, StringComparison.Ordinal);
        foreach (var size in Sizes)
        {
            var icon = PngImage.Load(Path.Combine(root, "icons", "hicolor", $"{size}x{size}", "apps", "hollowgate.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // Transparent corners, an opaque middle: the badge, not an empty or a square picture.
            Assert.Equal((0, 255), (icon[0, 0].A, icon[size / 2, size / 2].A));
        }

        Assert.Contains(Path.Combine(root, "applications", "hollowgate.desktop"), run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void WithNoHomeToInstallIntoItSaysSoAndExitsTwo()
    {
        var run = GameRun.Start(["install-desktop"], window: false, adjust: info =>
        {
            info.Environment.Remove("HOME");
            info.Environment.Remove("XDG_DATA_HOME");
        });

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("neither XDG_DATA_HOME nor HOME is set", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void IconCommandWritesEveryPngSizeAndOneIcoHoldingThemAll()
    {
        var folder = Path.Combine(_dir, "icons");

        var run = GameRun.Start(["icon", folder], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var size in Sizes)
        {
            Assert.Equal(size, PngImage.Load(Path.Combine(folder, $"hollowgate-{size}.png")).Width);
        }

        Assert.Equal(256, PngImage.Load(Path.Combine(folder, "hollowgate.png")).Width);
        var ico = File.ReadAllBytes(Path.Combine(folder, "hollowgate.ico"));
        Assert.Equal([0, 0, 1, 0, (byte)Sizes.Length, 0], ico[..6]);
    }

    [Fact]
    public void IconCommandIntoAFileSaysItCouldNotWriteAndExitsOne()
    {
        var file = Path.Combine(_dir, "taken");
        File.WriteAllText(file, "");

        var run = GameRun.Start(["icon", file], window: false);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("the icon could not be written", run.Errors, StringComparison.Ordinal);
    }
}
