/*
 * Prints the player's record from the save and exits. Create wires --json and the shared data
 * folder option to Run, which resolves the folder, opens a headless GameHost over it and has
 * PlayerRecordReport read the record and format it. A record or a missing save goes to standard
 * output with exit 0; a save that is there but yields no record goes to standard error with exit
 * 1.
 */
using System.CommandLine;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.services;

namespace Hollowgate;

/// <summary>stats: what the save holds, in plain words or as one JSON object, without opening the game or
/// changing a file. Exit 1 when there is a save that does not open.</summary>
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
            folder = DataFolder.Resolve(dataDir);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"Hollowgate: {e.Message}");
            return GameCommandLine.BadUsage;
        }

        using var backend = new HeadlessBackend();
        // The log file is turned off so that looking at the record does not write one into the
        // player's folder.
        using var host = new GameHost(backend, new HostOptions { DataFolder = folder, ContentRoot = AppContext.BaseDirectory, WriteLogFile = false, OpenLinks = false, EchoLog = false });
        var (record, problem) = PlayerRecordReport.Read(host);
        if (record is null)
        {
            // A null record can mean no save or one that does not open, so the file's existence
            // decides. Having no save yet is no error: --json still prints a valid, empty object.
            var missing = !host.Storage.Exists(Game.data.TheDataManager.FileName);
            var message = $"No record read from {host.Storage.PathOf(Game.data.TheDataManager.FileName)}: {problem}.";
            if (missing)
            {
                Console.WriteLine(json ? "{}" : message);
                return 0;
            }

            Console.Error.WriteLine($"Hollowgate: {message}");
            return 1;
        }

        // The JSON gets its line end here; the text is written as it comes.
        Console.Write(json ? PlayerRecordReport.Json(record) + Environment.NewLine : PlayerRecordReport.Text(record));
        return 0;
    }
}
