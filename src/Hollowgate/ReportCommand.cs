using System.CommandLine;
using System.Globalization;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.screens.replay;

namespace Hollowgate;

/// <summary>report: writes the bug-report bundle the settings' bug-report button writes (the log, the newest
/// replays, the settings without the save key, the version, the platform, the content's hash) into the data
/// folder, and prints its path. Nothing else in the folder is changed. Exit 1 when it cannot be written.</summary>
internal static class ReportCommand
{
    public static Command Create(GameOptions o)
    {
        var command = new Command("report", "Write a bug report (a zip of the log, the newest replays, the settings without the save key, the version and the platform) into the data folder and print its path");
        command.Options.Add(o.DataDir);
        command.Options.Add(o.Content);
        command.SetAction(p => Run(o.Read(p)));
        return command;
    }

    private static int Run(CommandLine options)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(GameName.Value, options.DataDir);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"Hollowgate: {e.Message}");
            return GameCommandLine.BadUsage;
        }

        if (DataFolder.WhyNotAFolder(folder) is { } notAFolder)
        {
            Console.Error.WriteLine($"Hollowgate: {notAFolder}");
            return 1;
        }

        var (root, error) = ContentFolder.Resolve(options.Content);
        if (root is null)
        {
            Console.Error.WriteLine($"Hollowgate: {error}");
            return GameCommandLine.BadUsage;
        }

        Directory.CreateDirectory(folder);
        using var log = new GameLog();
        var settings = new StoredSettings(new DataStorage(folder, log, readOnly: true), log);
        var (path, problem) = ReportBundle.Write(new ReportBundle.Sources(
            folder,
            Path.Combine(folder, "replays"),
            Path.Combine(folder, DataFolder.LogFileName(GameName.Value)),
            ReplayCommand.Version,
            new ContentLibrary(root).Fingerprint(),
            settings.All,
            DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)));
        if (path is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        Console.WriteLine(path);
        return 0;
    }
}
