using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.data.levels;

/// <summary>
/// The authoring checks over every level file: each file reads cleanly, has as many marks as roads and a
/// "TowerPos" group (build spots), every kind it spawns has a configuration record, and no file sits above a gap
/// in the numbering, every entry in the level folder is a regular file, every build spot has room for its tower
/// (<see cref="TowerRoomCheck"/>), and (given the fastest enemy's speed) no road is too dense to walk. Kinds that no level uses are reported as notes.
/// </summary>
public static partial class LevelContentCheck
{
    /// <param name="fastestEnemySpeed">The fastest configured move speed; 0 skips the road pace check.</param>
    public static (IReadOnlyList<string> Errors, IReadOnlyList<string> Notes) Run(ContentLibrary content, Func<string, bool> hasEnemyConfig, float fastestEnemySpeed = 0f)
    {
        var errors = new List<string>();
        var used = new HashSet<string>(StringComparer.Ordinal);
        var count = LevelFiles.Count(content);
        if (count == 0)
        {
            errors.Add($"{LevelFiles.FileName(1)}: no level files in {LevelFiles.Folder}/");
        }

        for (var n = 1; n <= count; n++)
        {
            var text = content.LoadText(LevelFiles.ResourcePath(n)) ?? string.Empty;
            CheckText(LevelFiles.FileName(n), n, text, hasEnemyConfig, fastestEnemySpeed, errors, used);
        }

        CheckFileNames(content, count, errors);
        CheckEntriesAreFiles(content, errors);

        var notes = LevelVocabulary.Enemies.Concat(LevelVocabulary.Bosses)
            .Where(name => !used.Contains(name))
            .Select(name => UnusedNote + name)
            .ToList();
        return (errors, notes);
    }

    /// <summary>The note naming an enemy kind or boss that no level spawns.</summary>
    public const string UnusedNote = " LIST_ENEMY_WAS_DESIGN: ";

    /// <summary>One warning line over the notes of kinds no level spawns, or null when every kind is met: the
    /// content still passes (a campaign being written meets its kinds level by level), but it should not ship so.</summary>
    public static string? UnusedWarning(IReadOnlyList<string> notes)
    {
        var unused = notes.Where(n => n.StartsWith(UnusedNote, StringComparison.Ordinal)).Select(n => n[UnusedNote.Length..]).ToList();
        if (unused.Count == 0)
        {
            return null;
        }

        var bosses = unused.Count(LevelVocabulary.Bosses.Contains);
        return $"WARNING: no level spawns {unused.Count - bosses} enemy kind(s) and {bosses} boss(es): {string.Join(", ", unused)}";
    }

    /// <summary>
    /// The checks of one level's text, as <see cref="Run"/> makes them for level <paramref name="n"/> in its folder,
    /// each message with the part of the level it is about (the editor marks it on the map).
    /// </summary>
    public static IReadOnlyList<LevelFault> CheckOne(int n, string text, Func<string, bool> hasEnemyConfig, float fastestEnemySpeed = 0f)
    {
        var file = LevelFiles.FileName(n);
        var errors = new List<string>();
        CheckText(file, n, text, hasEnemyConfig, fastestEnemySpeed, errors, new HashSet<string>(StringComparer.Ordinal));
        return [.. errors.Select(e => LevelFault.Locate(file, e))];
    }

    private static void CheckText(string file, int n, string text, Func<string, bool> hasEnemyConfig, float fastestEnemySpeed, List<string> errors, HashSet<string> used)
    {
        if (CheckLevel(file, n, text, hasEnemyConfig, errors, used) is { } level && fastestEnemySpeed > 0f)
        {
            RoadPaceCheck.Check(file, level, fastestEnemySpeed, errors);
        }
    }

    /// <summary>Checks one level; the level as read, or null when it does not read.</summary>
    private static LevelDefinition? CheckLevel(string file, int n, string text, Func<string, bool> hasEnemyConfig, List<string> errors, HashSet<string> used)
    {
        var counts = CountRoadsAndMarks(text);
        var mismatch = counts is { } c && c.Roads != c.Marks;
        if (mismatch)
        {
            errors.Add($"ERROR: Road != MarkRoak: LEVEL{n} ({file}: {counts!.Value.Roads} road(s), {counts.Value.Marks} mark(s))");
        }

        LevelDefinition level;
        try
        {
            level = LevelFileReader.Parse(file, text);
        }
        catch (GameDataException e)
        {
            // The mark count was reported above in the game's own words.
            if (!(mismatch && e.Message.StartsWith($"{file}: marks: ", StringComparison.Ordinal)))
            {
                errors.Add(e.Message);
            }

            return null;
        }

        if (level.BuildSpots.Count == 0)
        {
            errors.Add($"NOT TOWERPOS AT LEVEL: {n} ({file}: buildSpots is empty)");
        }

        CheckJitterStaysInField(file, level, errors);
        TowerRoomCheck.Check(file, level, errors);

        for (var i = 0; i < level.Enemies.Count; i++)
        {
            CheckConfig(file, $"enemies[{i}]", level.Enemies[i], hasEnemyConfig, errors);
            used.Add(level.Enemies[i]);
        }

        if (level.Boss is { } boss)
        {
            CheckConfig(file, "boss", boss, hasEnemyConfig, errors);
            used.Add(boss);
        }

        return level;
    }

    /// <summary>
    /// Enemies walk to jittered copies of the waypoints; past its first waypoint (where enemies walk in from beyond
    /// an edge) no road may send one off the visible field, where no tower can reach it.
    /// </summary>
    private static void CheckJitterStaysInField(string file, LevelDefinition level, List<string> errors)
    {
        var jitter = RoadBand.Jitter;
        for (var r = 0; r < level.Roads.Count; r++)
        {
            var road = level.Roads[r];
            for (var i = 1; i < road.Count; i++)
            {
                var far = new Vector2(MathF.Abs(road[i].X) + jitter.X, MathF.Abs(road[i].Y) + jitter.Y);
                if (far.X > LevelRules.HalfWidth || far.Y > LevelRules.HalfHeight)
                {
                    var (distance, edge) = LevelRules.Beyond(new Vector2(MathF.CopySign(far.X, road[i].X), MathF.CopySign(far.Y, road[i].Y)));
                    errors.Add($"{file}: roads[{r}][{i}]: enemies sent to waypoint {LevelFileReader.Format(road[i])} can stand {LevelFileReader.Format(distance)} beyond the battlefield's {edge} edge, where towers cannot hit them; past the first, waypoints need -{LevelFileReader.Format(LevelRules.HalfWidth - jitter.X)} <= x <= {LevelFileReader.Format(LevelRules.HalfWidth - jitter.X)} and -{LevelFileReader.Format(LevelRules.HalfHeight - jitter.Y)} <= y <= {LevelFileReader.Format(LevelRules.HalfHeight - jitter.Y)}");
                    break;
                }
            }
        }
    }

    private static void CheckConfig(string file, string field, string kind, Func<string, bool> hasEnemyConfig, List<string> errors)
    {
        if (!hasEnemyConfig(kind))
        {
            errors.Add($"{file}: {field}: \"{kind}\" has no enemy configuration record, so it cannot be spawned");
        }
    }

    /// <summary>A file the numbering never reaches would silently never be played.</summary>
    private static void CheckFileNames(ContentLibrary content, int count, List<string> errors)
    {
        foreach (var path in content.List(LevelFiles.Folder))
        {
            var name = Path.GetFileName(path);
            if (LevelFiles.IsDraft(name))
            {
                continue;
            }

            var match = LevelFileName().Match(name);
            if (!match.Success)
            {
                errors.Add($"{name}: not a level file name; level files are named LEVEL_<n>.json, n from 1");
            }
            else if (!int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > count)
            {
                errors.Add(count == LevelFiles.MaxLevels
                    ? $"{name}: the game counts at most {LevelFiles.MaxLevels} levels, so this file is never loaded"
                    : $"{name}: level {count + 1} is missing, so this file is never loaded; levels are numbered from 1 with no gaps");
            }
        }
    }

    /// <summary>A folder (or anything else that is not a regular file) in the level folder is never loaded, and a
    /// folder named like a level would silently cut the numbering short.</summary>
    private static void CheckEntriesAreFiles(ContentLibrary content, List<string> errors)
    {
        var folder = Path.Combine(content.Root, LevelFiles.Folder);
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos().OrderBy(e => e.Name, StringComparer.Ordinal))
        {
            if (entry is DirectoryInfo)
            {
                errors.Add($"{entry.Name}: is a folder, not a level file; level files are regular files named LEVEL_<n>.json");
            }
        }
    }

    /// <summary>The lengths of "roads" and "marks" when both are lists, read leniently; null otherwise.</summary>
    private static (int Roads, int Marks)? CountRoadsAndMarks(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("roads", out var roads) && roads.ValueKind == JsonValueKind.Array
                && root.TryGetProperty("marks", out var marks) && marks.ValueKind == JsonValueKind.Array
                ? (roads.GetArrayLength(), marks.GetArrayLength())
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    [GeneratedRegex("^LEVEL_([1-9][0-9]{0,8})\\.json$", RegexOptions.CultureInvariant)]
    private static partial Regex LevelFileName();
}
