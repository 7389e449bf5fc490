using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Game.screens.replay;
using Hollowgate.Game.simulation;

namespace Hollowgate;

/// <summary>What the game's replays need from outside the game: how to seat a bot again in a resumed level.</summary>
internal static class ReplayHooks
{
    /// <summary>Opens the replay window on <paramref name="file"/> as a program of its own, beside the game.</summary>
    private static void Watch(GameHost host, string file)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ReplayHooks).Assembly.Location);
        }

        foreach (var arg in new[] { "replay", file, "--content", host.Content.Root })
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var started = Process.Start(start);
            host.Log.Info($"REPLAY: watching {file} in its own window");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            host.Log.Warning($"REPLAY: the replay window did not open: {e.Message}");
        }
    }

    public static void Install(GameHost host)
    {
        if (ReplaySession.Instance is { } replays)
        {
            replays.SeatBot = GameplayEntry.Seat;
            replays.Watch = file => Watch(host, file);
        }
    }
}
