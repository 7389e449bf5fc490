using System.Numerics;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>
/// The changes the editor makes to a level, each a new <see cref="LevelDefinition"/> (the old one stays whole for
/// undo). Points are snapped to <see cref="Grid"/>, so the file keeps short numbers. A wave mark belongs to its road:
/// they are added and removed together.
/// </summary>
public static class LevelEdits
{
    /// <summary>The step points snap to, in world units.</summary>
    public const float Grid = 0.05f;

    /// <summary>How far a new road's mark stands from its first waypoint, along it.</summary>
    public const float MarkAlongRoad = 1.6f;

    /// <summary>The length of a new road's first stretch.</summary>
    public const float NewRoadStretch = 2.5f;

    public static Vector2 Snap(Vector2 p) => new(SnapValue(p.X), SnapValue(p.Y));

    private static float SnapValue(float v)
    {
        // Rounded in decimal, so that 2.6 is written "2.6" and not the float just beside it.
        var steps = MathF.Round(v / Grid);
        return (float)Math.Round((decimal)steps * (decimal)Grid, 2);
    }

    /// <summary>A fresh level that passes every check: one road across the field, its mark, a few spots.</summary>
    public static LevelDefinition NewLevel() => new(
        "New Level", LevelVocabulary.Maps[0], 20, 10, 50, null, [LevelVocabulary.Enemies[0]],
        [[new(-9.5f, 0f), new(-4f, 0f), new(0f, 1.5f), new(4f, 1.5f), new(7f, 0f)]],
        [new(-7.9f, 0f)],
        [new(-6f, 1.75f), new(-6f, -1.75f), new(-2f, -1.5f), new(2f, -0.25f), new(4.5f, -1.5f)]);

    public static LevelDefinition Move(LevelDefinition level, LevelPart part, Vector2 to)
    {
        to = Snap(to);
        return part.Kind switch
        {
            LevelPartKind.Waypoint => level with { Roads = Replace(level.Roads, part.Index, Replace(level.Roads[part.Index], part.Point, to)) },
            LevelPartKind.Mark => level with { Marks = Replace(level.Marks, part.Index, to) },
            LevelPartKind.Spot => level with { BuildSpots = Replace(level.BuildSpots, part.Index, to) },
            _ => level,
        };
    }

    /// <summary>Where a part stands now.</summary>
    public static Vector2? PositionOf(LevelDefinition level, LevelPart part) => part.Kind switch
    {
        LevelPartKind.Waypoint when part.Index < level.Roads.Count && part.Point < level.Roads[part.Index].Count => level.Roads[part.Index][part.Point],
        LevelPartKind.Mark when part.Index < level.Marks.Count => level.Marks[part.Index],
        LevelPartKind.Spot when part.Index < level.BuildSpots.Count => level.BuildSpots[part.Index],
        LevelPartKind.Road when part.Index < level.Roads.Count && level.Roads[part.Index].Count > 0 => level.Roads[part.Index][0],
        _ => null,
    };

    /// <summary>Adds a waypoint to road <paramref name="road"/> before its point <paramref name="before"/> (its
    /// count appends one); the new waypoint's part.</summary>
    public static (LevelDefinition Level, LevelPart Added) InsertWaypoint(LevelDefinition level, int road, int before, Vector2 at)
    {
        var points = level.Roads[road].ToList();
        points.Insert(before, Snap(at));
        return (level with { Roads = Replace(level.Roads, road, points) }, Waypoint(road, before));
    }

    /// <summary>Removes a waypoint; a road left with one waypoint is no road, so it goes with its mark.</summary>
    public static LevelDefinition RemoveWaypoint(LevelDefinition level, int road, int point)
    {
        if (level.Roads[road].Count <= 2)
        {
            return RemoveRoad(level, road);
        }

        var points = level.Roads[road].ToList();
        points.RemoveAt(point);
        return level with { Roads = Replace(level.Roads, road, points) };
    }

    /// <summary>A new road from <paramref name="start"/>, one stretch long, running toward the field's middle, with
    /// its wave mark on it.</summary>
    public static (LevelDefinition Level, LevelPart End) AddRoad(LevelDefinition level, Vector2 start)
    {
        start = Snap(start);
        var toward = start.X <= 0f ? 1f : -1f;
        var end = Snap(start + new Vector2(toward * NewRoadStretch, 0f));
        var mark = Snap(start + new Vector2(toward * MarkAlongRoad, 0f));
        var roads = level.Roads.Append([start, end]).ToList();
        var marks = level.Marks.ToList();
        // A mark list that is short of the roads takes the new mark at the new road's place.
        while (marks.Count < roads.Count - 1)
        {
            marks.Add(roads[marks.Count][0]);
        }

        marks.Insert(roads.Count - 1, mark);
        return (level with { Roads = roads, Marks = marks }, Waypoint(roads.Count - 1, 1));
    }

    public static LevelDefinition RemoveRoad(LevelDefinition level, int road)
    {
        var roads = level.Roads.ToList();
        roads.RemoveAt(road);
        var marks = level.Marks.ToList();
        if (road < marks.Count)
        {
            marks.RemoveAt(road);
        }

        return level with { Roads = roads, Marks = marks };
    }

    public static (LevelDefinition Level, LevelPart Added) AddSpot(LevelDefinition level, Vector2 at) =>
        (level with { BuildSpots = [.. level.BuildSpots, Snap(at)] }, new LevelPart(LevelPartKind.Spot, $"buildSpots[{level.BuildSpots.Count}]", level.BuildSpots.Count));

    public static LevelDefinition RemoveSpot(LevelDefinition level, int spot)
    {
        var spots = level.BuildSpots.ToList();
        spots.RemoveAt(spot);
        return level with { BuildSpots = spots };
    }

    /// <summary>Removes what <paramref name="part"/> names: a waypoint, a spot, or a road (a mark takes its road).</summary>
    public static LevelDefinition Remove(LevelDefinition level, LevelPart part) => part.Kind switch
    {
        LevelPartKind.Waypoint => RemoveWaypoint(level, part.Index, part.Point),
        LevelPartKind.Spot => RemoveSpot(level, part.Index),
        LevelPartKind.Mark or LevelPartKind.Road when part.Index < level.Roads.Count => RemoveRoad(level, part.Index),
        _ => level,
    };

    /// <summary>Adds the kind to the level's enemies, or takes it out when it is there (one kind always stays).</summary>
    public static LevelDefinition ToggleEnemy(LevelDefinition level, string kind)
    {
        if (!level.Enemies.Contains(kind))
        {
            // Kept in the order of the game's list, as the shipped levels mostly are.
            return level with { Enemies = [.. level.Enemies, kind] };
        }

        return level.Enemies.Count <= 1 ? level : level with { Enemies = [.. level.Enemies.Where(e => e != kind)] };
    }

    public static LevelPart Waypoint(int road, int point) => new(LevelPartKind.Waypoint, $"roads[{road}][{point}]", road, point);

    public static LevelPart Mark(int index) => new(LevelPartKind.Mark, $"marks[{index}]", index);

    public static LevelPart Spot(int index) => new(LevelPartKind.Spot, $"buildSpots[{index}]", index);

    private static List<T> Replace<T>(IReadOnlyList<T> list, int index, T value)
    {
        var copy = list.ToList();
        copy[index] = value;
        return copy;
    }
}
