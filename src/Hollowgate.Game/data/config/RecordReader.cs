/*
 * Turns one JSON object into typed values, throwing at the first fault it meets. The typed reads
 * fetch their field through Get, which notes the name in a shared set, then check the JSON kind
 * and after that the length or range. Single numbers and list entries share the same number
 * checks, told apart by an entry text that is empty for a single value. A caller asks for the key
 * first, so later messages carry it, and calls RejectUnknownFields last, since that compares the
 * object with the names noted so far.
 */
using System.Globalization;
using System.Text.Json;

namespace Hollowgate.Game.data.config;

/// <summary>
/// Reads one record of a content file field by field, with the checks a designer's typo deserves. Every failure
/// is a <see cref="GameDataException"/> naming the file, the record and the field. Fields that were never asked
/// for are reported by <see cref="RejectUnknownFields"/>, so a misspelt name does not silently fall back.
/// </summary>
internal sealed class RecordReader
{
    /// <summary>
    /// Unless it was cloned, an element reads from its JsonDocument, which must then stay
    /// undisposed while this reader is in use.
    /// </summary>
    private readonly JsonElement _element;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    /// <summary>
    /// The index counts from 0 and the label from 1. The section is joined on without a separator,
    /// so it brings its own trailing space: "shop " with index 2 gives "shop record #3".
    /// </summary>
    public RecordReader(string file, string section, int index, JsonElement element)
    {
        // File and Label are set before the kind check because Fail puts both in its message.
        File = file;
        _element = element;
        Label = $"{section}record #{index + 1}";
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fail(null, $"must be a JSON object, found {element.ValueKind}");
        }
    }

    public string File { get; }

    /// <summary>"record #3" and, once the key is known, its name.</summary>
    public string Label { get; private set; }

    /// <summary>
    /// Call it once per record: each call appends another name to the label.
    /// </summary>
    public TEnum Key<TEnum>(string field)
        where TEnum : struct, Enum
    {
        var value = Enum<TEnum>(field);
        Label += $" ({value})";
        return value;
    }

    public TEnum Enum<TEnum>(string field)
        where TEnum : struct, Enum
    {
        var text = String(field, TextLimits.MemberName);

        // Names are data: exact spelling only, and no numbers in disguise.
        foreach (var name in System.Enum.GetNames<TEnum>())
        {
            // Comparing names first also shuts out a joined list such as "A, B", which Enum.Parse
            // alone would accept.
            if (string.Equals(name, text, StringComparison.Ordinal))
            {
                return System.Enum.Parse<TEnum>(name);
            }
        }

        throw Fail(field, $"'{TextLimits.Quote(text)}' is not a member of {typeof(TEnum).Name}");
    }

    /// <summary>A text of at most <paramref name="maxLength"/> characters (see <see cref="TextLimits"/>).</summary>
    public string String(string field, int maxLength, bool allowEmpty = false)
    {
        var value = Get(field);
        if (value.ValueKind != JsonValueKind.String)
        {
            throw Fail(field, $"must be text, found {Describe(value)}");
        }

        var text = value.GetString()!;
        // Text of spaces alone counts as empty here; other text is returned untrimmed, so outer
        // spaces count towards the length.
        if (!allowEmpty && string.IsNullOrWhiteSpace(text))
        {
            throw Fail(field, "must not be empty");
        }

        if (text.Length > maxLength)
        {
            throw Fail(field, $"is {text.Length} characters long, \"{TextLimits.Quote(text)}\"; it may have at most {maxLength}");
        }

        return text;
    }

    public bool Bool(string field)
    {
        var value = Get(field);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(field, $"must be true or false, found {Describe(value)}"),
        };
    }

    public int Int(string field, int min = int.MinValue, int max = int.MaxValue) => CheckInt(field, Get(field), min, max, "");

    /// <summary>
    /// With one bound the number must lie above it; the overload with two bounds accepts both ends.
    /// </summary>
    public float Float(string field, float minExclusive) => CheckFloat(field, Get(field), minExclusive, "");

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Float(string field, float min, float max)
    {
        var value = Get(field);
        // No finite number is at or below negative infinity, so this checks only that the value is
        // a finite number and leaves the range to the next test.
        var number = CheckFloat(field, value, float.NegativeInfinity, "");
        if (number < min || number > max)
        {
            throw Fail(field, $"must be between {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)}, found {value.GetRawText()}");
        }

        return number;
    }

    /// <summary>A number that may be zero (a tower that sends no soldier has no walking speed).</summary>
    public float FloatOrZero(string field)
    {
        var value = Get(field);
        // A written -0 also equals 0 and comes back as plain zero. Other values must pass the
        // check for numbers above zero.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && number == 0f)
        {
            return 0f;
        }

        return CheckFloat(field, value, 0f, "");
    }

    public List<int> IntList(string field, int count, int min)
    {
        var items = List(field, count);
        var result = new List<int>(count);
        for (var i = 0; i < items.Count; i++)
        {
            result.Add(CheckInt(field, items[i], min, int.MaxValue, $" entry #{i + 1}"));
        }

        return result;
    }

    public List<float> FloatList(string field, int count, float minExclusive)
    {
        var items = List(field, count);
        var result = new List<float>(count);
        for (var i = 0; i < items.Count; i++)
        {
            result.Add(CheckFloat(field, items[i], minExclusive, $" entry #{i + 1}"));
        }

        return result;
    }

    /// <summary>
    /// Run it after the last read, or fields still to be read are refused as unknown.
    /// </summary>
    public void RejectUnknownFields()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in _element.EnumerateObject())
        {
            // TryGetProperty returns the last of two equal names, so without this test the earlier
            // value would be dropped unnoticed.
            if (!seen.Add(property.Name))
            {
                throw Fail(property.Name, "is written twice");
            }

            if (!_read.Contains(property.Name))
            {
                throw Fail(property.Name, "is not a field of this record (misspelt?)");
            }
        }
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers write "throw" themselves and can use it
    /// inside expressions. A null field blames the record as a whole.
    /// </summary>
    public GameDataException Fail(string? field, string problem) =>
        new(field is null ? $"{File}, {Label}: {problem}." : $"{File}, {Label}, field \"{field}\": {problem}.");

    private List<JsonElement> List(string field, int count)
    {
        var value = Get(field);
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Fail(field, $"must be a list of {count} entries, found {Describe(value)}");
        }

        var items = value.EnumerateArray().ToList();
        if (items.Count != count)
        {
            throw Fail(field, $"must have {count} entries (one per tower level), found {items.Count}");
        }

        return items;
    }

    private int CheckInt(string field, JsonElement value, int min, int max, string entry)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 1.5 and for 3000000000, which does not fit an int.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
        {
            // TrimStart drops the space left at the front: entry " entry #2" gives "entry #2 must
            // be...", an empty one "must be...".
            throw Fail(field, $"{entry} must be a whole number, found {Describe(value)}".TrimStart());
        }

        if (number < min || number > max)
        {
            // An upper bound of int.MaxValue means none was set, so the message gives only the
            // lower one.
            var range = max == int.MaxValue ? $"at least {min}" : $"between {min} and {max}";
            throw Fail(field, $"{entry} must be {range}, found {number}".TrimStart());
        }

        return number;
    }

    private float CheckFloat(string field, JsonElement value, float minExclusive, string entry)
    {
        // A number too large for a float, such as 1e39, can be read as infinity, which IsFinite
        // refuses.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
        {
            throw Fail(field, $"{entry} must be a number, found {Describe(value)}".TrimStart());
        }

        if (number <= minExclusive)
        {
            throw Fail(field, $"{entry} must be greater than {minExclusive}, found {value.GetRawText()}".TrimStart());
        }

        return number;
    }

    private JsonElement Get(string field)
    {
        _read.Add(field);
        // A field written as null counts as present here; the callers' kind checks refuse it.
        if (!_element.TryGetProperty(field, out var value))
        {
            throw Fail(field, "is missing");
        }

        return value;
    }

    /// <summary>
    /// Objects and lists are only named, and other values are cut by Quote, so a message stays
    /// short however large the value.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{TextLimits.Quote(value.GetString()!)}\"",
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => TextLimits.Quote(value.GetRawText()),
    };
}
