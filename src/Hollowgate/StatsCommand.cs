using System.CommandLine;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.services;

namespace Hollowgate;

/// <summary>stats: what the save holds, in plain words or as one JSON object, without opening the game or
/// changing or even opening for writing a file. Exit 1 when there is a save that does not open, or the data folder
/// is not a folder; 3 when the save key is one the game refuses.</summary>
internal static class StatsCommand
{
    public static Command Create(GameOptions o)
    {
        var command = new Command("stats", "Print the player's record (stars, gems, power-ups, upgrades, play counters, balance levels) from the save, changing nothing");
        var json = new Option<bool>("--json") { Description = "Print it as one JSON object" };
        command.Options.Add(json);
        command.Options.Add(o.DataDir);
        command.SetAction(p => Run(o.Read(p).DataDir, p.GetValue(json)));
        return command;
    }

    private static int Run(string? dataDir, bool json)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(GameName.Value, dataDir);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"Hollowgate: {e.Message}");
            return GameCommandLine.BadUsage;
        }

        if (DataFolder.WhyNotAFolder(folder) is { } notAFolder)
        {
            Console.Error.WriteLine($"Hollowgate: no record read: {notAFolder}.");
            return 1;
        }

        // Read-only: a huge settings file stays where it is, a temporary left by a crash stays, no log is opened.
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions { AppName = GameName.Value, DataFolder = folder, ContentRoot = AppContext.BaseDirectory, WriteLogFile = false, OpenLinks = false, EchoLog = false, ReadOnlyData = true });
        ThePlayerData? record;
        string problem;
        try
        {
            (record, problem) = PlayerRecordReport.Read(host);
        }
        catch (GameDataException e)
        {
            // A save key the game would refuse: refused here the same way.
            Console.Error.WriteLine($"Hollowgate cannot read the save: {e.Message}");
            return GameWindow.CannotStart;
        }

        if (record is null)
        {
            var missing = !host.Storage.Exists(TheDataManager.FileName);
            var message = $"No record read from {host.Storage.PathOf(TheDataManager.FileName)}: {problem}.";
            if (missing)
            {
                Console.WriteLine(json ? "{}" : message);
                return 0;
            }

            Console.Error.WriteLine($"Hollowgate: {message}");
            return 1;
        }

        Console.Write(json ? PlayerRecordReport.Json(record) + Environment.NewLine : PlayerRecordReport.Text(record));
        return 0;
    }
}
