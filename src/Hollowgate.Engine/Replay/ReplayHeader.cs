/*
 * Keeps an ordered list of text pairs and turns it to bytes and back for the front of a replay.
 * Numbers are stored as culture-independent text through the Set overloads and parsed again on
 * request, so the byte format knows only strings. ToBytes and Read must agree on the layout: a
 * count, then each key followed by its value.
 */
using System.Globalization;
using System.Text;

namespace Hollowgate.Engine.Replay;

/// <summary>What a replay says about itself before its frames: named texts, in the order they were set. The game
/// decides the names (its version, its content, the seed, the level, the record the level started from).</summary>
public sealed class ReplayHeader
{
    private readonly List<KeyValuePair<string, string>> _entries = [];

    public IReadOnlyList<KeyValuePair<string, string>> Entries => _entries;

    public string? this[string key]
    {
        get
        {
            foreach (var e in _entries)
            {
                if (e.Key == key)
                {
                    return e.Value;
                }
            }

            return null;
        }
        set
        {
            // Setting a key again moves it to the end: a, b, then a once more leaves b, a. Null
            // just removes it.
            _entries.RemoveAll(e => e.Key == key);
            if (value is not null)
            {
                _entries.Add(new(key, value));
            }
        }
    }

    public void Set(string key, long value) => this[key] = value.ToString(CultureInfo.InvariantCulture);

    public void Set(string key, ulong value) => this[key] = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "R" writes text that parses back to the same double.
    /// </summary>
    public void Set(string key, double value) => this[key] = value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing key reads as null, which fails to parse, so absent and malformed values both give
    /// the fallback.
    /// </summary>
    public long Long(string key, long fallback = 0) =>
        long.TryParse(this[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public ulong ULong(string key) =>
        ulong.TryParse(this[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public double Double(string key) =>
        double.TryParse(this[key], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write7BitEncodedInt(_entries.Count);
            foreach (var e in _entries)
            {
                w.Write(e.Key);
                w.Write(e.Value);
            }
        }

        return stream.ToArray();
    }

    public static ReplayHeader Read(BinaryReader r)
    {
        var header = new ReplayHeader();
        var count = r.Read7BitEncodedInt();
        // Checked before the loop, so a damaged count cannot ask for a huge number of entries.
        if (count is < 0 or > 10_000)
        {
            throw new InvalidDataException("its header is damaged");
        }

        for (var i = 0; i < count; i++)
        {
            var key = r.ReadString();
            // Added directly, not through the indexer, which keeps the stored order without a
            // search per entry.
            header._entries.Add(new(key, r.ReadString()));
        }

        return header;
    }
}
