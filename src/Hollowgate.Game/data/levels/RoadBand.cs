using System.Numerics;

namespace Hollowgate.Game.data.levels;

/// <summary>
/// Where a road's enemies can stand. An enemy walks straight from one jittered waypoint to the next, and every
/// jittered point lies within <see cref="JitterX"/> across and <see cref="JitterY"/> up or down of
/// its waypoint, so every position it takes lies inside that box swept along the road's polyline. The painted road,
/// the build spots and the checks on level files are all measured from this band.
/// </summary>
public static class RoadBand
{
    /// <summary>Half the width of the footprint (the ground shadow) of the widest ordinary walker.</summary>
    public const float FootHalfWidth = 0.38f;

    /// <summary>Half the depth of that footprint: shadows are seen flat, about a third as deep as wide.</summary>
    public const float FootHalfDepth = 0.12f;

    /// <summary>How far a road's waypoint is jittered for each enemy, across and up or down.</summary>
    public const float JitterX = 0.4f;

    public const float JitterY = 1.0f;

    /// <summary>How far an enemy's feet may be from the road's polyline, across and along y.</summary>
    public static Vector2 Jitter => new(JitterX, JitterY);

    /// <summary>The box that, swept along the road, holds every enemy's whole footprint.</summary>
    public static Vector2 Feet => Jitter + new Vector2(FootHalfWidth, FootHalfDepth);

    /// <summary>The convex outline of each segment of the road swept by a box of half extents <paramref name="half"/>.</summary>
    public static SweptBox[] Sweep(IReadOnlyList<Vector2> road, Vector2 half)
    {
        if (road.Count == 1)
        {
            return [new SweptBox(road[0], road[0], half)];
        }

        var boxes = new SweptBox[Math.Max(0, road.Count - 1)];
        for (var i = 1; i < road.Count; i++)
        {
            boxes[i - 1] = new SweptBox(road[i - 1], road[i], half);
        }

        return boxes;
    }

    /// <summary>Distance from <paramref name="p"/> to the road swept by the box, negative inside it.</summary>
    public static float SignedDistance(Vector2 p, IReadOnlyList<Vector2> road, Vector2 half)
    {
        var best = float.MaxValue;
        foreach (var box in Sweep(road, half))
        {
            best = MathF.Min(best, box.SignedDistance(p));
        }

        return best;
    }
}

/// <summary>A segment swept by an axis-aligned box: a convex polygon of four to six corners, counter-clockwise.</summary>
public readonly struct SweptBox
{
    private readonly Vector2[] _corners;
    private readonly Vector2 _a;
    private readonly Vector2 _b;
    private readonly Vector2 _half;

    public SweptBox(Vector2 a, Vector2 b, Vector2 half)
    {
        _a = a;
        _b = b;
        _half = half;
        Vector2[] points =
        [
            a + new Vector2(-half.X, -half.Y), a + new Vector2(half.X, -half.Y), a + new Vector2(half.X, half.Y), a + new Vector2(-half.X, half.Y),
            b + new Vector2(-half.X, -half.Y), b + new Vector2(half.X, -half.Y), b + new Vector2(half.X, half.Y), b + new Vector2(-half.X, half.Y),
        ];
        _corners = Hull(points);
        Min = Vector2.Min(a, b) - half;
        Max = Vector2.Max(a, b) + half;
    }

    /// <summary>The bounding box of the outline.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>The same segment swept by a box <paramref name="margin"/> larger each way: it holds every point
    /// within <paramref name="margin"/> of this outline.</summary>
    public SweptBox Widened(float margin) => new(_a, _b, _half + new Vector2(margin));

    /// <summary>Where the outline crosses the horizontal line at <paramref name="y"/>, from <paramref name="left"/>
    /// to <paramref name="right"/>; false when it does not reach that line.</summary>
    public bool Span(float y, out float left, out float right)
    {
        left = float.MaxValue;
        right = float.MinValue;
        var n = _corners.Length;
        for (var i = 0; i < n; i++)
        {
            var a = _corners[i];
            var b = _corners[(i + 1) % n];
            if ((y < a.Y && y < b.Y) || (y > a.Y && y > b.Y))
            {
                continue;
            }

            var x = a.Y == b.Y ? MathF.Min(a.X, b.X) : a.X + ((b.X - a.X) * (y - a.Y) / (b.Y - a.Y));
            var x2 = a.Y == b.Y ? MathF.Max(a.X, b.X) : x;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x2);
        }

        return left <= right;
    }

    /// <summary>Distance from <paramref name="p"/> to the outline, negative inside.</summary>
    public float SignedDistance(Vector2 p)
    {
        var inside = true;
        var best = float.MaxValue;
        var n = _corners.Length;
        for (var i = 0; i < n; i++)
        {
            var a = _corners[i];
            var b = _corners[(i + 1) % n];
            var e = b - a;
            if ((e.X * (p.Y - a.Y)) - (e.Y * (p.X - a.X)) < 0f)
            {
                inside = false;
            }

            var len2 = e.LengthSquared();
            var t = len2 <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, e) / len2, 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + (e * t)));
        }

        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    /// <summary>The convex hull, counter-clockwise, without repeated or collinear corners.</summary>
    private static Vector2[] Hull(Vector2[] points)
    {
        Array.Sort(points, (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        var hull = new Vector2[points.Length * 2];
        var k = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            var start = k;
            for (var j = 0; j < points.Length; j++)
            {
                var p = points[pass == 0 ? j : points.Length - 1 - j];
                while (k >= start + 2 && Cross(hull[k - 2], hull[k - 1], p) <= 1e-9f)
                {
                    k--;
                }

                hull[k++] = p;
            }

            k--;
        }

        return hull[..k];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
}
