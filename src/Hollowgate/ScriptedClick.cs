using System.Globalization;
using System.Numerics;

namespace Hollowgate;

/// <summary>A click given on the command line: a window point and the frame (from 1) in which it presses.</summary>
internal readonly record struct ScriptedClick(Vector2 Point, long Frame)
{
    /// <summary>Reads "X,Y@FRAME"; null when the text is not that shape or the numbers are out of range (the float
    /// parser takes "NaN" and "Infinity", and a run of digits too long for a float, as numbers: none is a point).</summary>
    public static ScriptedClick? Parse(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var at = text.IndexOf('@', StringComparison.Ordinal);
        var comma = text.IndexOf(',', StringComparison.Ordinal);
        if (at < 0 || comma < 0 || comma > at)
        {
            return null;
        }

        const NumberStyles number = NumberStyles.AllowDecimalPoint;
        var inv = CultureInfo.InvariantCulture;
        if (!float.TryParse(text.AsSpan(0, comma), number, inv, out var x)
            || !float.TryParse(text.AsSpan(comma + 1, at - comma - 1), number, inv, out var y)
            || !float.IsFinite(x)
            || !float.IsFinite(y)
            || !long.TryParse(text.AsSpan(at + 1), NumberStyles.None, inv, out var frame)
            || frame <= 0)
        {
            return null;
        }

        return new ScriptedClick(new Vector2(x, y), frame);
    }
}
