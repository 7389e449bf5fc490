using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowgate.Game.Tests;

/// <summary>
/// A level file for tests, written in the game's level format. <see cref="Short"/> is the short field most tests
/// play; a test names only what it needs changed, <c>TestLevel.Short with { Hearts = 10 }</c>, so the difference
/// it depends on is what it shows.
/// </summary>
internal sealed record TestLevel
{
    /// <summary>Two waves of bandits down one road that ends in the field, 100 hearts, three build spots clear of
    /// the road and the HUD.</summary>
    public static readonly TestLevel Short = new();

    public string Name { get; init; } = "Short Field";

    public string Map { get; init; } = "GlassMap";

    public int Hearts { get; init; } = 100;

    public int Waves { get; init; } = 2;

    public int CoinsPerWave { get; init; } = 25;

    /// <summary>The boss of the last wave, or none.</summary>
    public string? Boss { get; init; }

    public string[] Enemies { get; init; } = ["enemy_bandit_with_knife"];

    public (double X, double Y)[][] Roads { get; init; } = [[(-9.2, 0.0), (-4.0, 0.0), (0.0, 1.0), (4.0, 1.0)]];

    public (double X, double Y)[] Marks { get; init; } = [(-8.0, 0.0)];

    public (double X, double Y)[] BuildSpots { get; init; } = [(-6.0, 1.75), (0.0, 3.6), (4.0, -1.0)];

    /// <summary>The level file's text.</summary>
    public string Json => Object().ToJsonString(Indented);

    /// <summary>The level as a JSON object, for a test that must write what the builder cannot (a broken value).</summary>
    public JsonObject Object() => new()
    {
        ["name"] = Name,
        ["map"] = Map,
        ["hearts"] = Hearts,
        ["waves"] = Waves,
        ["coinsPerWave"] = CoinsPerWave,
        ["boss"] = Boss,
        ["enemies"] = new JsonArray([.. Enemies.Select(e => (JsonNode?)e)]),
        ["roads"] = new JsonArray([.. Roads.Select(r => (JsonNode?)Points(r))]),
        ["marks"] = Points(Marks),
        ["buildSpots"] = Points(BuildSpots),
    };

    public override string ToString() => Json;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private static JsonArray Points((double X, double Y)[] points) =>
        new([.. points.Select(p => (JsonNode?)new JsonArray(p.X, p.Y))]);
}
