/*
 * Builds the check-content command and carries it out. Create settles which folder to read and
 * passes it to Run, which loads the configuration first because both later checks take it as
 * input. Errors from the picture check and the level check are gathered into one list before they
 * are printed, and that list alone decides between exit status 0 and 1.
 */
using System.CommandLine;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;

namespace Hollowgate;

/// <summary>check-content: every level and configuration file checked, what was found printed; exit 1 on any error.</summary>
internal static class CheckContentCommand
{
    public static Command Create(GameOptions o)
    {
        var command = new Command("check-content", "Check every level and configuration file of the content folder (the checkout's, or DIR); exit 1 on any error");
        var folder = new Argument<string?>("DIR")
        {
            Description = "The content folder to check (the same as --content DIR)",
            Arity = ArgumentArity.ZeroOrOne,
        };
        command.Arguments.Add(folder);
        command.SetAction(p =>
        {
            var options = o.Read(p);
            // DIR wins over --content when both are given. With neither, Resolve looks for a
            // checkout and then the default root.
            var (root, error) = ContentFolder.Resolve(p.GetValue(folder) ?? options.Content);
            if (root is null)
            {
                Console.Error.WriteLine($"Hollowgate: {error}");
                return GameCommandLine.BadUsage;
            }

            return Run(root);
        });
        return command;
    }

    private static int Run(string contentRoot)
    {
        var content = new ContentLibrary(contentRoot);
        Console.WriteLine($"CHECKING... {content.Root}");
        GameConfig config;
        try
        {
            // A configuration that fails to load ends the run here with a fixed count of 1, so the
            // levels are not looked at until it loads.
            config = GameConfigLoader.Load(content);
        }
        catch (GameDataException e)
        {
            Console.WriteLine($"ERROR: {e.Message}");
            Console.WriteLine("check-content: 1 error");
            return 1;
        }

        Console.WriteLine($"configuration: {config.Enemies.MY_LIST.Count} enemy records, {config.Towers.MY_LIST.Count} tower records, {config.Upgrades.MY_LIST.Count} upgrade records");
        var errors = new List<string>(EnemyPictureCheck.Run(config, EnemyArt.Has));
        // An enemy name in a level is known only if it parses as an ENEMY, letter case included,
        // and the configuration has a record for it. DefaultIfEmpty makes the top speed 0 when
        // there are no enemy records, where Max alone would throw.
        var (levelErrors, notes) = LevelContentCheck.Run(
            content,
            name => Enum.TryParse<TheEnumManager.ENEMY>(name, out var kind) && config.Enemies.Get(kind) is not null,
            config.Enemies.MY_LIST.Select(e => e.fConfig_MoveSpeed).DefaultIfEmpty(0f).Max());
        errors.AddRange(levelErrors);
        Console.WriteLine($"levels: {LevelFiles.Count(content)}");
        foreach (var note in notes)
        {
            Console.WriteLine(note);
        }

        if (LevelContentCheck.UnusedWarning(notes) is { } unused)
        {
            Console.WriteLine(unused);
        }

        foreach (var error in errors)
        {
            // Adds the prefix only where a check has not already written one, so no line reads
            // "ERROR: ERROR".
            Console.WriteLine(error.StartsWith("ERROR", StringComparison.Ordinal) ? error : "ERROR: " + error);
        }

        Console.WriteLine($"check-content: {errors.Count} error(s), {notes.Count} note(s)");
        // Notes are counted and printed but leave the status alone: 0 errors and 5 notes still
        // exit 0.
        return errors.Count == 0 ? 0 : 1;
    }
}
