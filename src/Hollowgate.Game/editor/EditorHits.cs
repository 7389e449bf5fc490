using System.Numerics;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>What lies under a point of the field: waypoints first (they are small and sit on roads), then marks,
/// then spots, then a road's line.</summary>
public static class EditorHits
{
    public const float WaypointReach = 0.3f;
    public const float MarkReach = 0.55f;
    public const float RoadReach = 0.4f;

    public static LevelPart? PartAt(LevelDefinition level, Vector2 p)
    {
        LevelPart? best = null;
        var nearest = WaypointReach;
        for (var r = 0; r < level.Roads.Count; r++)
        {
            for (var i = 0; i < level.Roads[r].Count; i++)
            {
                var d = Vector2.Distance(p, level.Roads[r][i]);
                if (d <= nearest)
                {
                    nearest = d;
                    best = LevelEdits.Waypoint(r, i);
                }
            }
        }

        if (best is not null)
        {
            return best;
        }

        for (var m = level.Marks.Count - 1; m >= 0; m--)
        {
            if (Vector2.Distance(p, level.Marks[m]) <= MarkReach)
            {
                return LevelEdits.Mark(m);
            }
        }

        for (var s = level.BuildSpots.Count - 1; s >= 0; s--)
        {
            var d = p - level.BuildSpots[s];
            if (MathF.Abs(d.X) <= LevelRules.SpotPadHalf.X && MathF.Abs(d.Y) <= LevelRules.SpotPadHalf.Y)
            {
                return LevelEdits.Spot(s);
            }
        }

        return null;
    }

    /// <summary>The road stretch nearest the point within reach: its road and the index of the waypoint it ends at.</summary>
    public static (int Road, int Before)? StretchAt(LevelDefinition level, Vector2 p)
    {
        (int, int)? best = null;
        var nearest = RoadReach;
        for (var r = 0; r < level.Roads.Count; r++)
        {
            var road = level.Roads[r];
            for (var i = 1; i < road.Count; i++)
            {
                var d = LevelRules.DistanceToSegment(p, road[i - 1], road[i]);
                if (d <= nearest)
                {
                    nearest = d;
                    best = (r, i);
                }
            }
        }

        return best;
    }
}
