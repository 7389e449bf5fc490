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
            var a = points[i - 1];
            var e = points[i] - a;
            var w = p - a;
            var len2 = e.LengthSquared();
            var t = len2 <= 1e-9f ? 0f : Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f);
            var d2 = (w - (e * t)).LengthSquared();
            if (d2 < best)
            {
                best = d2;
            }
        }

        return MathF.Sqrt(best) - halfWidth;
    }
}
