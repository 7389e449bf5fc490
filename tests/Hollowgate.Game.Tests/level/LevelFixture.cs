using System.Text.Json.Nodes;

namespace Hollowgate.Game.Tests.level;

/// <summary>A small valid level, and copies of it with one field replaced, removed or added.</summary>
internal static class LevelFixture
{
    public const string Valid = """
        {
          "name": "Test Field",
          "map": "GlassMap",
          "hearts": 20,
          "waves": 10,
          "coinsPerWave": 25,
          "boss": null,
          "enemies": ["enemy_bandit_with_knife", "enemy_bug"],
          "roads": [[[-9.2, 0.0], [-4.0, 0.0], [0.0, 2.0], [8.0, 2.0]]],
          "marks": [[-8.0, 0.0]],
          "buildSpots": [[-6.0, 1.75], [1.0, -0.5], [4.0, 0.25]]
        }
        """;

    /// <summary>The valid level (or <paramref name="baseJson"/>) with <paramref name="field"/> set to the JSON text <paramref name="value"/>, or removed when it is null.</summary>
    public static string With(string field, string? value, string baseJson = Valid)
    {
        var level = JsonNode.Parse(baseJson)!.AsObject();
        if (value is null)
        {
            level.Remove(field);
        }
        else
        {
            level[field] = JsonNode.Parse(value);
        }

        return level.ToJsonString();
    }
}
