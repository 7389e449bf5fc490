using Hollowgate.Engine.Replay;

namespace Hollowgate;

/// <summary>The replay in a window, with its own controls.</summary>
internal static class ReplayViewer
{
    public static int Run(ReplayHeader header, TapePlayer tape, string root, string dataFolder, bool verbose)
    {
        Console.Error.WriteLine("The replay window is not ready yet; use --headless.");
        return GameCommandLine.BadUsage;
    }
}
