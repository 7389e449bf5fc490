using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.RaylibBackend;
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Bench;

/// <summary>
/// The towers' figures: the builder bot playing the 30-wave level headless (game seconds per wall second); bytes
/// allocated per steady frame with every kind firing, and with the power-ups in use too (headless,
/// <see cref="SteadyAllocation"/>); and, in a window, frame times of a field of
/// 14 towers against 150 and more enemies, update and drawing timed apart.
/// </summary>
internal static class TowerBench
{
    public static void Headless()
    {
        var content = new ContentLibrary(ContentLibrary.FindDefaultRoot());
        var level = BusyLevel.Find(content);
        BotSpeed(content, level);
        SteadyAllocation.Run(content, level);
    }

    private static void BotSpeed(ContentLibrary content, int level)
    {
        using var data = new BenchData();
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, data.Options(content.Root));
        var watch = Stopwatch.StartNew();
        var result = new LevelSimulation(host, backend) { HeartsOverride = 1_000_000 }.Run(level, DIFFICUFT.Normal, BuilderBot.Name);
        var wall = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"towers: builder bot on level {level} ({result.Waves} waves, hearts never run out): {result.Result} after {result.Wave} waves, {result.Killed} of {result.Spawned} enemies killed");
        Console.WriteLine($"towers: {result.GameSeconds:0} game s in {wall:0.00} wall s = {result.GameSeconds / wall:0} game s per wall s (target >= 700); the wall time includes the game's start and the level's build, and the frames are updated and laid out but not drawn, as simulate runs them");
    }

    /// <summary>The field in a window twice: towers alone, then with the power-ups used as the bots use them (the
    /// HUD is up in both).</summary>
    public static void Window()
    {
        // One window for both runs: under a plain xvfb-run the X server resets when its last client leaves, and a
        // second window opened just then finds no display. Fixed steps: each frame is 1/60 s of play however fast it
        // is drawn, so the measured frames cover 15 s of the fight (every kind fires) on any machine.
        using var backend = new RaylibBackend(1280, 720, "Hollowgate tower bench", vsync: false) { FixedStep = true };
        Window(backend, powerUps: false);
        Window(backend, powerUps: true);
    }

    private static void Window(RaylibBackend backend, bool powerUps)
    {
        var name = powerUps ? "tower-window with power-ups" : "tower-window";
        var content = new ContentLibrary(ContentLibrary.FindDefaultRoot());
        var level = BusyLevel.Find(content);
        using var data = new BenchData();
        using var host = new GameHost(backend, data.Options(content.Root));
        var field = TowerField.Open(host, level, alive: 200, hitPointFactor: 12);
        host.TargetFrameRate = 0;
        PowerUpTactics? tactics = null;
        if (powerUps && TheDataManager.Instance is { } manager)
        {
            for (var p = 0; p < (int)POWER_UP.Null; p++)
            {
                manager.THE_PLAYER_DATA.SetNumberOfSkill((POWER_UP)p, 10_000);
            }

            tactics = new PowerUpTactics(host);
        }

        // Run-up at a raised speed until the field is full, then a warm-up at normal speed.
        host.Clock.ChosenSpeed = 4f;
        var runUp = 0;
        for (; runUp < 3000 && field.OnField() < 165; runUp++)
        {
            field.TopUp(perFrame: 4);
            tactics?.BeforeFrame();
            host.Step();
        }

        Console.WriteLine($"{name}: run-up of {runUp} frames at 4x left {field.OnField()} enemies on the field");

        host.Clock.ChosenSpeed = 1f;
        // Fireballs clear a crowd at a stroke: with the power-ups in use the field is refilled faster, so it stays busy.
        var refill = powerUps ? 6 : 2;
        for (var i = 0; i < 240; i++)
        {
            field.TopUp(perFrame: refill);
            tactics?.BeforeFrame();
            host.Step();
        }

        const int frames = 900;
        var update = new FrameTimes(frames);
        var draw = new FrameTimes(frames);
        var whole = new FrameTimes(frames);
        var detail = new SlowFrames(frames);
        var counts = field.AttackCounts();
        var usedBefore = tactics?.Used.Sum() ?? 0;
        var fewest = int.MaxValue;
        long sum = 0;
        var drawn = backend.DrawCounters;
        drawn.Clear();
        using var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        for (var i = 0; i < frames; i++)
        {
            field.TopUp(perFrame: refill);
            tactics?.BeforeFrame();
            detail.Before(drawn);
            var t0 = Stopwatch.GetTimestamp();
            host.Update();
            var t1 = Stopwatch.GetTimestamp();
            host.Draw();
            var t2 = Stopwatch.GetTimestamp();
            update.Add(t0, t1);
            draw.Add(t1, t2);
            whole.Add(t0, t2);
            detail.After(drawn, (t2 - t0) * 1000.0 / Stopwatch.Frequency, backend.Renderer.Width * backend.Renderer.Height);
            var n = field.OnField();
            fewest = Math.Min(fewest, n);
            sum += n;
        }

        if (tactics is not null)
        {
            Console.WriteLine($"{name}: {tactics.Used.Sum() - usedBefore} power-ups fired while measured ({string.Join(", ", Enum.GetValues<POWER_UP>().Where(p => p != POWER_UP.Null).Select(p => $"{p} {tactics.Used[(int)p]}"))} in all)");
        }

        Console.WriteLine($"{name}: level {level}, {field.Towers.Count} towers, {field.KindsThatFired(counts)}; enemies on the field {sum / (double)frames:0} on average, at least {fewest}; {host.LastDrawnCount} world renderers drawn; {backend.Renderer.Width}x{backend.Renderer.Height}, vsync off, 1/60 s of play a frame");
        process.Refresh();
        var cpuPerFrame = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        Console.WriteLine($"  per frame: {drawn.Images / (double)frames:0} pictures covering {drawn.ImagePixels / frames / (backend.Renderer.Width * backend.Renderer.Height):0.00} screens, {drawn.Texts / (double)frames:0} texts ({drawn.Characters / (double)frames:0} characters), {drawn.Shapes / (double)frames:0} shapes, {drawn.TextureSwitches / (double)frames:0} texture switches, {drawn.Uploads / (double)frames:0.##} pixel uploads, {drawn.Clips / (double)frames:0} clips");
        Console.WriteLine($"  whole frame: median {whole.Median:F3} ms, 95th percentile {whole.Percentile(95):F3} ms (target median <= 10)");
        Console.WriteLine($"  update:      median {update.Median:F3} ms, 95th percentile {update.Percentile(95):F3} ms");
        Console.WriteLine($"  drawing:     median {draw.Median:F3} ms, 95th percentile {draw.Percentile(95):F3} ms");
        Console.WriteLine(detail.Report());
        // The processor time of every thread (the software GL's too): steadier than frame times on a busy machine.
        Console.WriteLine($"  processor time: {cpuPerFrame:F2} ms a frame over all threads; load average {LoadAverage()}");
        Console.WriteLine(Environment.GetEnvironmentVariable(Program.VirtualDisplayVariable) is not null
            ? "  note: under Xvfb the window draws with Mesa's software OpenGL: a software-rendering figure"
            : "  note: this ran on the current display");
        if (Environment.GetEnvironmentVariable("HOLLOWGATE_BENCH_SHOT") is { Length: > 0 } shot)
        {
            // A look at the field as it was measured: NAME.png becomes NAME-towers.png and NAME-powerups.png.
            backend.SaveScreenshot(Path.ChangeExtension(shot, null) + (powerUps ? "-powerups.png" : "-towers.png"));
        }
    }

    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
        catch (UnauthorizedAccessException)
        {
            return "unknown";
        }
    }
}
