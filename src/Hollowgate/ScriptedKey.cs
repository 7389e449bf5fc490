using System.Globalization;
using Hollowgate.Engine.Platform;

namespace Hollowgate;

/// <summary>A key press given on the command line: the key and the frame (from 1) in which it goes down.</summary>
internal readonly record struct ScriptedKey(Key Key, long Frame)
{
    /// <summary>Reads "NAME@FRAME" with NAME a key the game reads; null for anything else.</summary>
    public static ScriptedKey? Parse(string? text)
    {
        var at = text?.IndexOf('@', StringComparison.Ordinal) ?? -1;
        if (text is null || at <= 0 || char.IsDigit(text[0])
            || !Enum.TryParse<Key>(text.AsSpan(0, at), ignoreCase: true, out var key) || key == Key.None || !Enum.IsDefined(key)
            || !long.TryParse(text.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0)
        {
            return null;
        }

        return new ScriptedKey(key, frame);
    }
}
