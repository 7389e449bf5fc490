using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.level;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Bench;

/// <summary>
/// The level that plays by itself, on the 30-wave level with hearts enough to see every wave: game seconds per wall
/// second, and bytes allocated per frame while a wave is running (spawns, walks and arrivals in steady play).
/// </summary>
internal static class SimulateBench
{
    public static void Run()
    {
        var content = new ContentLibrary(ContentLibrary.FindDefaultRoot());
        var level = 1;
        for (var n = 1; n <= LevelFiles.Count(content); n++)
        {
            if (LevelFiles.Load(content, n).Waves >= 30)
            {
                level = n;
                break;
            }
        }

        var data = Path.Combine(Path.GetTempPath(), "hollowgate-bench-" + Guid.NewGuid().ToString("N"));
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions { DataFolder = data, ContentRoot = content.Root, Seed = 1, EchoLog = false, WriteLogFile = false, OpenLinks = false });
        long steadyFrames = 0;
        long steadyBytes = 0;
        long before = 0;
        long allocatingFrames = 0;
        var inWave = false;
        var simulation = new LevelSimulation(host)
        {
            HeartsOverride = 1_000_000,
            AfterFrame = h =>
            {
                // Steady play: a wave is running and the frame before was one too (wave starts and ends allocate their plan work).
                var running = TheLevel.Instance is { iTotalNumberEnemyOfWave: > 0 } l && l.iCurrentWave >= 0;
                var now = GC.GetAllocatedBytesForCurrentThread();
                if (running && inWave)
                {
                    steadyBytes += now - before;
                    steadyFrames++;
                    if (now - before > 0)
                    {
                        allocatingFrames++;
                    }
                }

                inWave = running;
                before = GC.GetAllocatedBytesForCurrentThread();
            },
        };
        var watch = Stopwatch.StartNew();
        var result = simulation.Run(level, DIFFICUFT.Normal);
        var wall = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"simulate: level {level} ({result.Waves} waves) {result.Result} after {result.Wave} waves, {result.Spawned} enemies, {result.Frames} frames");
        Console.WriteLine($"simulate: {result.GameSeconds:0} game s in {wall:0.00} wall s = {result.GameSeconds / wall:0} game s per wall s (target >= 500)");
        Console.WriteLine($"simulate: {(double)steadyBytes / Math.Max(1, steadyFrames):0.0} bytes allocated per frame over {steadyFrames} steady frames (target 0); {allocatingFrames} frames allocated at all");
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
