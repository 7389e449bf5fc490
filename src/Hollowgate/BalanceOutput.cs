/*
 * Shows a finished BalanceTable in two ways, and changes nothing in it. Print writes the curve to
 * the terminal, followed by the single-kind table when there are such rows. Plot draws the same
 * curve rows into a PNG with two lines for each mode. Both use DisplayMode for the names people
 * see, while lookups keep the spelling of the data.
 */
using System.Globalization;
using Hollowgate.Game.simulation;
using ScottPlot;
using Spectre.Console;

namespace Hollowgate;

/// <summary>The balance tables on the terminal, and the curve as a chart.</summary>
internal static class BalanceOutput
{
    /// <summary>
    /// Keeps the decimal point the same whatever the machine's language, since a median can be a
    /// half, such as 12.5.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Print(BalanceTable table)
    {
        var console = AnsiConsole.Console;
        var curve = new Table().Title("The curve: the mixing bot, the campaign in order").Border(TableBorder.Rounded);
        // The order of these headings must match the order of the cells in AddRow below.
        foreach (var column in (string[])["Level", "Mode", "Wins", "Hearts left", "Stars", "Coins left"])
        {
            curve.AddColumn(new TableColumn(column).RightAligned());
        }

        foreach (var r in table.Curve)
        {
            curve.AddRow(
                r.Level.ToString(Inv),
                DisplayMode(r.Mode),
                $"{r.Wins} of {r.Runs}",
                r.MedianHearts.ToString("0.#", Inv),
                r.MedianStars.ToString("0.#", Inv),
                r.MedianCoins.ToString("0", Inv));
        }

        console.Write(curve);
        // No single-kind rows, as when --towers was not given, means no second table rather than
        // an empty one.
        if (table.Towers.Count == 0)
        {
            return;
        }

        var towers = new Table().Title("Each kind alone, from the level it is unlocked on, against the mixing bot on the same levels").Border(TableBorder.Rounded);
        foreach (var column in (string[])["Kind", "Mode", "From level", "Runs", "Won alone", "Won mixed"])
        {
            towers.AddColumn(new TableColumn(column).RightAligned());
        }

        foreach (var t in table.Towers)
        {
            towers.AddRow(
                t.Kind,
                DisplayMode(t.Mode),
                t.FromLevel.ToString(Inv),
                t.Runs.ToString(Inv),
                $"{t.WinsAlone} ({t.ShareAlone:P0})",
                $"{t.WinsMixed} ({t.ShareMixed:P0})");
        }

        console.Write(towers);
    }

    /// <summary>The mode's name for people ("Nightmare"; the data spells it "Nightmate").</summary>
    public static string DisplayMode(string mode) => mode == "Nightmate" ? "Nightmare" : mode;

    /// <summary>Wins per level for each mode (solid), and the median hearts left as a share of the most any level
    /// of the mode kept (dashed), on one chart.</summary>
    public static void Plot(BalanceTable table, string file, BalanceCommand.Plan plan, double seconds)
    {
        var plot = new Plot();
        // The keys are the mode names as the data spells them, not the display names; a mode
        // missing here is drawn in grey.
        var colours = new Dictionary<string, ScottPlot.Color>
        {
            ["Normal"] = Colors.SeaGreen,
            ["Hard"] = Colors.DarkOrange,
            ["Nightmate"] = Colors.Crimson,
        };
        foreach (var group in table.Curve.GroupBy(r => r.Mode))
        {
            var rows = group.OrderBy(r => r.Level).ToArray();
            double[] levels = [.. rows.Select(r => (double)r.Level)];
            var colour = colours.GetValueOrDefault(group.Key, Colors.Gray);
            // Three wins in five runs give 60. The floor of 1 keeps a row without runs from
            // dividing by zero.
            var wins = plot.Add.Scatter(levels, [.. rows.Select(r => 100.0 * r.Wins / Math.Max(1, r.Runs))]);
            wins.Color = colour;
            wins.LineWidth = 2.5f;
            wins.MarkerSize = 6;
            wins.LegendText = $"{DisplayMode(group.Key)}: runs won %";
            // The scale is the mode's own best median, so medians of 20 and 10 become 100 and 50,
            // and modes cannot be compared by hearts on this chart. The floor of 1 avoids a
            // division by zero when no level kept any hearts.
            var most = Math.Max(1, rows.Max(r => r.MedianHearts));
            var hearts = plot.Add.Scatter(levels, [.. rows.Select(r => 100.0 * r.MedianHearts / most)]);
            hearts.Color = colour.WithAlpha(0.7);
            hearts.LinePattern = LinePattern.Dashed;
            hearts.MarkerSize = 0;
            hearts.LegendText = $"{DisplayMode(group.Key)}: median hearts left (% of the mode's most)";
        }

        plot.Title($"Hollowgate balance: levels {plan.From} to {plan.To}, seeds 1 to {plan.Seeds} ({seconds:F0} s)");
        plot.XLabel("Level");
        plot.YLabel("%");
        // The margin beyond 0 and 100 keeps lines and markers at the extremes off the frame.
        plot.Axes.SetLimitsY(-5, 105);
        // Half a level on each side also gives a single level some width: level 5 alone spans 4.5
        // to 5.5.
        plot.Axes.SetLimitsX(plan.From - 0.5, plan.To + 0.5);
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(file, 1200, 600);
    }
}
