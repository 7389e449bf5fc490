using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>A rectangle of half size <paramref name="half"/> with corners of radius <paramref name="corner"/>, turned by an angle.</summary>
public readonly struct RoundedRectShape(Vector2 center, Vector2 half, float corner, float angleRadians) : IShapeDistance
{
    private readonly float _cos = MathF.Cos(angleRadians);
    private readonly float _sin = MathF.Sin(angleRadians);

    public float Distance(Vector2 p)
    {
        var d = p - center;
        var x = MathF.Abs((d.X * _cos) + (d.Y * _sin));
        var y = MathF.Abs((-d.X * _sin) + (d.Y * _cos));
        var qx = x - half.X + corner;
        var qy = y - half.Y + corner;
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - corner;
    }
}
