using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.RaylibBackend;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.simulation;
using Hollowgate.Game;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Bench;

/// <summary>
/// The real game in a window, straight into the 30-wave level with the wave-calling bot (as <c>--level N --bot
/// none</c> opens it), with hearts enough never to lose. The run-up plays at a raised game speed until a busy wave
/// fills the road; then, at normal speed, it times frames: median and 95th percentile, bytes per frame, and how
/// many enemies were on the battlefield.
/// </summary>
internal static class LevelWindowBench
{
    private const int Warmup = 120;
    private const float RunUpSpeed = 40f;
    private const int BusyWave = 9; // from 0: the first wave with three roads of four groups
    private const int BusyEnemies = 25;
    private const int MaxRunUpFrames = 200_000;

    public static void Run(int frames)
    {
        var content = new ContentLibrary(ContentLibrary.FindDefaultRoot());
        var level = BusyLevel.Find(content);

        using var data = new BenchData();
        using var backend = new RaylibBackend(1280, 720, "Hollowgate bench", vsync: false);
        using var host = new GameHost(backend, data.Options(content.Root));
        host.TargetFrameRate = 0;
        new HollowgateGame().Start(host);
        host.Step();
        GameplayEntry.Open(host, level, DIFFICUFT.Normal, LevelSimulation.BotNone);
        if (TheLevel.Instance is { } opened)
        {
            opened.iOriginalHeart = 1_000_000;
        }

        // The gameplay asks for 60 frames a second when it starts; the bench measures uncapped frames.
        host.Step();
        host.TargetFrameRate = 0;

        // Run-up: the clock goes fast until a busy wave has enough enemies on the road.
        host.Clock.ChosenSpeed = RunUpSpeed;
        var runUp = 0;
        while (runUp < MaxRunUpFrames && !backend.CloseRequested && !(TheLevel.Instance is { iCurrentWave: >= BusyWave } && OnField() >= BusyEnemies))
        {
            host.Step();
            runUp++;
        }

        host.Clock.ChosenSpeed = 1f;
        host.TargetFrameRate = 0;
        host.RunFrames(Warmup);
        var times = new FrameTimes(frames);
        var fewest = int.MaxValue;
        var most = 0;
        long sum = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(start, Stopwatch.GetTimestamp());
            var n = OnField();
            fewest = Math.Min(fewest, n);
            most = Math.Max(most, n);
            sum += n;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var wave = (TheLevel.Instance?.iCurrentWave ?? -1) + 1;
        Console.WriteLine($"level-window: level {level}, wave {wave}, {frames} frames after {runUp} run-up frames at {RunUpSpeed:0}x and {Warmup} warm-up, vsync off, no frame cap, {backend.Renderer.Width}x{backend.Renderer.Height}");
        Console.WriteLine($"  enemies on the battlefield: {sum / (double)frames:0.0} on average ({fewest} to {most}); world renderers drawn: {host.LastDrawnCount}");
        Console.WriteLine($"  frame time: median {times.Median:F3} ms, 95th percentile {times.Percentile(95):F3} ms, mean {times.Mean:F3} ms");
        Console.WriteLine($"  allocated per frame: {allocated / (double)frames:F1} bytes");
        Console.WriteLine(Environment.GetEnvironmentVariable(Program.VirtualDisplayVariable) is not null
            ? "  note: this ran under Xvfb, where the window draws with Mesa's software OpenGL: a software-rendering figure, not a GPU's"
            : "  note: this ran on the current display; under Xvfb it would be a software-rendering figure");
    }

    /// <summary>Enemies alive inside the battlefield.</summary>
    private static int OnField()
    {
        var pools = TheEnemyPooling.Instance;
        if (pools is null)
        {
            return 0;
        }

        var n = 0;
        var list = pools.LIST_ENEMY_IN_GAMEPLAY;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].isInGameplay())
            {
                n++;
            }
        }

        return n;
    }
}
