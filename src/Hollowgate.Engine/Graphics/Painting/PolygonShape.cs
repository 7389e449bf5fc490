/*
 * Walks the edges once, keeping the smallest squared distance and flipping a flag at each crossing
 * to the right, which decides the sign.
 */
using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>A closed polygon (any winding; self-crossing ones fill by the even-odd rule).</summary>
public readonly struct PolygonShape(Vector2[] points) : IShapeDistance
{
    public float Distance(Vector2 p)
    {
        var best = float.MaxValue;
        var inside = false;
        var n = points.Length;
        // Starting j at the last point includes the closing edge.
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var d2 = Segment.DistanceSquared(p, a, b);
            if (d2 < best)
            {
                best = d2;
            }

            // A level edge fails the first test, so the division never meets a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
