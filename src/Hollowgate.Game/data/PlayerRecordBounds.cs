using System.Globalization;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.data;

/// <summary>
/// What a player record can hold in this game: stars for the levels there are (0 to 3 each), one entry per star-upgrade
/// node of the tree, no more check-in gifts than the calendar has, no amount below zero. A record read from the file
/// is trimmed to these bounds, which keeps everything a player can earn, so a record the game writes is always small
/// enough for its own reader: a save swollen by hand (a million star entries) would otherwise be rewritten larger
/// than the reader takes, and the next start would set it aside as damaged.
/// </summary>
public sealed class PlayerRecordBounds(int levels, IEnumerable<string> nodeIds, int gifts)
{
    /// <summary>Nothing in the game sets achievements; a save may carry a few from elsewhere, no more.</summary>
    public const int MaxAchievements = 100;

    /// <summary>Longer than any id the game writes.</summary>
    public const int MaxIdLength = 100;

    public const int MaxStars = 3;

    /// <summary>The check-in calendar's gifts: five weeks of seven days, one gift a day.</summary>
    public const int CalendarGifts = 35;

    private readonly HashSet<string> _nodeIds = new(nodeIds, StringComparer.Ordinal);

    /// <summary>The bounds of this game: the levels in the content, the nodes of the tree, the calendar's gifts.</summary>
    public static PlayerRecordBounds Of(ContentLibrary content) =>
        new(LevelFiles.Count(content), Enum.GetNames<TheEnumManager.UPGRADE>(), CalendarGifts);

    public int Levels { get; } = Math.Max(0, levels);

    public int Gifts { get; } = Math.Max(0, gifts);

    /// <summary>Trims <paramref name="record"/> to the bounds in place, in time proportional to its size; one line
    /// for each kind of thing that was out of bounds, for the log.</summary>
    public List<string> Trim(ThePlayerData record)
    {
        var notes = new List<string>();
        TrimStars(record, notes);
        var (ids, values) = (record.LIST_ID_OF_UPGRADE_SYSTEM.Count, record.LIST_VALUE_OF_UPGRADE_SYSTEM.Count);
        if (TrimFlags(record.LIST_ID_OF_UPGRADE_SYSTEM, record.LIST_VALUE_OF_UPGRADE_SYSTEM, int.MaxValue, id => _nodeIds.Contains(id)))
        {
            notes.Add($"kept {Count(record.LIST_ID_OF_UPGRADE_SYSTEM.Count)} of {Count(ids)} star-upgrade entries ({Count(values)} values): the others name no node of the tree or repeat one.");
        }

        (ids, values) = (record.LIST_ID_OF_ARCHIVEMENT.Count, record.LIST_VALUE_OF_ARCHIVEMENT.Count);
        if (TrimFlags(record.LIST_ID_OF_ARCHIVEMENT, record.LIST_VALUE_OF_ARCHIVEMENT, MaxAchievements, id => id.Length <= MaxIdLength))
        {
            notes.Add($"kept {Count(record.LIST_ID_OF_ARCHIVEMENT.Count)} of {Count(ids)} achievement entries ({Count(values)} values): the others repeat one, are longer than {MaxIdLength} letters, or come after the first {MaxAchievements}.");
        }

        if (record.iNumberOfGiftsReceived < 0 || record.iNumberOfGiftsReceived > Gifts)
        {
            notes.Add($"{Count(record.iNumberOfGiftsReceived)} check-in gifts taken, of {Count(Gifts)}: kept as {Count(Math.Clamp(record.iNumberOfGiftsReceived, 0, Gifts))}.");
            record.iNumberOfGiftsReceived = Math.Clamp(record.iNumberOfGiftsReceived, 0, Gifts);
        }

        var lastLevel = Math.Max(0, Levels - 1);
        if (record.iCurrentLevel < 0 || record.iCurrentLevel > lastLevel)
        {
            notes.Add($"the level last chosen, index {Count(record.iCurrentLevel)}, is not one of the {Count(Levels)} levels: kept as {Count(Math.Clamp(record.iCurrentLevel, 0, lastLevel))}.");
            record.iCurrentLevel = Math.Clamp(record.iCurrentLevel, 0, lastLevel);
        }

        var negative = 0;
        record.iPlayerGem = NotNegative(record.iPlayerGem, ref negative);
        record.iSkillGuardian = NotNegative(record.iSkillGuardian, ref negative);
        record.iSkillFreeze = NotNegative(record.iSkillFreeze, ref negative);
        record.iSkillBoomFromSky = NotNegative(record.iSkillBoomFromSky, ref negative);
        record.iSkillMineOnRoad = NotNegative(record.iSkillMineOnRoad, ref negative);
        record.iSkillPoison = NotNegative(record.iSkillPoison, ref negative);
        if (negative > 0)
        {
            notes.Add($"{Count(negative)} of the gems and power-up stocks were below zero: kept as 0.");
        }

        return notes;
    }

    private void TrimStars(ThePlayerData record, List<string> notes)
    {
        var normal = record.LIST_STAR_NORMAL;
        if (normal.Count > Levels)
        {
            notes.Add($"{Count(normal.Count)} Normal star entries for {Count(Levels)} levels: the {Count(normal.Count - Levels)} past the last level were dropped.");
            normal.RemoveRange(Levels, normal.Count - Levels);
        }

        // Hard and Nightmare have one entry for each level won in Normal, as a Normal win makes them.
        foreach (var (list, mode) in new[] { (record.LIST_STAR_HARD, "Hard"), (record.LIST_STAR_NIGHTMATE, "Nightmare") })
        {
            if (list.Count > normal.Count)
            {
                notes.Add($"{Count(list.Count)} {mode} star entries for {Count(normal.Count)} levels won in Normal: the {Count(list.Count - normal.Count)} past them were dropped.");
                list.RemoveRange(normal.Count, list.Count - normal.Count);
            }
            else if (list.Count < normal.Count)
            {
                notes.Add($"{Count(list.Count)} {mode} star entries for {Count(normal.Count)} levels won in Normal: the missing ones were added as not won.");
                list.AddRange(Enumerable.Repeat(0, normal.Count - list.Count));
            }
        }

        var outside = ClampStars(normal) + ClampStars(record.LIST_STAR_HARD) + ClampStars(record.LIST_STAR_NIGHTMATE);
        if (outside > 0)
        {
            notes.Add($"{Count(outside)} star entries were not 0 to {MaxStars}: kept within.");
        }
    }

    private static int ClampStars(List<int> list)
    {
        var changed = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is < 0 or > MaxStars)
            {
                list[i] = Math.Clamp(list[i], 0, MaxStars);
                changed++;
            }
        }

        return changed;
    }

    /// <summary>Keeps the first entry of each id that <paramref name="keep"/> takes, up to <paramref name="most"/>,
    /// with its value (false where the value list was short); the value list ends as long as the id list. True when
    /// anything changed.</summary>
    private static bool TrimFlags(List<string> ids, List<bool> values, int most, Func<string, bool> keep)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var keptIds = new List<string>(Math.Min(ids.Count, 64));
        var keptValues = new List<bool>(keptIds.Capacity);
        for (var i = 0; i < ids.Count && keptIds.Count < most; i++)
        {
            var id = ids[i];
            if (id is not null && keep(id) && seen.Add(id))
            {
                keptIds.Add(id);
                keptValues.Add(i < values.Count && values[i]);
            }
        }

        if (keptIds.Count == ids.Count && values.Count == ids.Count)
        {
            return false;
        }

        ids.Clear();
        ids.AddRange(keptIds);
        values.Clear();
        values.AddRange(keptValues);
        return true;
    }

    private static int NotNegative(int value, ref int count)
    {
        if (value >= 0)
        {
            return value;
        }

        count++;
        return 0;
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
