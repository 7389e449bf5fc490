using System.Numerics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.services.art;

/// <summary>The roads as smooth curves through their waypoints, and the free room around them and the build spots.</summary>
internal sealed class RoadLayout
{
    /// <summary>Half the width of a painted road, world units.</summary>
    public const float HalfWidth = 0.56f;

    /// <summary>Half the width of the clear ground kept round a build spot's centre.</summary>
    public const float SpotClearance = 0.8f;

    public RoadLayout(IReadOnlyList<IReadOnlyList<Vector2>> roads, IReadOnlyList<Vector2> spots)
    {
        Curves = [.. roads.Where(r => r.Count > 0).Select(r => SmoothPath.CatmullRom(r, 10))];
        Spots = spots;
    }

    public IReadOnlyList<Vector2[]> Curves { get; }

    public IReadOnlyList<Vector2> Spots { get; }

    /// <summary>Distance from a point to the nearest road centreline (infinite when there is no road).</summary>
    public float RoadDistance(Vector2 p)
    {
        var best = float.MaxValue;
        foreach (var curve in Curves)
        {
            if (curve.Length == 1)
            {
                best = MathF.Min(best, Vector2.DistanceSquared(p, curve[0]));
                continue;
            }

            for (var i = 1; i < curve.Length; i++)
            {
                best = MathF.Min(best, SegmentDistanceSquared(p, curve[i - 1], curve[i]));
            }
        }

        return MathF.Sqrt(best);
    }

    /// <summary>Whether a decoration of <paramref name="radius"/> (shadow included) at <paramref name="p"/> stays off every road and spot.</summary>
    public bool IsFree(Vector2 p, float radius)
    {
        foreach (var s in Spots)
        {
            if (Vector2.Distance(p, s) < SpotClearance + radius)
            {
                return false;
            }
        }

        return RoadDistance(p) > HalfWidth + 0.12f + radius;
    }

    public static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var len2 = e.LengthSquared();
        var t = len2 <= 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, e) / len2, 0f, 1f);
        return Vector2.DistanceSquared(p, a + (e * t));
    }
}
