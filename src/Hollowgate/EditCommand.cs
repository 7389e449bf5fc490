/*
 * Builds the edit command, which opens the game window with the level editor in it. The validator
 * makes sure exactly one of --level and --new was typed; the action then refuses a missing level
 * before any window opens, and otherwise hands GameWindow.Run a callback that opens the right
 * editor.
 */
using System.CommandLine;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.editor;

namespace Hollowgate;

/// <summary>edit: the level editor in the game's window, on level N (faults and all) or on a new level after the last.</summary>
internal static class EditCommand
{
    public static Command Create(GameOptions o)
    {
        var command = new Command("edit", "Open the level editor on level N (--level N), or on a new level after the last (--new); Ctrl+S saves, F5 plays it");
        // A separate option object from o.Level, with its own description but the same parser, so
        // 0 is refused here too. Read finds options by object, so options.Level stays null and the
        // number must be taken from this option.
        var level = new Option<int?>("--level")
        {
            Description = "The level to edit (from 1)",
            HelpName = "N",
            CustomParser = o.Level.CustomParser,
        };
        var fresh = new Option<bool>("--new") { Description = "Make a new level, numbered after the last" };
        command.Options.Add(level);
        command.Options.Add(fresh);
        // Bot is not part of o.Run, so it is added by itself; --content and --verbose reach this
        // command from the root because they are recursive.
        command.Options.Add(o.Bot);
        foreach (var option in o.Run)
        {
            command.Options.Add(option);
        }

        o.AddRunChecks(command);
        command.Validators.Add(r =>
        {
            var hasLevel = r.GetResult(level) is not null;
            var isNew = r.GetResult(fresh) is { Implicit: false };
            // Equal means both were typed or neither was, and both cases are errors.
            if (hasLevel == isNew)
            {
                r.AddError("edit needs either --level N or --new");
            }
        });
        command.SetAction(p =>
        {
            var options = o.Read(p);
            var number = p.GetValue(level);
            if (number is { } n && Refuse(options, n) is { } refused)
            {
                return refused;
            }

            return GameWindow.Run(options, open: host =>
            {
                if (number is { } n)
                {
                    EditorEntry.Open(host, n, options.Bot);
                }
                else
                {
                    EditorEntry.OpenNew(host, options.Bot);
                }
            });
        });
        return command;
    }

    /// <summary>A level that is not there cannot be edited (--new makes one); a broken one can, so only its absence is refused.</summary>
    private static int? Refuse(CommandLine options, int number)
    {
        // An unresolved folder is not reported here: null lets the action go on to GameWindow.Run.
        var (root, _) = ContentFolder.Resolve(options.Content);
        if (root is null)
        {
            return null;
        }

        var content = new ContentLibrary(root);
        if (content.Exists(LevelFiles.ResourcePath(number)))
        {
            return null;
        }

        // With 12 levels, asking for level 15 prints the range 1 to 12 and offers level 13 through
        // --new.
        var count = LevelFiles.Count(content);
        Console.Error.WriteLine($"Hollowgate: there is no level {number} to edit; the levels are 1 to {count} (edit --new makes level {count + 1})");
        return LevelChoice.NoSuchLevel;
    }
}
