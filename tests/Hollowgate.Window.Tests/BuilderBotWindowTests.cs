using System.Globalization;
using System.Text.RegularExpressions;

namespace Hollowgate.Window.Tests;

/// <summary>Level 1 in a real window with the builder bot playing through the pointer: towers go up on the build
/// spots, projectiles fly and enemies fall.</summary>
public sealed partial class BuilderBotWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-builder-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_builder_bot_builds_towers_that_shoot_and_kill()
    {
        WindowEnvironment.Require();

        var png = Path.Combine(_dir, "builder.png");
        var run = GameRun.Start(
            ["--level", "1", "--bot", "builder", "--frames", "1850", "--data-dir", Path.Combine(_dir, "data"), "--seed", "1", "--screenshot", png, "--verbose"],
            window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        var reports = ReportLine().Matches(run.Output + run.Errors).Select(m => (
            Towers: int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
            Most: int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
            Killed: int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture))).ToList();
        Assert.True(reports.Count >= 2, run.ToString());
        var last = reports[^1];
        Assert.True(last.Towers >= 2, $"{last.Towers} towers stand");
        Assert.True(last.Most >= 1, "no projectile was seen in flight");
        Assert.True(last.Killed >= 3, $"only {last.Killed} enemies died");

        // Where the bot built, a tower stands on the spot: the pixels a little above the spot are no longer grass.
        var image = PngImage.Load(png);
        var towerPixels = 0;
        foreach (var (x, y) in Level1Spots)
        {
            var (r, g, b, _) = image[(int)(640 + (x * 72)), (int)(360 - ((y + 0.6) * 72))];
            towerPixels += g > r + 25 && g > b + 25 ? 0 : 1;
        }

        Assert.True(towerPixels >= 2, $"only {towerPixels} spots show something other than grass above them");
    }

    /// <summary>Level 1's build spots, as its file has them.</summary>
    private static IEnumerable<(double X, double Y)> Level1Spots
    {
        get
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentCopy.CheckoutContent, "Levels", "LEVEL_1.json")));
            return [.. doc.RootElement.GetProperty("buildSpots").EnumerateArray().Select(p => (p[0].GetDouble(), p[1].GetDouble()))];
        }
    }

    [GeneratedRegex(@"BOT: towers (\d+), projectiles in flight \d+ \(most (\d+)\), enemies killed (\d+)")]
    private static partial Regex ReportLine();
}
