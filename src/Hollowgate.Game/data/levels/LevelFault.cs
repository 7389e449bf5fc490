using System.Globalization;
using System.Text.RegularExpressions;

namespace Hollowgate.Game.data.levels;

/// <summary>What a level fault is about: a record field, a whole road, one waypoint, a wave mark or a build spot.</summary>
public enum LevelPartKind
{
    /// <summary>The file as a whole, or a field of the level's records (name, map, hearts, enemies, ...).</summary>
    Field,
    Road,
    Waypoint,
    Mark,
    Spot,
}

/// <summary>Where a fault lies: <see cref="Field"/> names the field ("hearts", "enemies[1]"); the indices say which
/// road, waypoint, mark or spot (−1 where they do not apply).</summary>
public readonly record struct LevelPart(LevelPartKind Kind, string Field, int Index = -1, int Point = -1);

/// <summary>One message of the level check, with the part of the level it is about.</summary>
public sealed partial record LevelFault(string Message, LevelPart Part)
{
    /// <summary>Finds the part a check message names. Every message of the checks starts with the file and the field's
    /// path ("LEVEL_2.json: roads[0][3]: ..."); the two in the game's older words name the count they compare.</summary>
    public static LevelFault Locate(string file, string message)
    {
        if (message.StartsWith("ERROR: Road != MarkRoak", StringComparison.Ordinal))
        {
            return new LevelFault(message, new LevelPart(LevelPartKind.Field, "marks"));
        }

        if (message.StartsWith("NOT TOWERPOS", StringComparison.Ordinal))
        {
            return new LevelFault(message, new LevelPart(LevelPartKind.Field, "buildSpots"));
        }

        var prefix = file + ": ";
        var rest = message.StartsWith(prefix, StringComparison.Ordinal) ? message[prefix.Length..] : message;
        var end = rest.IndexOf(": ", StringComparison.Ordinal);
        var field = end > 0 && FieldName().IsMatch(rest[..end]) ? rest[..end] : "(top level)";
        var match = FieldPath().Match(field);
        if (!match.Success)
        {
            return new LevelFault(message, new LevelPart(LevelPartKind.Field, field));
        }

        var index = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        var point = match.Groups[3].Success ? int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture) : -1;
        var part = match.Groups[1].Value switch
        {
            "roads" when point >= 0 => new LevelPart(LevelPartKind.Waypoint, field, index, point),
            "roads" => new LevelPart(LevelPartKind.Road, field, index),
            "marks" => new LevelPart(LevelPartKind.Mark, field, index),
            "buildSpots" => new LevelPart(LevelPartKind.Spot, field, index),
            _ => new LevelPart(LevelPartKind.Field, field, index),
        };
        return new LevelFault(message, part);
    }

    [GeneratedRegex(@"^(roads|marks|buildSpots|enemies)\[(\d{1,9})\](?:\[(\d{1,9})\])?$", RegexOptions.CultureInvariant)]
    private static partial Regex FieldPath();

    [GeneratedRegex(@"^(?:[A-Za-z]+(?:\[\d{1,9}\])*|\(top level\))$", RegexOptions.CultureInvariant)]
    private static partial Regex FieldName();
}
