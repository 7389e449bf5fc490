/*
 * Builds damaged inputs in two stages: CsCheck generates a seed index and a list of Edit values,
 * then Apply plays those edits in order on a copy of the seed. Positions are stored as fractions,
 * not offsets, because earlier edits change the length that later ones work on. All the randomness
 * lies in the generated values and Apply adds none, so the same values give the same bytes again.
 */
using System.Text;
using CsCheck;

namespace Hollowgate.Fuzz.Tests;

/// <summary>Byte-level mutations of real files: flips, interesting bytes, cuts, repeats, inserted words of the format,
/// numbers pushed to their edges, splices of two files.</summary>
internal static class Mutations
{
    /// <summary>
    /// At and To are fractions of a length. What Length, Value and Pick mean depends on Kind, and
    /// an edit ignores those its kind does not use.
    /// </summary>
    private readonly record struct Edit(int Kind, double At, int Length, byte Value, int Pick, double To);

    private static readonly byte[] Interesting = "\0\xff\x7f\"{}[],:<>/\n\r=\\-.e0 "u8.ToArray();

    private static readonly byte[][] Numbers =
        [.. new[] { "-1", "0", "-0", "2147483647", "2147483648", "-2147483649", "99999999999999999999", "1e309", "-1e309", "NaN", "0.0", "1.5", "1e-45", "0x10", "007", "+1", "" }
            .Select(Encoding.UTF8.GetBytes)];

    /// <summary>
    /// The upper bound of the first range must match the highest case in Apply; a new kind is not
    /// generated until it is raised.
    /// </summary>
    private static readonly Gen<Edit> AnEdit = Gen.Select(Gen.Int[0, 10], Gen.Double[0, 1], Gen.Int[1, 48], Gen.Byte, Gen.Int[0, 1 << 20], Gen.Double[0, 1],
        (kind, at, length, value, pick, to) => new Edit(kind, at, length, value, pick, to));

    /// <summary>A seed with one to eight edits.</summary>
    public static Gen<byte[]> Of(IReadOnlyList<byte[]> seeds, IReadOnlyList<byte[]> tokens) =>
        Gen.Select(Gen.Int[0, seeds.Count - 1], AnEdit.Array[1, 8], (seed, edits) => Apply(seeds, tokens, seeds[seed], edits));

    private static byte[] Apply(IReadOnlyList<byte[]> seeds, IReadOnlyList<byte[]> tokens, byte[] seed, Edit[] edits)
    {
        // The copy keeps the shared seed arrays unchanged for later inputs and other threads.
        var bytes = new List<byte>(seed);
        foreach (var e in edits)
        {
            // With an empty list this is 0, equal to Count, hence the guards on the cases that
            // index a byte. An edit whose guard fails does nothing.
            var at = (int)(e.At * bytes.Count);
            // Clamped to what is left: at 90 of 100 bytes, a Length of 48 becomes 10.
            var length = Math.Min(e.Length, bytes.Count - at);
            switch (e.Kind)
            {
                case 0 when at < bytes.Count:
                    // The low three bits of Value pick the bit: 13 gives bit 5, a mask of 32.
                    bytes[at] ^= (byte)(1 << (e.Value & 7));
                    break;
                case 1 when at < bytes.Count:
                    bytes[at] = e.Value;
                    break;
                case 2 when at < bytes.Count:
                    bytes[at] = Interesting[e.Pick % Interesting.Length];
                    break;
                case 3:
                    bytes.RemoveRange(at, length);
                    break;
                case 4:
                    // The cast wraps at 256, so a Value of 250 inserts 250, 25, 56 and so on.
                    bytes.InsertRange(at, Enumerable.Range(0, e.Length).Select(i => (byte)(e.Value + (i * 31))));
                    break;
                case 5:
                    // A stretch repeated elsewhere: lists grow, brackets nest deeper.
                    var copy = bytes.GetRange(at, length);
                    bytes.InsertRange((int)(e.To * bytes.Count), copy);
                    break;
                case 6 when tokens.Count > 0:
                    bytes.InsertRange(at, tokens[e.Pick % tokens.Count]);
                    break;
                case 7:
                    ReplaceNumber(bytes, at, Numbers[e.Pick % Numbers.Length]);
                    break;
                case 8:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 9:
                    // Joins the head of the current bytes to the tail of a seed, which may be the
                    // same one.
                    var other = seeds[e.Pick % seeds.Count];
                    var from = (int)(e.To * other.Length);
                    bytes.RemoveRange(at, bytes.Count - at);
                    bytes.AddRange(other.AsSpan(from).ToArray());
                    break;
                case 10 when tokens.Count > 0 && at < bytes.Count:
                    bytes.RemoveRange(at, length);
                    bytes.InsertRange(at, tokens[e.Pick % tokens.Count]);
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>The first run of digits at or after <paramref name="at"/> becomes <paramref name="number"/>.</summary>
    private static void ReplaceNumber(List<byte> bytes, int at, byte[] number)
    {
        // A minus sign before the digits is skipped and stays: -12 replaced by -1 becomes --1.
        // With no digit left, start reaches the end and the number is appended.
        var start = at;
        while (start < bytes.Count && !char.IsAsciiDigit((char)bytes[start]))
        {
            start++;
        }

        var end = start;
        while (end < bytes.Count && (char.IsAsciiDigit((char)bytes[end]) || bytes[end] == '.'))
        {
            end++;
        }

        bytes.RemoveRange(start, end - start);
        bytes.InsertRange(start, number);
    }

    public static byte[][] Words(params string[] words) => [.. words.Select(Encoding.UTF8.GetBytes)];
}
