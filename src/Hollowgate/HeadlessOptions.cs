using Hollowgate.Engine.Hosting;

namespace Hollowgate;

/// <summary>The host options of a command that plays the game by itself (simulate, soak, a balance campaign, a
/// headless replay): no log file and no links opened, the log echoed to the terminal only when asked.</summary>
internal static class HeadlessOptions
{
    public static HostOptions For(string dataFolder, string contentRoot, ulong seed, bool verbose) => new()
    {
        AppName = GameName.Value,
        DataFolder = dataFolder,
        ContentRoot = contentRoot,
        Seed = seed,
        EchoLog = verbose,
        WriteLogFile = false,
        OpenLinks = false,
    };
}
