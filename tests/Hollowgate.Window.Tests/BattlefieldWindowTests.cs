/*
 * Plays level 2 twice with the same seed and a fixed step, for 20 and for 600 frames, and compares
 * the two screenshots. The later one must hold enough colours to be a drawn map. Pixels that
 * differ are then converted from screen to world coordinates and measured against the first road
 * in the level file, and nearly all must lie close to it.
 */
using System.Text.Json;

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

        var (distinct, common) = Stats(during);
        Assert.True(distinct >= 200, $"only {distinct} colours on the battlefield");
        Assert.True(common < 0.5, $"{common:P0} of the battlefield is one colour");

        // What changed between the empty field and the running wave is the enemies (and their bars): they must be
        // on the road, not scattered over the map.
        var road = FirstRoad();
        int nearRoad = 0, farFromRoad = 0;
        for (var y = 0; y < during.Height; y += 2)
        {
            for (var x = 0; x < during.Width; x += 2)
            {
                if (!Changed(before, during, x, y))
                {
                    continue;
                }

                // The screen centre (640, 360) is the world origin, one unit is 72 pixels and
                // world Y points up: pixel (1000, 180) becomes (5.0, 2.5).
                var world = (X: (x - 640) / 72.0, Y: (360 - y) / 72.0);
                if (DistanceToRoad(world, road) < 1.9)
                {
                    nearRoad++;
                }
                else
                {
                    farFromRoad++;
                }
            }
        }

        // Checked first because the next limit is a whole-number division: 19 near pixels would
        // give a limit of 0, which no count is below. With 401 near, up to 19 far ones pass.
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

    /// <summary>
    /// The largest red, green or blue difference decides and alpha is ignored: differences of 30,
    /// 41 and 5 count as a change.
    /// </summary>
    private static bool Changed(PngImage a, PngImage b, int x, int y)
    {
        var (r1, g1, b1, _) = a[x, y];
        var (r2, g2, b2, _) = b[x, y];
        return Math.Max(Math.Abs(r1 - r2), Math.Max(Math.Abs(g1 - g2), Math.Abs(b1 - b2))) > 40;
    }

    private static (int Distinct, double Common) Stats(PngImage image)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            var key = BitConverter.ToInt32(image.Rgba, i);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        return (counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
    }

    private static List<(double X, double Y)> FirstRoad()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var file = Path.Combine(d.FullName, "content", "Levels", "LEVEL_2.json");
            if (File.Exists(file))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                // The list is filled before the document is disposed; a lazy sequence would read
                // it too late.
                return [.. doc.RootElement.GetProperty("roads")[0].EnumerateArray().Select(p => (p[0].GetDouble(), p[1].GetDouble()))];
            }
        }

        throw new FileNotFoundException("content/Levels/LEVEL_2.json not found above the test folder");
    }

    private static double DistanceToRoad((double X, double Y) p, List<(double X, double Y)> road)
    {
        var best = double.MaxValue;
        for (var i = 1; i < road.Count; i++)
        {
            var (ax, ay) = road[i - 1];
            var (bx, by) = road[i];
            double dx = bx - ax, dy = by - ay;
            // t is the nearest point's place along the segment, held within its ends; 1e-9 keeps a
            // repeated road point from dividing by zero. For the segment (0, 0) to (4, 0) and the
            // point (5, 1), 1.25 becomes 1 and the distance is 1.41.
            var t = Math.Clamp((((p.X - ax) * dx) + ((p.Y - ay) * dy)) / Math.Max((dx * dx) + (dy * dy), 1e-9), 0, 1);
            var ex = ax + (t * dx) - p.X;
            var ey = ay + (t * dy) - p.Y;
            best = Math.Min(best, Math.Sqrt((ex * ex) + (ey * ey)));
        }

        return best;
    }
}
