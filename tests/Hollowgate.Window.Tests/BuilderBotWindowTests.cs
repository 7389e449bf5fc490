using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.battlefield.level;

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
        var towerPixels = AboveSpots().Count(p => !ScreenColours.Grass(image[(int)p.X, (int)p.Y]));

        Assert.True(towerPixels >= 2, $"only {towerPixels} spots show something other than grass above them");
    }

    /// <summary>A point 0.6 units above each of level 1's build spots, in window pixels, from the level laid out headless.</summary>
    private List<Vector2> AboveSpots()
    {
        using var walk = new HeadlessWalk(Path.Combine(_dir, "layout"), ContentLibrary.FindDefaultRoot(), 1, null);
        walk.OpenLevel(1, bot: "builder");
        walk.StepTo(2);
        var spots = TheLevel.Instance!.Owner.FindChild(LevelObjects.BuildSpotGroup)!.Children;
        return [.. spots.Select(s => walk.ToScreen(s.Transform.Position2D + new Vector2(0f, 0.6f)))];
    }

    [GeneratedRegex(@"BOT: towers (\d+), projectiles in flight \d+ \(most (\d+)\), enemies killed (\d+)")]
    private static partial Regex ReportLine();
}
