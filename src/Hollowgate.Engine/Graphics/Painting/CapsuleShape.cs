using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>A thick segment with round ends, its half width going from <paramref name="radiusA"/> to <paramref name="radiusB"/>.</summary>
public readonly struct CapsuleShape(Vector2 a, Vector2 b, float radiusA, float radiusB) : IShapeDistance
{
    public float Distance(Vector2 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 <= 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        var closest = a + (ab * t);
        return Vector2.Distance(p, closest) - (radiusA + ((radiusB - radiusA) * t));
    }
}
