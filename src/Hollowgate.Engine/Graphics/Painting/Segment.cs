using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>The point-to-segment measure the chain shapes share.</summary>
internal static class Segment
{
    /// <summary>Squared distance from <paramref name="p"/> to the segment from <paramref name="a"/> to
    /// <paramref name="b"/>; a segment of no length counts as its first point.</summary>
    public static float DistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var w = p - a;
        var len2 = e.LengthSquared();
        var t = len2 <= 1e-9f ? 0f : Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f);
        return (w - (e * t)).LengthSquared();
    }
}
