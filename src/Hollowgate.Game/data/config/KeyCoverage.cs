/*
 * Tracks which enum keys a list has used, so that each expected key ends up with exactly one
 * record. Read is called once per record and rejects foreign or repeated keys at once; RequireAll
 * comes after the last record and reports the first key still absent. An instance serves one list,
 * since its memory is never cleared.
 */
namespace Hollowgate.Game.data.config;

/// <summary>Checks that a file has exactly one record for each expected key.</summary>
internal sealed class KeyCoverage<TEnum>(string field, IReadOnlyCollection<TEnum> expected)
    where TEnum : struct, Enum
{
    private readonly Dictionary<TEnum, string> _seen = [];

    public KeyCoverage(string field)
        : this(field, Enum.GetValues<TEnum>())
    {
    }

    public TEnum Read(RecordReader record)
    {
        var key = record.Key<TEnum>(field);
        if (!expected.Contains(key))
        {
            throw record.Fail(field, $"{key} does not belong in this list");
        }

        if (_seen.TryGetValue(key, out var earlier))
        {
            throw record.Fail(field, $"{key} is already used by {earlier}");
        }

        // The label now includes the key, so a later duplicate can point to the earlier record by
        // number.
        _seen[key] = record.Label;
        return key;
    }

    public void RequireAll(string file, string section = "")
    {
        foreach (var key in expected)
        {
            if (!_seen.ContainsKey(key))
            {
                throw new GameDataException($"{file}: {section}no record for {typeof(TEnum).Name} member {key} (field \"{field}\").");
            }
        }
    }
}
