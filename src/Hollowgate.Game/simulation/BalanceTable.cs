using System.Text.Json;

namespace Hollowgate.Game.simulation;

/// <summary>One level played in a balance run: by the mixing bot (<see cref="OnlyKind"/> null) or by the bot held
/// to one tower kind.</summary>
public sealed record BalanceRun(string? OnlyKind, SimulationResult Result)
{
    public bool Won => Result.Result == "Victory";
}

/// <summary>A level in a mode over every seed: how many runs were won, and the medians of what was left.</summary>
public sealed record CurveRow(int Level, string Mode, int Runs, int Wins, double MedianHearts, double MedianStars, double MedianCoins);

/// <summary>One tower kind alone in a mode, on the levels from the one it is unlocked on: its wins against the
/// mixing bot's on the same levels and seeds.</summary>
public sealed record TowerRow(string Kind, string Mode, int FromLevel, int Runs, int WinsAlone, int WinsMixed)
{
    public double ShareAlone => Runs == 0 ? 0 : (double)WinsAlone / Runs;

    public double ShareMixed => Runs == 0 ? 0 : (double)WinsMixed / Runs;
}

/// <summary>The balance command's figures, worked out from the runs; the same runs give the same tables.</summary>
public sealed class BalanceTable
{
    public BalanceTable(IEnumerable<BalanceRun> runs, int seeds)
    {
        var all = runs.ToList();
        Seeds = seeds;
        var mixed = all.Where(r => r.OnlyKind is null).ToList();
        Curve = [.. mixed
            .GroupBy(r => (r.Result.Level, r.Result.Mode))
            .OrderBy(g => g.Key.Level).ThenBy(g => ModeRank(g.Key.Mode))
            .Select(g => new CurveRow(
                g.Key.Level,
                g.Key.Mode,
                g.Count(),
                g.Count(r => r.Won),
                Median(g.Select(r => (double)r.Result.Hearts)),
                Median(g.Select(r => (double)r.Result.Stars)),
                Median(g.Select(r => (double)r.Result.Coins))))];
        var mixedWon = mixed.ToDictionary(r => (r.Result.Level, r.Result.Mode, r.Result.Seed), r => r.Won);
        Towers = [.. all
            .Where(r => r.OnlyKind is not null)
            .GroupBy(r => (Kind: r.OnlyKind!, r.Result.Mode))
            .OrderBy(g => ModeRank(g.Key.Mode)).ThenBy(g => g.Min(r => r.Result.Level)).ThenBy(g => g.Key.Kind, StringComparer.Ordinal)
            .Select(g => new TowerRow(
                g.Key.Kind,
                g.Key.Mode,
                g.Min(r => r.Result.Level),
                g.Count(),
                g.Count(r => r.Won),
                g.Count(r => mixedWon.TryGetValue((r.Result.Level, r.Result.Mode, r.Result.Seed), out var won) && won)))];
    }

    public int Seeds { get; }

    public IReadOnlyList<CurveRow> Curve { get; }

    public IReadOnlyList<TowerRow> Towers { get; }

    /// <summary>The middle value (the mean of the two middle ones for an even count); 0 for none.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            return 0;
        }

        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The modes in the order they are played: Normal, Hard, Nightmare.</summary>
    private static int ModeRank(string mode) => mode switch
    {
        "Normal" => 0,
        "Hard" => 1,
        "Nightmate" => 2,
        _ => 3,
    };

    /// <summary>The tables as one JSON object: the seeds, the time taken when it was measured, the curve rows and
    /// the tower rows.</summary>
    public string ToJson(double? elapsedSeconds = null)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("seeds", Seeds);
            if (elapsedSeconds is { } seconds)
            {
                w.WriteNumber("elapsedSeconds", Math.Round(seconds, 2));
            }

            w.WriteStartArray("curve");
            foreach (var r in Curve)
            {
                w.WriteStartObject();
                w.WriteNumber("level", r.Level);
                w.WriteString("mode", r.Mode);
                w.WriteNumber("runs", r.Runs);
                w.WriteNumber("wins", r.Wins);
                w.WriteNumber("medianHearts", r.MedianHearts);
                w.WriteNumber("medianStars", r.MedianStars);
                w.WriteNumber("medianCoins", r.MedianCoins);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteStartArray("towers");
            foreach (var t in Towers)
            {
                w.WriteStartObject();
                w.WriteString("kind", t.Kind);
                w.WriteString("mode", t.Mode);
                w.WriteNumber("fromLevel", t.FromLevel);
                w.WriteNumber("runs", t.Runs);
                w.WriteNumber("winsAlone", t.WinsAlone);
                w.WriteNumber("winsMixed", t.WinsMixed);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
