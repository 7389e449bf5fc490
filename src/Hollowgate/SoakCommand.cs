/*
 * Builds the soak command and runs it. Create adds an hours option with its own range check, and
 * Run receives the checked number beside the shared options. Run builds a headless host on a named
 * or scratch data folder, lets Soak play on it while progress goes to the console, then prints the
 * report and maps its verdict to the exit code.
 */
using System.CommandLine;
using System.Globalization;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;

namespace Hollowgate;

/// <summary>soak: the whole game played headless for hours of game time, looking for what wears it down.</summary>
internal static class SoakCommand
{
    public static Command Create(GameOptions o)
    {
        var command = new Command("soak", "Play every level in every mode back to back, headless, through the menu, the map, the shop, the upgrade tree and the end boards, for H hours of game time; print what was left over (handlers, objects), the heap at each game hour and whether the save opens at the end (exit 1 on a fault)");
        var hours = new Option<double>("--hours")
        {
            Description = "Hours of game time to play",
            HelpName = "H",
            DefaultValueFactory = _ => 10,
            CustomParser = r =>
            {
                var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                // Signs, exponents and thousands separators are refused, and the point is the
                // decimal mark in any locale. NaN fails h > 0 and infinity fails h <= 1000, so 0.5
                // and 1000 pass while 0, -1 and 1e3 do not.
                if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var h) && h > 0 && h <= 1000)
                {
                    return h;
                }

                r.AddError("--hours needs a number of hours above 0 (at most 1000), e.g. 10 or 0.5");
                // Only fills the return type: the error just added stops the action from running,
                // so no soak of 0 hours starts.
                return 0;
            },
        };
        command.Options.Add(hours);
        command.Options.Add(o.Seed);
        command.Options.Add(o.DataDir);
        command.SetAction(p => Run(o.Read(p), p.GetValue(hours)));
        return command;
    }

    private static int Run(CommandLine options, double hours)
    {
        var (root, error) = ContentFolder.Resolve(options.Content);
        if (root is null)
        {
            Console.Error.WriteLine($"Hollowgate: {error}");
            return GameCommandLine.BadUsage;
        }

        // A throwaway data folder unless one is named: the soak saves as play does, never into the player's own.
        using var folder = RunFolder.NamedOr(options.DataDir, "soak");
        try
        {
            // The host is disposed first, then the backend, and the folder declared outside the
            // try last, so a scratch folder is deleted only after the host has closed.
            using var backend = new HeadlessBackend();
            using var host = new GameHost(backend, HeadlessOptions.For(folder.Path, root, options.Seed ?? 1, options.Verbose));
            var result = new Soak(host, backend) { Hours = hours, Progress = Console.WriteLine }.Run();
            Console.Write(result.ToString());
            return result.Passed ? 0 : 1;
        }
        catch (GameDataException e)
        {
            Console.Error.WriteLine($"Hollowgate cannot soak: {e.Message}");
            return 3;
        }
    }
}
