using System.Text.Json.Nodes;

namespace Hollowgate.Game.Tests.level;

/// <summary>The level the file checks read: valid, with ten waves and a road that runs on to the right, and copies of
/// it with one field replaced by raw JSON text, removed or added, for the values the builder cannot write.</summary>
internal static class LevelFixture
{
    public static readonly TestLevel Field = TestLevel.Short with
    {
        Name = "Test Field",
        Hearts = 20,
        Waves = 10,
        Enemies = ["enemy_bandit_with_knife", "enemy_bug"],
        Roads = [[(-9.2, 0.0), (-4.0, 0.0), (0.0, 2.0), (8.0, 2.0)]],
        BuildSpots = [(-6.0, 1.75), (1.0, -0.5), (4.0, 0.25)],
    };

    public static readonly string Valid = Field.Json;

    /// <summary>The valid level (or <paramref name="baseJson"/>) with <paramref name="field"/> set to the JSON text <paramref name="value"/>, or removed when it is null.</summary>
    public static string With(string field, string? value, string? baseJson = null)
    {
        var level = JsonNode.Parse(baseJson ?? Valid)!.AsObject();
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
