/*
 * Runs the tools that need no window and returns their process exit codes. Simulate plays one
 * level on a headless host against a data folder, prints the result as JSON and clears up a folder
 * it made itself. CheckContent loads the configuration, checks the levels against it and prints
 * its findings.
 */
using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;
using Hollowgate.Game.level.files;
using Hollowgate.Game.level.simulation;

namespace Hollowgate;

/// <summary>The command-line tools: a level that plays by itself, and the content check.</summary>
internal static class Commands
{
    /// <summary>
    /// Needs options.Level to be set, since reading Value from an empty one throws. Returns 0 for a
    /// finished level, 1 for an unfinished one and 3 when the game data cannot be loaded.
    /// </summary>
    public static int Simulate(CommandLine options, string contentRoot)
    {
        // A throwaway data folder unless one is named: a simulated level must never touch the player's save by itself.
        var throwaway = options.DataDir is null;
        // The random GUID gives runs side by side separate folders.
        var dataFolder = options.DataDir ?? Path.Combine(Path.GetTempPath(), "hollowgate-simulate-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        try
        {
            using var backend = new HeadlessBackend();
            // The using declarations dispose the host and then the backend at the end of the try
            // block, before the finally deletes the folder. Without a given seed, 1 is used, so
            // such runs start from the same seed.
            using var host = new GameHost(backend, new HostOptions
            {
                DataFolder = dataFolder,
                ContentRoot = contentRoot,
                Seed = options.Seed ?? 1,
                EchoLog = false,
                WriteLogFile = false,
                OpenLinks = false,
            });
            // Started after the host is built, so WallSeconds leaves out its setup.
            var watch = Stopwatch.StartNew();
            var result = new LevelSimulation(host).Run(options.Level!.Value, Enum.Parse<TheEnumManager.DIFFICUFT>(options.Mode), options.Bot ?? LevelSimulation.BotNone);
            result = result with { WallSeconds = watch.Elapsed.TotalSeconds };
            Console.WriteLine(result.ToJson());
            return result.Result == "Unfinished" ? 1 : 0;
        }
        catch (GameDataException e)
        {
            // Goes to standard error, which keeps standard output for the JSON.
            Console.Error.WriteLine($"Hollowgate cannot simulate: {e.Message}");
            return 3;
        }
        finally
        {
            try
            {
                // A folder named by the caller is kept. An IOException while deleting is
                // swallowed, so leftover files do not change the exit code.
                if (throwaway)
                {
                    Directory.Delete(dataFolder, recursive: true);
                }
            }
            catch (IOException)
            {
            }
        }
    }

    public static int CheckContent(string contentRoot)
    {
        var content = new ContentLibrary(contentRoot);
        GameConfig config;
        try
        {
            // Loading comes before the heading, so a failure prints just the error and the count.
            config = GameConfigLoader.Load(content);
        }
        catch (GameDataException e)
        {
            Console.WriteLine($"ERROR: {e.Message}");
            Console.WriteLine("check-content: 1 error");
            return 1;
        }

        Console.WriteLine($"CHECKING... {content.Root}");
        Console.WriteLine($"configuration: {config.Enemies.MY_LIST.Count} enemy records, {config.Towers.MY_LIST.Count} tower records, {config.Upgrades.MY_LIST.Count} upgrade records: fine");
        // A level may name an enemy only if the name parses and the configuration holds a record
        // for it.
        var (errors, notes) = LevelContentCheck.Run(content, name =>
            Enum.TryParse<TheEnumManager.ENEMY>(name, out var kind) && config.Enemies.Get(kind) is not null);
        Console.WriteLine($"levels: {LevelFiles.Count(content)}");
        foreach (var note in notes)
        {
            Console.WriteLine(note);
        }

        foreach (var error in errors)
        {
            Console.WriteLine(error.StartsWith("ERROR", StringComparison.Ordinal) ? error : "ERROR: " + error);
        }

        Console.WriteLine($"check-content: {errors.Count} error(s), {notes.Count} note(s)");
        // Only errors decide the exit code; notes alone still give 0.
        return errors.Count == 0 ? 0 : 1;
    }
}
