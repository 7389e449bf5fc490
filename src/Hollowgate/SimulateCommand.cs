/*
 * Builds the simulate command and runs it. Create registers the options, and its action hands the
 * parsed values, with the required level put in, to Run. Run settles the content folder and the
 * level before it makes a data folder, so a refused request leaves no folder behind. It then plays
 * the level on a headless host and turns the result into a JSON line and an exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;

namespace Hollowgate;

/// <summary>simulate: a level played by itself on the headless backend, its result printed as one JSON line.</summary>
internal static class SimulateCommand
{
    public static Command Create(GameOptions o)
    {
        var command = new Command("simulate", "Play level N by itself headless, as fast as the machine allows, and print its result as one JSON line (exit 1 when it did not finish)");
        // A separate option from the shared one, so that it can be required here while keeping the
        // shared description and parser. Its value reaches Run only through the "with" in the
        // action below.
        var level = new Option<int?>("--level")
        {
            Description = o.Level.Description,
            HelpName = "N",
            Required = true,
            CustomParser = o.Level.CustomParser,
        };
        command.Options.Add(level);
        command.Options.Add(o.Mode);
        command.Options.Add(o.Seed);
        command.Options.Add(o.Bot);
        command.Options.Add(o.DataDir);
        command.SetAction(p => Run(o.Read(p) with { Level = p.GetValue(level) }));
        return command;
    }

    /// <summary>
    /// With no folder named this resolves to the game's usual data folder, not the scratch one. A
    /// folder that cannot be resolved gives null instead of ending the run.
    /// </summary>
    private static string? ReplayFolderOf(string? dataDir)
    {
        try
        {
            return Path.Combine(DataFolder.Resolve(GameName.Value, dataDir), "replays");
        }
        catch (DataFolderException)
        {
            return null;
        }
    }

    private static int Run(CommandLine options)
    {
        var (root, error) = ContentFolder.Resolve(options.Content);
        if (root is null)
        {
            Console.Error.WriteLine($"Hollowgate: {error}");
            return GameCommandLine.BadUsage;
        }

        if (LevelChoice.Refuse(new ContentLibrary(root), options.Level!.Value) is { } refused)
        {
            return refused;
        }

        // A throwaway data folder unless one is named: a simulated level never touches the player's save by itself.
        using var folder = RunFolder.NamedOr(options.DataDir, "simulate");
        try
        {
            using var backend = new HeadlessBackend();
            using var host = new GameHost(backend, HeadlessOptions.For(folder.Path, root, options.Seed ?? 1, options.Verbose) with
            {
                Version = ReplayCommand.Version,
                // The replay is the player's to keep even when the rest of the run is thrown away.
                ReplayFolder = ReplayFolderOf(options.DataDir),
            });
            // Started once the host is built, so the wall time leaves out its start-up.
            var watch = Stopwatch.StartNew();
            var result = new LevelSimulation(host, backend).Run(options.Level.Value, options.Mode, options.Bot ?? LevelSimulation.BotNone);
            result = result with { WallSeconds = watch.Elapsed.TotalSeconds };
            Console.WriteLine(result.ToJson());
            // Only "Unfinished" exits 1; any other result, whatever it says, exits 0.
            return result.Result == "Unfinished" ? 1 : 0;
        }
        catch (GameDataException e)
        {
            Console.Error.WriteLine($"Hollowgate cannot simulate: {e.Message}");
            return 3;
        }
    }
}
