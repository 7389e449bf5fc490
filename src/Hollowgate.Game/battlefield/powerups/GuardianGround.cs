using System.Numerics;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>
/// Where a guardian group stands when the player sets it down on a road: on the road's line, at the point nearest
/// the tap. Enemies spread a unit either side of the line, so a group left at the band's edge would watch the far
/// half of a wave walk by; from the line its soldiers reach the whole band (their search reach is set for that).
/// A tap away from every road's band leaves the group where it was tapped.
/// </summary>
public static class GuardianGround
{
    public static Vector2 Of(Vector2 tap)
    {
        if (TheLevel.Instance is not { } level)
        {
            return tap;
        }

        var best = tap;
        var bestDistance = float.MaxValue;
        var roads = level.LIST_THE_ROAD;
        for (var r = 0; r < roads.Count; r++)
        {
            var line = roads[r].LIST_POS;
            if (line.Count == 0 || RoadBand.SignedDistance(tap, line, RoadBand.Feet) > 0f)
            {
                continue;
            }

            for (var i = 0; i < line.Count; i++)
            {
                var p = i == 0 ? line[0] : Nearest(tap, line[i - 1], line[i]);
                var d = Vector2.DistanceSquared(tap, p);
                if (d < bestDistance)
                {
                    best = p;
                    bestDistance = d;
                }
            }
        }

        return best;
    }

    private static Vector2 Nearest(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length2 = ab.LengthSquared();
        var t = length2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length2, 0f, 1f);
        return a + (t * ab);
    }
}
