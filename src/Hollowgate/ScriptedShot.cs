using System.Globalization;

namespace Hollowgate;

/// <summary>A screenshot asked for on the command line: the PNG to write and the frame (from 1) after which it is taken.</summary>
internal readonly record struct ScriptedShot(string File, long Frame)
{
    /// <summary>Reads "FILE@FRAME" (the last @ divides, so a file name may hold one); null for anything else.</summary>
    public static ScriptedShot? Parse(string? text)
    {
        var at = text?.LastIndexOf('@') ?? -1;
        if (text is null || at <= 0 || string.IsNullOrWhiteSpace(text[..at])
            || !long.TryParse(text.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0)
        {
            return null;
        }

        return new ScriptedShot(text[..at], frame);
    }
}
