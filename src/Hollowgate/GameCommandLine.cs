using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Hollowgate;

/// <summary>
/// The game's command line: with no command it opens the game; each subcommand lives in a file of its own and is
/// listed once in <see cref="Subcommands"/>. Help, errors and tab completion are System.CommandLine's; a command
/// line that does not parse prints what is wrong and the usage, and exits with status 2.
/// </summary>
internal static class GameCommandLine
{
    public const int BadUsage = 2;

    /// <summary>Runs the command line. Standard output and error are guarded: when what a command was asked to
    /// print could not be written (a full disk, a closed stream), it says so in one line on standard error, where
    /// it can, and exits 1 (or with its own failure status).</summary>
    public static int Run(string[] args)
    {
        var output = new GuardedWriter(Console.Out);
        var errors = new GuardedWriter(Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        var status = RunGuarded(args);
        output.Flush();
        if (output.Failure is { } why)
        {
            errors.WriteLine($"Hollowgate: what was asked for could not be written to standard output: {why}.");
            errors.Flush();
            return status == 0 ? 1 : status;
        }

        errors.Flush();
        return status;
    }

    private static int RunGuarded(string[] args)
    {
        var options = new GameOptions();
        var root = Build(options);
        var parsed = root.Parse(args);
        if (parsed.Errors.Count == 0 || parsed.Action is HelpWithExamples or HelpAction)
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

        root.Options.Add(o.Testing);
        root.Options.Add(o.Level);
        root.Options.Add(o.Mode);
        root.Options.Add(o.Bot);
        root.Options.Add(o.Content);
        root.Options.Add(o.Verbose);
        o.AddRunChecks(root);
        o.AddLevelChecks(root);
        root.SetAction(p => GameWindow.Run(o.Read(p)));
        foreach (var command in Subcommands(o))
        {
            root.Subcommands.Add(command);
        }

        if (root.Options.OfType<HelpOption>().FirstOrDefault() is { Action: HelpAction help } helpOption)
        {
            helpOption.Action = new HelpWithExamples(help);
        }

        return root;
    }

    /// <summary>The usual help, and under the game's own, commands to type as they stand from the top of a checkout
    /// (dotnet run needs the -- before the game's options).</summary>
    private sealed class HelpWithExamples(HelpAction help) : SynchronousCommandLineAction
    {
        public override bool ClearsParseErrors => true;

        public override int Invoke(ParseResult parseResult)
        {
            var status = help.Invoke(parseResult);
            if (parseResult.CommandResult.Command is RootCommand)
            {
                parseResult.InvocationConfiguration.Output.WriteLine(Examples);
            }

            return status;
        }
    }

    private const string Examples = """
            Examples, typed in the top folder of a checkout (what follows -- goes to the game, not to dotnet run):
              dotnet run --project src/Hollowgate
              dotnet run --project src/Hollowgate -- --help
              dotnet run --project src/Hollowgate -- --level 2 --mode nightmare --bot none
              dotnet run --project src/Hollowgate -- simulate --level 3 --mode hard --seed 7
              dotnet run --project src/Hollowgate -- check-content
              dotnet run --project src/Hollowgate -- check-content content
              xvfb-run -a dotnet run --project src/Hollowgate -- --fixed-step --seed 1 --level 2 --bot none --frames 600 --screenshot level2.png
            """;

    /// <summary>A new subcommand is a file with its Create method, and one line here.</summary>
    private static IEnumerable<Command> Subcommands(GameOptions o) =>
    [
        SimulateCommand.Create(o),
        CheckContentCommand.Create(o),
        GalleryCommand.Create(o),
        StatsCommand.Create(o),
        EditCommand.Create(o),
        BalanceCommand.Create(o),
    ];
}
