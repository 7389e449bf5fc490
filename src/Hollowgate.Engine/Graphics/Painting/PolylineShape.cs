using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>A band of <paramref name="halfWidth"/> around an open chain of segments, drawn as one shape so that
/// the joins do not darken where the segments overlap.</summary>
public readonly struct PolylineShape(Vector2[] points, float halfWidth) : IShapeDistance
{
    public float Distance(Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 1; i < points.Length; i++)
        {
            var d2 = Segment.DistanceSquared(p, points[i - 1], points[i]);
            if (d2 < best)
            {
                best = d2;
            }
        }

        return MathF.Sqrt(best) - halfWidth;
    }
}
