/*
 * Turns the point into the ellipse's own axes with a stored cosine and sine, then estimates the
 * signed distance from two scaled lengths.
 */
using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>An ellipse turned by an angle; the distance is a close approximation, exact on the axes.</summary>
public readonly struct EllipseShape(Vector2 center, float radiusX, float radiusY, float angleRadians) : IShapeDistance
{
    private readonly float _cos = MathF.Cos(angleRadians);
    private readonly float _sin = MathF.Sin(angleRadians);

    public float Distance(Vector2 p)
    {
        var d = p - center;
        var x = (d.X * _cos) + (d.Y * _sin);
        var y = (-d.X * _sin) + (d.Y * _cos);
        var k0 = MathF.Sqrt((x * x / (radiusX * radiusX)) + (y * y / (radiusY * radiusY)));
        // At the centre k1 is zero as well, so the division below would give NaN.
        if (k0 < 1e-5f)
        {
            return -MathF.Min(radiusX, radiusY);
        }

        var k1 = MathF.Sqrt((x * x / (radiusX * radiusX * radiusX * radiusX)) + (y * y / (radiusY * radiusY * radiusY * radiusY)));
        // With radii 4 and 2, the point (6, 0) gives 1.5 * 0.5 / 0.375 = 2.
        return k0 * (k0 - 1f) / k1;
    }
}
