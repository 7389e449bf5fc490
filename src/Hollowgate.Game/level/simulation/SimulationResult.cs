using System.Globalization;
using System.Text;

namespace Hollowgate.Game.level.simulation;

/// <summary>The outcome of one level played by itself. <see cref="WallSeconds"/> is filled by whoever measured
/// the wall time; the rest depends only on the level, the mode and the seed.</summary>
public sealed record SimulationResult(
    int Level,
    string Mode,
    ulong Seed,
    string Result,
    int Hearts,
    int Wave,
    int Waves,
    int Spawned,
    int Killed,
    int Arrived,
    int Coins,
    double GameSeconds,
    long Frames)
{
    public double WallSeconds { get; init; }

    public string ToJson()
    {
        var c = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.Append(c, $"{{\"level\":{Level},\"mode\":\"{Mode}\",\"seed\":{Seed},\"result\":\"{Result}\",");
        b.Append(c, $"\"hearts\":{Hearts},\"wave\":{Wave},\"waves\":{Waves},\"spawned\":{Spawned},\"killed\":{Killed},");
        b.Append(c, $"\"arrived\":{Arrived},\"coins\":{Coins},\"gameSeconds\":{GameSeconds:0.###},\"wallSeconds\":{WallSeconds:0.###}}}");
        return b.ToString();
    }
}
