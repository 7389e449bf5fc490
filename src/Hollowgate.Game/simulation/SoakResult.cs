using System.Globalization;
using System.Text;

namespace Hollowgate.Game.simulation;

/// <summary>What a soak found: how long it played, what, and every fault with how often it was seen.</summary>
public sealed record SoakResult(double GameHours, double RealHours, int Levels, int Rounds, int Presses, IReadOnlyDictionary<string, int> Pressed, int SceneLoads,
    IReadOnlyDictionary<string, int> Played, int Handlers, int KeptObjects, IReadOnlyList<long> HeapByHour, int? SteadyFrom,
    IReadOnlyList<(string Fault, int Times)> Faults, string? Exception, bool SaveOpens)
{
    public bool Passed => Faults.Count == 0;

    /// <summary>The heap at the last game hour over the heap at the first; 1 is flat.</summary>
    public double HeapRatio => HeapByHour.Count < 2 ? 1 : (double)HeapByHour[^1] / HeapByHour[0];

    /// <summary>The heap at the last game hour over the heap at the first hour after every level had been opened in every mode,
    /// with the largest and smallest between; null until then.</summary>
    public (double Ratio, long Least, long Most, int FromHour)? Steady =>
        SteadyFrom is { } from && from < HeapByHour.Count
            ? ((double)HeapByHour[^1] / HeapByHour[from], HeapByHour.Skip(from).Min(), HeapByHour.Skip(from).Max(), from + 1)
            : null;

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.Append(c, $"soak: {GameHours:0.00} game hours ({RealHours:0.00} hours of the game's real clock), {Levels} levels played in {Rounds} rounds, {Presses} button presses, {SceneLoads} scene loads\n");
        s.Append("pressed: ").Append(string.Join(", ", Pressed.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}"))).Append('\n');
        s.Append("played (level mode: times): ").Append(string.Join(", ", Played.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}: {p.Value}"))).Append('\n');
        s.Append(c, $"at the end: {Handlers} handlers on the buses, {KeptObjects} objects kept across scenes; the save {(SaveOpens ? "opens" : "does NOT open")}\n");
        s.Append("heap after a full collection at each game hour (KiB): ").Append(string.Join(", ", HeapByHour.Select(b => (b / 1024).ToString(c))));
        s.Append(c, $"; last/first {HeapRatio:0.000}");
        s.Append(Steady is { } steady
            ? string.Create(c, $"; from hour {steady.FromHour}, when every level had been opened in every mode, last/first {steady.Ratio:0.0000}, within {(steady.Most - steady.Least) / 1024} KiB\n")
            : "; not every level was opened in every mode yet, so part of any rise is pictures painted the first time a level or mode shows them\n");
        if (Faults.Count == 0)
        {
            s.Append("no fault: no exception, no handler or object left over from a scene that ended\n");
        }
        else
        {
            s.Append(c, $"{Faults.Count} fault(s):\n");
            foreach (var (fault, times) in Faults)
            {
                s.Append(c, $"  {fault} (x{times})\n");
            }
        }

        if (Exception is not null)
        {
            s.Append(Exception).Append('\n');
        }

        return s.ToString();
    }
}
