using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>Smooth curves through points (uniform Catmull-Rom), returned as dense polylines.</summary>
public static class SmoothPath
{
    /// <summary>
    /// A curve through every one of <paramref name="points"/> in order, with <paramref name="stepsPerSegment"/>
    /// samples between two points; the ends are kept. One point gives itself; none gives nothing.
    /// </summary>
    public static Vector2[] CatmullRom(IReadOnlyList<Vector2> points, int stepsPerSegment = 12)
    {
        if (points.Count < 3)
        {
            return [.. points];
        }

        stepsPerSegment = Math.Max(1, stepsPerSegment);
        var result = new Vector2[((points.Count - 1) * stepsPerSegment) + 1];
        var k = 0;
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Count - 1)];
            for (var s = 0; s < stepsPerSegment; s++)
            {
                result[k++] = Point(p0, p1, p2, p3, s / (float)stepsPerSegment);
            }
        }

        result[k] = points[^1];
        return result;
    }

    /// <summary>The point at <paramref name="t"/> in [0, 1] of the segment from <paramref name="p1"/> to <paramref name="p2"/>.</summary>
    public static Vector2 Point(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
