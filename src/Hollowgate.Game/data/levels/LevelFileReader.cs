using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Hollowgate.Game.data.levels;

/// <summary>
/// Reads a level file ("Levels/LEVEL_n.json") into a <see cref="LevelDefinition"/>, refusing the first fault with a
/// <see cref="GameDataException"/> that names the file, the field with its index, and what is wrong.
/// </summary>
public static class LevelFileReader
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    public static LevelDefinition Parse(string fileName, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber ?? 0) + 1;
            var column = (e.BytePositionInLine ?? 0) + 1;
            var reason = e.Message;
            var cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut > 0)
            {
                reason = reason[..cut];
            }

            throw new GameDataException($"{fileName}: not valid JSON at line {line}, column {column}: {reason}", e);
        }

        using (document)
        {
            return new LevelJsonWalker(fileName).Read(document.RootElement);
        }
    }

    internal static string Format(Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:0.0##}, {p.Y:0.0##})");

    internal static string Format(float value) => value.ToString("0.0#", CultureInfo.InvariantCulture);
}
