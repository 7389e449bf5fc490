/*
 * Turns the command line into either one campaign or a whole balance run. The same command serves
 * parent and child: when the hidden campaign options are present the process plays that one
 * campaign and ends, otherwise it builds a Plan and hands it to BalanceRunner, which starts this
 * command again for each campaign. The parent's results go to standard output as tables or JSON,
 * while progress, the summary and failures go to standard error. The exit code is 0 when no
 * campaign failed, 1 when one did, 3 when the game data cannot be loaded, and BadUsage for a bad
 * content folder or level range.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.simulation;
using Spectre.Console;

namespace Hollowgate;

/// <summary>
/// balance: the builder bot plays the campaign in order, once per mode and seed, each campaign on one save in a
/// process of its own (the game keeps its running state in statics, one game to a process), as many at once as
/// there are cores; then the tables of the curve (and, with --towers, of each kind alone) are printed.
/// </summary>
internal static class BalanceCommand
{
    public static Command Create(GameOptions o)
    {
        var command = new Command("balance", "Play every level in every mode over several seeds with the builder bot, the campaign in order on one save per mode and seed, headless on all cores, and print the curve: wins, median hearts, stars and coins left");
        // Five seeds times three modes makes 15 mixing campaigns by default. The parser takes 1 to
        // 100 and turns anything else into a parse error.
        var seeds = new Option<int>("--seeds")
        {
            Description = "Seeds 1 to N for every mode (5 when not given)",
            HelpName = "N",
            DefaultValueFactory = _ => 5,
            CustomParser = r => int.TryParse(r.Tokens.Single().Value, CultureInfo.InvariantCulture, out var n) && n is > 0 and <= 100 ? n : Fail(r, "--seeds needs a whole number from 1 to 100"),
        };
        var levels = new Option<string?>("--levels") { Description = "Only levels A to B (or the one level N); the campaign still starts with a fresh save at A", HelpName = "A-B" };
        var json = new Option<bool>("--json") { Description = "Print the tables as one JSON object instead" };
        var plot = new Option<string?>("--plot") { Description = "Also draw the curve as a chart into FILE.png", HelpName = "FILE.png" };
        var towers = new Option<bool>("--towers") { Description = "Also play each tower kind alone (Normal and Hard, from the level it is unlocked on) and print its worth against the mixing bot" };
        var jobs = new Option<int>("--jobs")
        {
            Description = "Campaigns played at once (the number of cores when not given)",
            HelpName = "N",
            DefaultValueFactory = _ => Environment.ProcessorCount,
            CustomParser = r => int.TryParse(r.Tokens.Single().Value, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : Fail(r, "--jobs needs a positive whole number"),
        };
        // The hidden options have to be registered on this command too, because the children are
        // started as "balance" and would otherwise fail to parse their own arguments.
        var child = BalanceCampaign.Options();
        foreach (var option in (Option[])[seeds, levels, json, plot, towers, jobs, .. child.All])
        {
            command.Options.Add(option);
        }

        command.SetAction(p =>
        {
            var options = o.Read(p);
            var (root, error) = ContentFolder.Resolve(options.Content);
            if (root is null)
            {
                Console.Error.WriteLine($"Hollowgate: {error}");
                return GameCommandLine.BadUsage;
            }

            var content = new ContentLibrary(root);
            var count = LevelFiles.Count(content);
            // The range is checked against the number of level files before any campaign starts,
            // and in the child as well, since the parent passes its range through the same option.
            if (ParseLevels(p.GetValue(levels), count) is not { } range)
            {
                Console.Error.WriteLine($"Hollowgate: --levels needs A-B or N within the levels there are (1 to {count})");
                return GameCommandLine.BadUsage;
            }

            // This test must come before the parent's Run, or each child would start a balance run
            // of its own. Campaign.Read leaves From and To at 1, so the parsed range is filled in
            // here.
            if (child.Read(p) is { } campaign)
            {
                return BalanceCampaign.Run(campaign with { From = range.From, To = range.To }, root, options.Verbose);
            }

            return Run(new Plan(root, range.From, range.To, p.GetValue(seeds), p.GetValue(towers), p.GetValue(jobs)), p.GetValue(json), p.GetValue(plot));
        });
        return command;
    }

    /// <summary>
    /// The 0 only satisfies the parser's return type; the added error is what marks the argument as
    /// bad.
    /// </summary>
    private static int Fail(System.CommandLine.Parsing.ArgumentResult r, string message)
    {
        r.AddError(message);
        return 0;
    }

    /// <summary>"A-B" or "N" within 1 to <paramref name="count"/>; every level when null; null when it does not read.</summary>
    public static (int From, int To)? ParseLevels(string? text, int count)
    {
        // Without the option the range is 1 to count, and with no levels at all there is no valid
        // range, so the caller reports bad usage.
        if (text is null)
        {
            return count > 0 ? (1, count) : null;
        }

        // "3-7" gives (3, 7) and "5" gives (5, 5). "-3" splits into an empty first part and "3",
        // so it is refused, as is "1-2-3" with its three parts.
        var parts = text.Split('-');
        if (parts.Length is < 1 or > 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var a))
        {
            return null;
        }

        // A single number is a range of one level, so the end starts equal to the beginning and is
        // only overwritten when a second part exists.
        var b = a;
        if (parts.Length == 2 && !int.TryParse(parts[1], CultureInfo.InvariantCulture, out b))
        {
            return null;
        }

        // Both ends are inclusive; a reversed range such as "7-3" or one past the last level gives
        // null.
        return a >= 1 && b >= a && b <= count ? (a, b) : null;
    }

    /// <summary>
    /// What the parent has settled before it starts: From and To are both played, Seeds is a count
    /// that runs from 1, and Jobs is the number of worker threads.
    /// </summary>
    internal sealed record Plan(string Root, int From, int To, int Seeds, bool Towers, int Jobs);

    private static int Run(Plan plan, bool json, string? plotFile)
    {
        GameConfig config;
        try
        {
            // The parent needs the config only for the tower kinds and their unlock levels;
            // loading it first also reports broken data once, before any child is started.
            config = GameConfigLoader.Load(new ContentLibrary(plan.Root));
        }
        catch (GameDataException e)
        {
            Console.Error.WriteLine($"Hollowgate cannot balance: {e.Message}");
            return 3;
        }

        var watch = Stopwatch.StartNew();
        // The save copies that the single-kind campaigns start from lie in this folder, so it must
        // stay until the runner has finished.
        using var scratch = RunFolder.Scratch("balance");
        var runner = new BalanceRunner(plan, config, scratch.Path);
        // Progress is drawn on standard error, so standard output can be piped as plain tables or
        // JSON.
        var progress = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        progress.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(ctx =>
            {
                var task = ctx.AddTask($"levels played (of {runner.Planned})", maxValue: runner.Planned);
                // The callback arrives from the runner's worker threads, once for each level line
                // read from a child.
                runner.Run(() => task.Increment(1));
            });
        var seconds = watch.Elapsed.TotalSeconds;
        var table = new BalanceTable(runner.Runs, plan.Seeds);
        if (json)
        {
            Console.WriteLine(table.ToJson(seconds));
        }
        else
        {
            BalanceOutput.Print(table);
        }

        if (plotFile is not null)
        {
            BalanceOutput.Plot(table, plotFile, plan, seconds);
        }

        var levels = plan.To - plan.From + 1;
        // Runs.Count is what was really played, single kinds included, so it can differ from the
        // product in brackets, which describes the mixing campaigns alone.
        Console.Error.WriteLine($"balance: {runner.Runs.Count} levels played ({levels} levels x {BalanceRunner.Modes.Length} modes x {plan.Seeds} seeds{(plan.Towers ? ", and each kind alone" : "")}) in {seconds:F1} s, {plan.Jobs} at once");
        foreach (var failure in runner.Failures)
        {
            Console.Error.WriteLine($"balance: {failure}");
        }

        return runner.Failures.Count == 0 ? 0 : 1;
    }
}
