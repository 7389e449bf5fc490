using System.Globalization;
using System.Text;
using Hollowgate.Game.battlefield.level;

namespace Hollowgate.Game.simulation;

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

    /// <summary>Stars the victory popup gave (0 for a defeat) and the gems it paid.</summary>
    public int Stars { get; init; }

    public int Gems { get; init; }

    /// <summary>The figures of the post-level summary.</summary>
    public LevelSummary Summary { get; init; }

    /// <summary>The best stars stored for this level and mode after the run; −1 when never won.</summary>
    public int BestStars { get; init; }

    public string ToJson()
    {
        var c = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.Append(c, $"{{\"level\":{Level},\"mode\":\"{Mode}\",\"seed\":{Seed},\"result\":\"{Result}\",");
        b.Append(c, $"\"hearts\":{Hearts},\"wave\":{Wave},\"waves\":{Waves},\"spawned\":{Spawned},\"killed\":{Killed},");
        b.Append(c, $"\"arrived\":{Arrived},\"coins\":{Coins},\"stars\":{Stars},\"gems\":{Gems},");
        var s = Summary;
        b.Append(c, $"\"coinsEarned\":{s.CoinsEarned},\"coinsSpent\":{s.CoinsSpent},\"towersBuilt\":{s.TowersBuilt},");
        b.Append(c, $"\"towersUpgraded\":{s.TowersUpgraded},\"towersSold\":{s.TowersSold},\"powerUpsUsed\":{s.PowerUpsUsed},");
        b.Append(c, $"\"heartsLost\":{s.HeartsLost},");
        b.Append(c, $"\"secondsPlayed\":{s.SecondsPlayed:0.###},\"bestStars\":{BestStars},");
        b.Append(c, $"\"gameSeconds\":{GameSeconds:0.###},\"wallSeconds\":{WallSeconds:0.###}}}");
        return b.ToString();
    }
}
