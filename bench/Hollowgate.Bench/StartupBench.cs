using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.RaylibBackend;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.assets.sound;
using Hollowgate.Game;
using Hollowgate.Game.screens;

namespace Hollowgate.Bench;

/// <summary>
/// From launch to the first drawn menu frame. Out of process: the game's own executable started with
/// <c>--frames 1</c>, timed from the start of the process to its exit, a few times (the exit adds a little). In
/// process, the parts of a start: the window, the sound bank, the theme, and the game's start with its first frame.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 9;

    /// <summary>Times the built game (dotnet build -c Release), or the executable named, and a published build
    /// (tools/publish.sh) when the checkout has one.</summary>
    public static void RunProcess(string? named = null)
    {
        var exes = named is not null ? [Path.GetFullPath(named)] : Executables();
        if (exes.Count == 0)
        {
            Console.WriteLine("startup: the game's executable is not built (dotnet build -c Release first)");
            return;
        }

        foreach (var exe in exes)
        {
            if (!File.Exists(exe))
            {
                Console.WriteLine($"startup: no executable at {exe}");
                continue;
            }

            Time(exe);
        }
    }

    private static void Time(string exe)
    {
        var data = Path.Combine(Path.GetTempPath(), "hollowgate-bench-startup");
        var times = new List<double>();
        for (var i = 0; i < Runs + 1; i++)
        {
            var info = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in (string[])["--frames", "1", "--data-dir", data])
            {
                info.ArgumentList.Add(a);
            }

            var watch = Stopwatch.StartNew();
            using var child = Process.Start(info)!;
            child.StandardOutput.ReadToEnd();
            child.StandardError.ReadToEnd();
            child.WaitForExit();
            watch.Stop();
            // The first run warms the disk cache; it is not counted.
            if (i > 0)
            {
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
        }

        times.Sort();
        var median = times[times.Count / 2];
        Console.WriteLine($"startup (process, window, launch to exit after the first menu frame) of {exe}: median {median:F0} ms, best {times[0]:F0} ms, worst {times[^1]:F0} ms over {Runs} runs, load average {LoadAverage()}  target 500 ms: {(median <= 500 ? "met" : "MISSED")}");
    }

    /// <summary>The parts of a start in the order the game runs them: the warm-up begun before the window (the
    /// sound bank, the theme, the configuration on other cores), the window, what is left of the sound bank to
    /// wait for, the game's start (taking the theme and the configuration), the first menu frame; then the sound
    /// bank and the theme made again alone, for what they cost a core.</summary>
    public static void RunParts()
    {
        var content = new Engine.Platform.ContentLibrary(Engine.Platform.ContentLibrary.FindDefaultRoot());
        var watch = Stopwatch.StartNew();
        HollowgateGame.WarmUp(content);
        using var backend = new RaylibBackend(1280, 720, "Hollowgate bench");
        var window = watch.Elapsed.TotalMilliseconds;

        watch.Restart();
        _ = SoundBank.Shared;
        var soundLeft = watch.Elapsed.TotalMilliseconds;

        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = Path.Combine(Path.GetTempPath(), "hollowgate-bench-startup-parts"),
            ContentRoot = content.Root,
            EchoLog = false,
            OpenLinks = false,
        });
        watch.Restart();
        new HollowgateGame().Start(host);
        var start = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        host.Step();
        var frame = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        host.Scenes.LoadNow(MenuScene.SceneName);
        host.Step();
        var again = watch.Elapsed.TotalMilliseconds;

        watch.Restart();
        _ = new SoundBank();
        var sound = watch.Elapsed.TotalMilliseconds;
        var songs = new List<string>();
        foreach (var sheet in (SongSheet[])[Soundtrack.Menu, Soundtrack.BattleMarch, Soundtrack.BattleSiege])
        {
            watch.Restart();
            _ = SongRenderer.Render(sheet, SoundBank.MusicRate);
            songs.Add($"{watch.Elapsed.TotalMilliseconds:F0}");
        }

        watch.Restart();
        _ = HollowgateTheme.Create();
        var theme = watch.Elapsed.TotalMilliseconds;
        Console.WriteLine($"startup parts (in process, as the game starts, after the runtime is up): window {window:F0} ms (the warm-up running beside it), sound bank {soundLeft:F0} ms still to wait, game start {start:F0} ms (theme and configuration taken from the warm-up), first menu frame {frame:F0} ms; the menu built and drawn again {again:F0} ms");
        Console.WriteLine($"  made beside them, timed again alone: sound bank {sound:F0} ms (songs {string.Join(", ", songs)} ms), theme {theme:F0} ms; load average {LoadAverage()}");
    }

    /// <summary>The Release build of the checkout and, when there, its published Linux or Windows build.</summary>
    private static List<string> Executables()
    {
        var name = OperatingSystem.IsWindows() ? "Hollowgate.exe" : "Hollowgate";
        var found = new List<string>();
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null && found.Count == 0; dir = dir.Parent)
        {
            var built = Path.Combine(dir.FullName, "src", "Hollowgate", "bin", "Release", "net10.0", name);
            if (File.Exists(built))
            {
                found.Add(built);
                var published = Path.Combine(dir.FullName, "publish", OperatingSystem.IsWindows() ? "win-x64" : "linux-x64", name);
                if (File.Exists(published))
                {
                    found.Add(published);
                }
            }
        }

        return found;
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
    }
}
