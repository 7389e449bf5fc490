using System.Diagnostics;
using Hollowgate.Bench;

// 2,000 moving sprites: the engine's frame on the headless backend, and on the Raylib backend next to a plain
// Raylib loop; and the start-up painting of the art. Run in Release:
//   dotnet run -c Release --project bench/Hollowgate.Bench -- [headless|window|level-window|startup|art|simulate|towers|tower-window|level-open|level-run|sound [folder]|all]
const int Warmup = 240;
const int Frames = 600;

var mode = args.Length > 0 ? args[0] : "all";
if (mode == "sound")
{
    // Times the sound bank and, given a folder, writes every clip there as WAV (for sox).
    SoundBench.Run(args.Length > 1 ? args[1] : null);
    return 0;
}

if (mode is not ("headless" or "window" or "level-window" or "startup" or "art" or "simulate" or "towers" or "tower-window" or "level-open" or "level-run" or "all"))
{
    Console.Error.WriteLine("usage: Hollowgate.Bench [headless|window|level-window|startup|art|simulate|towers|tower-window|level-open|level-run|sound [folder]|all]");
    return 2;
}

#if DEBUG
Console.WriteLine("warning: a Debug build; the figures mean little. Use -c Release.");
#endif

if (mode is "headless" or "all")
{
    HeadlessBench.Run(Warmup, Frames);
}

if (mode is "art" or "all")
{
    ArtBench.Run();
}

if (mode is "simulate" or "all")
{
    SimulateBench.Run();
}

if (mode is "towers" or "all")
{
    TowerBench.Headless();
}

if (mode is "level-open" or "all")
{
    LevelOpenBench.Run();
}

if (mode is "level-run" or "all")
{
    LevelRunBench.Run();
}

if (mode is "window" or "level-window" or "tower-window" or "startup" or "all")
{
    var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
    if (hasDisplay)
    {
        if (mode is "window" or "all")
        {
            WindowBench.Run(Warmup, Frames);
            TitleBench.Run(Warmup, Frames);
        }

        if (mode is "level-window" or "all")
        {
            LevelWindowBench.Run(Frames);
        }

        if (mode is "tower-window" or "all")
        {
            TowerBench.Window();
        }

        if (mode is "startup" or "all")
        {
            StartupBench.RunProcess();
            StartupBench.RunParts();
        }
    }
    else
    {
        // No display: run the window parts again inside a virtual one.
        foreach (var windowMode in mode == "all" ? ["window", "level-window", "tower-window", "startup"] : new[] { mode })
        {
            var code = RunUnderXvfb(windowMode);
            if (code != 0)
            {
                return code;
            }
        }
    }
}

return 0;

static int RunUnderXvfb(string windowMode)
{
    var info = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
    info.Environment[Program.VirtualDisplayVariable] = "1";
    var self = Environment.ProcessPath!;
    string[] command = Path.GetFileNameWithoutExtension(self) == "dotnet"
        ? [self, typeof(WindowBench).Assembly.Location, windowMode]
        : [self, windowMode];
    foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24 -noreset", .. command])
    {
        info.ArgumentList.Add(a);
    }

    try
    {
        using var child = Process.Start(info)!;
        child.WaitForExit();
        return child.ExitCode;
    }
    catch (System.ComponentModel.Win32Exception)
    {
        Console.Error.WriteLine("window: no DISPLAY and no xvfb-run; install xvfb to measure the Raylib backend.");
        return 1;
    }
}

/// <summary>The entry point's constants.</summary>
internal static partial class Program
{
    /// <summary>Set for the copy of the bench that runs inside a virtual display.</summary>
    public const string VirtualDisplayVariable = "HOLLOWGATE_BENCH_XVFB";
}
