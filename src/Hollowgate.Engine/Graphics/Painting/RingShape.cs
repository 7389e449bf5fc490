using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>A band of <paramref name="halfWidth"/> either side of a circle.</summary>
public readonly struct RingShape(Vector2 center, float radius, float halfWidth) : IShapeDistance
{
    public float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, center) - radius) - halfWidth;
}
