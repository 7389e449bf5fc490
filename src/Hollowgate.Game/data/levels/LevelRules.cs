using System.Numerics;

namespace Hollowgate.Game.data.levels;

/// <summary>The numbers a level file is held to, with the geometry they need.</summary>
public static class LevelRules
{
    /// <summary>The visible battlefield; enemies outside it cannot be targeted.</summary>
    public const float HalfWidth = 8.7f;

    public const float HalfHeight = 4.8f;

    /// <summary>Half the gameplay view's height: 1280×720 then shows −8.9..8.9 × −5..5, the battlefield with a
    /// margin.</summary>
    public const float ViewHalfHeight = 5f;

    /// <summary>How far beyond an edge a road may start, so that enemies walk in rather than pop up.</summary>
    public const float MaxEntryBeyondEdge = 1.0f;

    /// <summary>A build spot's pad must stay whole on screen.</summary>
    public const float SpotEdgeMargin = 0.7f;

    /// <summary>Half the width and half the depth of a build spot's pad, its shadow included.</summary>
    public static Vector2 SpotPadHalf => new(0.64f, 0.44f);

    /// <summary>The bare ground a pad keeps from the band where a road's enemies walk, so no tower stands in a crowd.</summary>
    public const float SpotRoadGap = 0.12f;

    /// <summary>How far from a road's line a spot's centre must stay, across a level stretch and a vertical one.</summary>
    public static Vector2 SpotRoadClearance => RoadBand.Feet + SpotPadHalf + new Vector2(SpotRoadGap);

    /// <summary>
    /// The keep painted at a road's end, from the end point: half its width and how far it reaches below and above.
    /// A pad inside it would be hidden by its walls.
    /// </summary>
    public const float GateHalfWidth = 1.45f;

    public const float GateBelowEnd = 1.5f;

    public const float GateAboveEnd = 2.8f;

    /// <summary>Whether a spot's pad overlaps the keep at a road's end.</summary>
    public static bool SpotMeetsGate(Vector2 spot, Vector2 end)
    {
        var pad = SpotPadHalf;
        var dy = spot.Y - end.Y;
        return MathF.Abs(spot.X - end.X) < GateHalfWidth + pad.X && dy > -GateBelowEnd - pad.Y && dy < GateAboveEnd + pad.Y;
    }

    /// <summary>Two pads closer than this overlap and cannot be told apart by a tap.</summary>
    public const float SpotSpacing = 1.5f;

    /// <summary>The level finds a road's mark by searching this far (exclusive) from the road's first waypoint.</summary>
    public const float MarkSearchRadius = 5.0f;

    /// <summary>Far more waypoints than a hand-made road needs (the shipped ones have at most 44); a road beyond it is a
    /// generated or broken file, and would make start-up and every enemy's walk crawl.</summary>
    public const int MaxWaypointsPerRoad = 200;

    /// <summary>Half again the roads of the busiest shipped level (4). Each road brings a wave mark, a keep and its own
    /// stream of enemies; the painted ground and the walk checks grow with every road, so a level of hundreds of
    /// copied roads would take minutes to open.</summary>
    public const int MaxRoads = 6;

    /// <summary>About twice the longest shipped road (48 units). With the slowest walk the enemy records allow, an
    /// enemy still crosses such a road in a few minutes, so every level can end; and the ground paints in time.</summary>
    public const float MaxRoadLength = 100f;

    public const int MinWaves = 1;

    public const int MaxWaves = 40;

    public static bool IsInside(Vector2 p, float margin = 0f) =>
        MathF.Abs(p.X) <= HalfWidth - margin && MathF.Abs(p.Y) <= HalfHeight - margin;

    /// <summary>How far a point lies beyond the battlefield, and beyond which edge ("left", "top", ...).</summary>
    public static (float Distance, string Edge) Beyond(Vector2 p)
    {
        var dx = MathF.Abs(p.X) - HalfWidth;
        var dy = MathF.Abs(p.Y) - HalfHeight;
        return dx >= dy
            ? (dx, p.X < 0 ? "left" : "right")
            : (dy, p.Y < 0 ? "bottom" : "top");
    }

    /// <summary>
    /// How much room a spot's pad leaves between itself and the band a road's enemies walk in (negative when the
    /// pad overlaps it). The pad is taken as its bounding box, so the room is never overstated.
    /// </summary>
    public static float SpotRoom(Vector2 spot, IReadOnlyList<Vector2> road) =>
        RoadBand.SignedDistance(spot, road, RoadBand.Feet + SpotPadHalf);

    /// <summary>Distance from a point to the polyline through the road's waypoints.</summary>
    public static float DistanceToRoad(Vector2 p, IReadOnlyList<Vector2> road)
    {
        var best = Vector2.Distance(p, road[0]);
        for (var i = 1; i < road.Count; i++)
        {
            best = MathF.Min(best, DistanceToSegment(p, road[i - 1], road[i]));
        }

        return best;
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + (t * ab));
    }
}
