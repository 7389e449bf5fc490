using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.screens;
using Hollowgate.Game;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;

namespace Hollowgate.Bench;

/// <summary>
/// Opening a level on the headless backend (reading its file, building its objects, painting its ground, its
/// first frame): the shipped first level, then the heaviest levels the content check lets through, each made of
/// as many copies of the longest road of the most waypoints as a level may have. Each level is checked first, so
/// the figure is for a level that really passes.
/// </summary>
internal static class LevelOpenBench
{
    private const int Runs = 5;

    public static void Run()
    {
        var shipped = ContentLibrary.FindDefaultRoot();
        var temp = Path.Combine(Path.GetTempPath(), "hollowgate-bench-levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            Report("shipped level 1", shipped);
            // Each with two build spots clear of its road.
            (string, Vector2[], Vector2[])[] heaviest =
            [
                ("zigzag", Zigzag(), [new(-5.5f, 2.5f), new(5.5f, 2.5f)]),
                ("slants", Slants(), [new(-5.5f, 2.5f), new(5.5f, -2.5f)]),
            ];
            foreach (var (name, road, spots) in heaviest)
            {
                var root = Path.Combine(temp, name);
                CopyContent(shipped, root);
                WriteLevel(Path.Combine(root, LevelFiles.Folder, LevelFiles.FileName(1)), road, spots);
                var problems = Check(root);
                var label = $"{LevelRules.MaxRoads} copies of a {road.Length}-waypoint {name} road ({RoadLength(road):F0} units)";
                if (problems.Count > 0)
                {
                    Console.WriteLine($"level-open: {label} does not pass the content check: {problems[0]}");
                    continue;
                }

                Report(label, root);
            }
        }
        finally
        {
            try
            {
                Directory.Delete(temp, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Report(string label, string contentRoot)
    {
        using var data = new BenchData();
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, data.Options(contentRoot));
        new HollowgateGame().Start(host);
        host.Step();
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        var times = new List<double>();
        for (var i = 0; i <= Runs; i++)
        {
            player.iCurrentLevel = 0;
            var watch = Stopwatch.StartNew();
            host.Scenes.LoadNow(GameplayScene.SceneName);
            host.Step();
            watch.Stop();
            // The first opening meets the code for the first time; it is not counted.
            if (i > 0)
            {
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
        }

        times.Sort();
        Console.WriteLine($"level-open ({label}): median {times[times.Count / 2]:F0} ms, worst {times[^1]:F0} ms over {Runs} openings  target 1000 ms: {(times[^1] <= 1000 ? "met" : "MISSED")}");
    }

    /// <summary>The most waypoints a road may have, in short hops up and down, as long as a road may be.</summary>
    private static Vector2[] Zigzag()
    {
        var n = LevelRules.MaxWaypointsPerRoad;
        var hop = (LevelRules.MaxRoadLength - 1f) / (n - 1);
        var dx = 16f / (n - 1);
        var dy = MathF.Sqrt((hop * hop) - (dx * dx));
        var road = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            road[i] = new Vector2(-8f + (i * dx), -3f + (i % 2 * dy));
        }

        return road;
    }

    /// <summary>Corner to corner and back, as long as a road may be: long slanting stretches cover the most ground.</summary>
    private static Vector2[] Slants()
    {
        Vector2 a = new(-8.3f, -3.8f), b = new(8.3f, 3.8f);
        var count = (int)(LevelRules.MaxRoadLength / Vector2.Distance(a, b));
        return [.. Enumerable.Range(0, count + 1).Select(i => i % 2 == 0 ? a : b)];
    }

    private static float RoadLength(Vector2[] road) => road.Skip(1).Select((p, i) => Vector2.Distance(road[i], p)).Sum();

    private static void WriteLevel(string path, Vector2[] road, Vector2[] spots)
    {
        static float[] Point(Vector2 p) => [p.X, p.Y];
        var start = road[0];
        var level = new Dictionary<string, object?>
        {
            ["name"] = "Heaviest",
            ["map"] = "GlassMap",
            ["hearts"] = 20,
            ["waves"] = 10,
            ["coinsPerWave"] = 50,
            ["boss"] = null,
            ["enemies"] = new[] { "enemy_bandit_with_knife" },
            ["roads"] = Enumerable.Repeat(road.Select(Point).ToArray(), LevelRules.MaxRoads).ToArray(),
            ["marks"] = Enumerable.Repeat(Point(start + new Vector2(0.3f, 0.3f)), LevelRules.MaxRoads).ToArray(),
            ["buildSpots"] = spots.Select(Point).ToArray(),
        };
        File.WriteAllText(path, JsonSerializer.Serialize(level));
    }

    private static List<string> Check(string root)
    {
        var content = new ContentLibrary(root);
        try
        {
            var config = GameConfigLoader.Load(content);
            var fastest = config.Enemies.MY_LIST.Max(e => e.fConfig_MoveSpeed);
            var (errors, _) = LevelContentCheck.Run(content, _ => true, fastest);
            return [.. errors];
        }
        catch (GameDataException e)
        {
            return [e.Message];
        }
    }

    private static void CopyContent(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
