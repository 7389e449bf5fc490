using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Replay;
using Hollowgate.Game.screens.replay;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Bench;

/// <summary>
/// A replay of a level of ten minutes and more (the builder bot on level 2): the file's size with the headless
/// backend's even frames and with frames as uneven as a window's, how long its headless playback takes (as a
/// resume's rebuild does), whether it ends as the run did, and the recorder's bytes allocated per frame.
/// </summary>
internal static class ReplayBench
{
    public static void Run()
    {
        var content = new ContentLibrary(ContentLibrary.FindDefaultRoot());
        Recorder();
        Steady(content);
        Level(content, uneven: false);
        Level(content, uneven: true);
    }

    private static void Recorder()
    {
        var writer = new FrameTapeWriter();
        var frame = new TapeFrame(0.0167f, new System.Numerics.Vector2(640, 360), false, true, false, 0f, 0, 1280, 720, false);
        for (var i = 0; i < 1000; i++)
        {
            writer.Append(frame with { Step = TapeTicks.Round(0.0167f + (i % 5 * 0.0003f)) });
        }

        const int frames = 60 * 60 * 10;
        var file = Path.GetTempFileName();
        using var journal = TapeJournal.Create(file, new ReplayHeader { ["bench"] = "1" })!;
        journal.Append(writer.TakeUnsent());
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            writer.Append(frame with { Step = TapeTicks.Round(0.0167f + (i % 7 * 0.0003f)), Pointer = new System.Numerics.Vector2(i % 1280, 360) });
            if (i % 600 == 0)
            {
                writer.Mark(i / 600, (ulong)i);
            }

            // As the game does: the journal on disk gets the new bytes once a second.
            if (i % ReplaySession.JournalEvery == 0)
            {
                journal.Append(writer.TakeUnsent());
            }
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        File.Delete(file);
        Console.WriteLine($"replay recorder and its journal: {bytes} bytes allocated over {frames} frames of ten minutes ({(double)bytes / frames:0.###} a frame), tape {writer.Length} bytes with the pointer moving every frame");
    }

    /// <summary>The same level played recorded and not (its own hearts given by hand turn the recording off), after a
    /// first run that warms the code up: bytes allocated in the steady frames of its waves, where only the recording
    /// differs.</summary>
    private static void Steady(ContentLibrary content)
    {
        foreach (var (recorded, shown) in new[] { (false, false), (true, true), (false, true) })
        {
            using var data = new BenchData();
            using var backend = new HeadlessBackend();
            using var host = new GameHost(backend, data.Options(content.Root));
            long frames = 0;
            long bytes = 0;
            long allocating = 0;
            var wave = -2;
            var before = 0L;
            var simulation = new LevelSimulation(host, backend)
            {
                HeartsOverride = recorded ? null : 30,
                AfterFrame = _ =>
                {
                    var now = GC.GetAllocatedBytesForCurrentThread();
                    var level = Hollowgate.Game.battlefield.level.TheLevel.Instance;
                    var steady = level is { iTotalNumberEnemyOfWave: > 0, iCurrentWave: >= 0 } && level.iCurrentWave == wave;
                    if (steady)
                    {
                        frames++;
                        bytes += now - before;
                        allocating += now > before ? 1 : 0;
                    }

                    wave = level?.iCurrentWave ?? -2;
                    before = GC.GetAllocatedBytesForCurrentThread();
                },
            };
            simulation.Run(2, DIFFICUFT.Normal, BuilderBot.Name);
            if (!shown)
            {
                continue;
            }

            Console.WriteLine($"level 2 {(recorded ? "recorded" : "not recorded")}: {(double)bytes / Math.Max(frames, 1):0.0} bytes a steady frame over {frames} frames of its waves, {allocating} of them allocating");
        }
    }

    private static void Level(ContentLibrary content, bool uneven)
    {
        using var data = new BenchData();
        string replay;
        string line;
        double gameSeconds;
        using (var backend = new HeadlessBackend())
        using (var host = new GameHost(backend, data.Options(content.Root)))
        {
            var i = 0;
            var noise = 12345u;
            var simulation = new LevelSimulation(host, backend)
            {
                // Frame times as a busy window gives them: 60 a second give or take a few milliseconds, now and then a long one.
                AfterFrame = _ =>
                {
                    if (uneven)
                    {
                        i++;
                        noise = (noise * 1664525u) + 1013904223u;
                        var jitter = ((int)(noise >> 24) % 41) - 20;
                        backend.Step = TapeTicks.Round(i % 97 == 0 ? 0.045f : 0.0167f + (jitter * 0.0001f));
                    }
                },
            };
            var result = simulation.Run(2, DIFFICUFT.Normal, BuilderBot.Name);
            line = result.ToJson();
            gameSeconds = result.GameSeconds;
        }

        // A simulated level's replay is kept as its host is torn down.
        replay = ReplayLibrary.Newest(Path.Combine(data.Folder, "replays"), 1).SingleOrDefault() ?? throw new InvalidOperationException("no replay was kept");
        var bytes = File.ReadAllBytes(replay);
        var times = new List<double>();
        var same = true;
        for (var run = 0; run < 3; run++)
        {
            using var backend = new HeadlessBackend();
            using var host = new GameHost(backend, data.Options(content.Root) with { ReplayFolder = Path.Combine(data.Folder, "played") });
            var (header, tape) = ReplayPlayback.Open(bytes, host.Version, host.Content.Fingerprint());
            var watch = Stopwatch.StartNew();
            var played = new ReplayPlayback(host, header, tape).Run();
            times.Add(watch.Elapsed.TotalSeconds);
            same &= WithoutWall(played.ToJson()) == WithoutWall(line);
        }

        times.Sort();
        Console.WriteLine($"replay of level 2 ({gameSeconds / 60:0.0} game minutes, {(uneven ? "uneven window-like frames" : "even frames")}): {bytes.Length} bytes; " +
            $"headless playback {times[1]:0.000} s (median of 3, with the game's start-up); ends as the run did: {(same ? "yes" : "NO")}");
    }

    private static string WithoutWall(string json) => json[..json.IndexOf(",\"wallSeconds\"", StringComparison.Ordinal)];
}
