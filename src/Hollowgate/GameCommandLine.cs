using System.CommandLine;
using System.CommandLine.Help;

namespace Hollowgate;

/// <summary>
/// The game's command line: with no command it opens the game; each subcommand lives in a file of its own and is
/// listed once in <see cref="Subcommands"/>. Help, errors and tab completion are System.CommandLine's; a command
/// line that does not parse prints what is wrong and the usage, and exits with status 2.
/// </summary>
internal static class GameCommandLine
{
    public const int BadUsage = 2;

    public static int Run(string[] args)
    {
        var options = new GameOptions();
        var root = Build(options);
        var parsed = root.Parse(args);
        if (parsed.Errors.Count == 0 || parsed.Action is HelpAction)
        {
            return parsed.Invoke();
        }

        foreach (var error in parsed.Errors)
        {
            Console.Error.WriteLine($"Hollowgate: {error.Message}");
        }

        Console.Error.WriteLine();
        var path = parsed.CommandResult.Command is RootCommand ? [] : new[] { parsed.CommandResult.Command.Name };
        root.Parse([.. path, "--help"]).Invoke(new InvocationConfiguration { Output = Console.Error });
        return BadUsage;
    }

    public static RootCommand Build(GameOptions o)
    {
        var root = new RootCommand("Hollowgate, a tower-defence game. With no command it opens the game window.");
        foreach (var option in o.Run)
        {
            root.Options.Add(option);
        }

        root.Options.Add(o.Level);
        root.Options.Add(o.Mode);
        root.Options.Add(o.Bot);
        root.Options.Add(o.Content);
        root.Options.Add(o.Verbose);
        o.AddRunChecks(root);
        root.SetAction(p => GameWindow.Run(o.Read(p)));
        foreach (var command in Subcommands(o))
        {
            root.Subcommands.Add(command);
        }

        return root;
    }

    /// <summary>A new subcommand is a file with its Create method, and one line here.</summary>
    private static IEnumerable<Command> Subcommands(GameOptions o) =>
    [
        SimulateCommand.Create(o),
        CheckContentCommand.Create(o),
        GalleryCommand.Create(o),
    ];
}
