using System.Numerics;
using System.Text.Json;
using Hollowgate.Game.data;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>
/// Reads a level file for editing, faults and all: a level that breaks the rules (a spot on a road, a mark too
/// far away) opens with its faults marked, so they can be mended where they are. Only a file with no shape of a
/// level (not JSON, not an object) is refused, with the reader's message; a field of the wrong kind opens as a
/// plain value the check then names.
/// </summary>
public static class LevelDraftReader
{
    public static LevelDefinition Read(string fileName, string json)
    {
        try
        {
            return LevelFileReader.Parse(fileName, json);
        }
        catch (GameDataException strict)
        {
            JsonDocument document;
            try
            {
                document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
            }
            catch (JsonException)
            {
                throw new GameDataException(strict.Message, strict);
            }

            using (document)
            {
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                {
                    throw new GameDataException(strict.Message, strict);
                }

                var fresh = LevelEdits.NewLevel();
                return new LevelDefinition(
                    Text(root, "name") ?? fresh.Name,
                    Text(root, "map") ?? fresh.Map,
                    Whole(root, "hearts") ?? fresh.Hearts,
                    Whole(root, "waves") ?? fresh.Waves,
                    Whole(root, "coinsPerWave") ?? fresh.CoinsPerWave,
                    Text(root, "boss"),
                    Items(root, "enemies").Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToList(),
                    Items(root, "roads").Select(r => (IReadOnlyList<Vector2>)Points(r)).Where(r => r.Count > 0).ToList(),
                    Points(Field(root, "marks")),
                    Points(Field(root, "buildSpots")));
            }
        }
    }

    private static JsonElement Field(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) ? value : default;

    private static string? Text(JsonElement root, string name) =>
        Field(root, name) is { ValueKind: JsonValueKind.String } e ? e.GetString() : null;

    private static int? Whole(JsonElement root, string name) =>
        Field(root, name) is { ValueKind: JsonValueKind.Number } e && e.TryGetInt32(out var v) ? v : null;

    private static IEnumerable<JsonElement> Items(JsonElement root, string name) =>
        Field(root, name) is { ValueKind: JsonValueKind.Array } e ? e.EnumerateArray() : [];

    /// <summary>The points of a list that are pairs of numbers near the field; the others are left out.</summary>
    private static List<Vector2> Points(JsonElement list)
    {
        var points = new List<Vector2>();
        if (list.ValueKind != JsonValueKind.Array)
        {
            return points;
        }

        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Array && item.GetArrayLength() == 2
                && item[0].ValueKind == JsonValueKind.Number && item[1].ValueKind == JsonValueKind.Number
                && Math.Abs(item[0].GetDouble()) <= 1000 && Math.Abs(item[1].GetDouble()) <= 1000)
            {
                points.Add(new Vector2((float)item[0].GetDouble(), (float)item[1].GetDouble()));
            }
        }

        return points;
    }
}
