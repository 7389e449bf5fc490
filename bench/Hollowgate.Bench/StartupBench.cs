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
    private const int Runs = 5;

    public static void RunProcess()
    {
        var exe = FindExecutable();
        if (exe is null)
        {
            Console.WriteLine("startup: the game's executable is not built (dotnet build -c Release first)");
            return;
        }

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
        Console.WriteLine($"startup (process, window, launch to exit after the first menu frame): median {times[times.Count / 2]:F0} ms, best {times[0]:F0} ms, worst {times[^1]:F0} ms over {Runs} runs  target 1000 ms: {(times[times.Count / 2] <= 1000 ? "met" : "MISSED")}");
    }

    public static void RunParts()
    {
        var watch = Stopwatch.StartNew();
        using var backend = new RaylibBackend(1280, 720, "Hollowgate bench");
        var window = watch.Elapsed.TotalMilliseconds;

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

        Console.WriteLine($"songs alone: {string.Join(", ", songs)} ms");
        watch.Restart();
        _ = HollowgateTheme.Create();
        var theme = watch.Elapsed.TotalMilliseconds;

        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = Path.Combine(Path.GetTempPath(), "hollowgate-bench-startup-parts"),
            ContentRoot = Engine.Platform.ContentLibrary.FindDefaultRoot(),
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
        Console.WriteLine($"startup parts (in process, after the runtime is up): window {window:F0} ms, sound bank {sound:F0} ms (a second copy), theme {theme:F0} ms (a second copy), game start {start:F0} ms, first menu frame {frame:F0} ms, the menu built and drawn again {again:F0} ms");
    }

    private static string? FindExecutable()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Hollowgate", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "Hollowgate.exe" : "Hollowgate");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
