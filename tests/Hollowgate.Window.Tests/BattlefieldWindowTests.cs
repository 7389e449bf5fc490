using System.Numerics;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.battlefield.level;

namespace Hollowgate.Window.Tests;

/// <summary>Level 2 opened straight from the command line, with the bot calling its waves: the battlefield drawn in a
/// real window, and the first wave's enemies walking on the road.</summary>
public sealed class BattlefieldWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-battlefield-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void Level_two_shows_its_map_and_walking_enemies_on_the_road()
    {
        var before = Shoot("before.png", 20);
        var during = Shoot("during.png", 600);

        var (distinct, common) = ScreenRegions.ColourStats(during);
        Assert.True(distinct >= 200, $"only {distinct} colours on the battlefield");
        Assert.True(common < 0.5, $"{common:P0} of the battlefield is one colour");

        // What changed between the empty field and the running wave is the enemies (and their bars): they must be
        // on the road, not scattered over the map. Where the road runs in the window comes from level 2 laid out
        // headless.
        var (road, band) = FirstRoad();
        int nearRoad = 0, farFromRoad = 0;
        for (var y = 0; y < during.Height; y += 2)
        {
            for (var x = 0; x < during.Width; x += 2)
            {
                if (!ScreenRegions.Differs(before[x, y], during[x, y]))
                {
                    continue;
                }

                if (DistanceToRoad(new Vector2(x, y), road) < band)
                {
                    nearRoad++;
                }
                else
                {
                    farFromRoad++;
                }
            }
        }

        Assert.True(nearRoad > 400, $"only {nearRoad} sampled pixels changed along the road: no enemies walking");
        Assert.True(farFromRoad < nearRoad / 20, $"{farFromRoad} changed pixels away from the road against {nearRoad} on it");
    }

    private PngImage Shoot(string name, int frames)
    {
        WindowEnvironment.Require();

        var png = Path.Combine(_dir, name);
        // Each run gets its own data folder, so nothing saved by the first can alter the second.
        var run = GameRun.Start(
            ["--fixed-step", "--level", "2", "--bot", "none", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
             "--data-dir", Path.Combine(_dir, "data-" + name), "--seed", "1", "--screenshot", png],
            window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(png);
    }

    /// <summary>Level 2's first road in window pixels, and how far from its line (1.9 units, in pixels) an enemy,
    /// its jitter and its bar are drawn.</summary>
    private (List<Vector2> Road, float Band) FirstRoad()
    {
        using var walk = new HeadlessWalk(Path.Combine(_dir, "layout"), ContentLibrary.FindDefaultRoot(), 1, null);
        walk.OpenLevel(2, bot: "none");
        walk.StepTo(2);
        return ([.. TheLevel.Instance!.LIST_THE_ROAD[0].LIST_POS.Select(walk.ToScreen)], 1.9f * walk.PixelsPerUnit);
    }

    private static float DistanceToRoad(Vector2 p, List<Vector2> road)
    {
        var best = float.MaxValue;
        for (var i = 1; i < road.Count; i++)
        {
            var (a, d) = (road[i - 1], road[i] - road[i - 1]);
            var t = Math.Clamp(Vector2.Dot(p - a, d) / MathF.Max(d.LengthSquared(), 1e-9f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(a + (t * d), p));
        }

        return best;
    }
}
