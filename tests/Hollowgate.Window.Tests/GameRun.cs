using System.Diagnostics;

namespace Hollowgate.Window.Tests;

/// <summary>The outcome of one run of the game executable.</summary>
internal sealed record GameRun(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private static int s_runs;

    /// <summary>The built game, copied beside this test assembly by the project reference.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Hollowgate.dll");

    /// <summary>The dotnet host that runs the tests, so the game runs on the same runtime.</summary>
    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>Runs the game (<paramref name="game"/>, else <see cref="GameDll"/>) with these arguments, in a window
    /// when <paramref name="window"/> (under xvfb-run when there is no display), and waits for it to end.</summary>
    /// <param name="limit">How long the run may take before it counts as hung (2 minutes unless given).</param>
    public static GameRun Start(IEnumerable<string> args, bool window, IReadOnlyDictionary<string, string>? environment = null, string? game = null,
                                Action<ProcessStartInfo>? adjust = null, TimeSpan? limit = null)
    {
        var dotnet = Dotnet;
        var command = new List<string>();
        string? statusFile = null;
        if (window && WindowEnvironment.NeedsXvfb)
        {
            // A screen as large as the window, in true colour, so the screenshot is what a desktop would show.
            // Each run starts its search for a free display at a number of its own: parallel tests that all began at
            // xvfb-run's usual 99 could race for the same display.
            var start = 100 + (Environment.ProcessId % 50 * 200) + (Interlocked.Increment(ref s_runs) % 200);
            command.AddRange(["xvfb-run", "-a", "-n", start.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24"]);
            // xvfb-run's own clean-up now and then fails after the game has ended ("problem while cleaning up
            // temporary directory", exit 5) and its status replaces the game's: the game's is kept in a file.
            statusFile = Path.GetTempFileName();
            command.AddRange(["sh", "-c", "\"$@\"; status=$?; echo $status > \"$0\"; exit $status", statusFile]);
        }

        command.AddRange([dotnet, game ?? GameDll, .. args]);
        var info = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command.Skip(1))
        {
            info.ArgumentList.Add(a);
        }

        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[key] = value;
        }

        adjust?.Invoke(info);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {command[0]}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit ?? Limit))
        {
            process.Kill(entireProcessTree: true);
            GameStatus(statusFile);
            throw new TimeoutException($"the game did not end within {(limit ?? Limit).TotalSeconds} s: {string.Join(' ', command)}");
        }

        return new GameRun(GameStatus(statusFile) ?? process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The game's exit status as the shell around it wrote it; null when it never got to write one.</summary>
    private static int? GameStatus(string? statusFile)
    {
        if (statusFile is null)
        {
            return null;
        }

        var text = File.ReadAllText(statusFile).Trim();
        File.Delete(statusFile);
        return int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var status) ? status : null;
    }

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}
