using System.Globalization;
using System.Numerics;
using System.Text;

namespace Hollowgate.Game.data.levels;

/// <summary>
/// Writes a level in the layout of the shipped files: the fields in their fixed order, two-space indent, one road
/// a line, five build spots a line, coordinates with at least one decimal. A file read and written back unchanged
/// keeps its bytes, so an editor's save of an untouched level changes nothing.
/// </summary>
public static class LevelFileWriter
{
    private const int SpotsPerLine = 5;

    public static string Write(LevelDefinition level)
    {
        var text = new StringBuilder(2048);
        text.Append("{\n");
        text.Append("  \"name\": ").Append(Quote(level.Name)).Append(",\n");
        text.Append("  \"map\": ").Append(Quote(level.Map)).Append(",\n");
        text.Append("  \"hearts\": ").Append(Whole(level.Hearts)).Append(",\n");
        text.Append("  \"waves\": ").Append(Whole(level.Waves)).Append(",\n");
        text.Append("  \"coinsPerWave\": ").Append(Whole(level.CoinsPerWave)).Append(",\n");
        text.Append("  \"boss\": ").Append(level.Boss is null ? "null" : Quote(level.Boss)).Append(",\n");
        text.Append("  \"enemies\": [").Append(string.Join(", ", level.Enemies.Select(Quote))).Append("],\n");
        text.Append("  \"roads\": ");
        Lines(text, level.Roads.Select(Points).ToList(), 1);
        text.Append(",\n");
        text.Append("  \"marks\": ").Append(Points(level.Marks)).Append(",\n");
        text.Append("  \"buildSpots\": ");
        Lines(text, level.BuildSpots.Select(Point).ToList(), SpotsPerLine);
        text.Append("\n}\n");
        return text.ToString();
    }

    /// <summary>A list broken into lines of <paramref name="perLine"/> items, indented under its field.</summary>
    private static void Lines(StringBuilder text, IReadOnlyList<string> items, int perLine)
    {
        if (items.Count == 0)
        {
            text.Append("[]");
            return;
        }

        text.Append("[\n");
        for (var i = 0; i < items.Count; i += perLine)
        {
            text.Append("    ").Append(string.Join(", ", items.Skip(i).Take(perLine)));
            text.Append(i + perLine < items.Count ? ",\n" : "\n");
        }

        text.Append("  ]");
    }

    private static string Points(IReadOnlyList<Vector2> points) => "[" + string.Join(", ", points.Select(Point)) + "]";

    private static string Point(Vector2 p) => $"[{Number(p.X)}, {Number(p.Y)}]";

    /// <summary>The shortest text that reads back as the same float, with a decimal point always shown.</summary>
    public static string Number(float value)
    {
        if (value == 0f)
        {
            // A negative zero reads back as the same point; the files write it plainly.
            return "0.0";
        }

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.Contains('E', StringComparison.Ordinal))
        {
            text = decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        }

        return text.Contains('.', StringComparison.Ordinal) ? text : text + ".0";
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Quote(string value)
    {
        var text = new StringBuilder(value.Length + 2).Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case < ' ':
                    text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
                    break;
                default:
                    text.Append(c);
                    break;
            }
        }

        return text.Append('"').ToString();
    }
}
