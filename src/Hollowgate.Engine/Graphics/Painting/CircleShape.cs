/*
 * Gets the signed distance by subtracting the radius from the distance to the centre.
 */
using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

public readonly struct CircleShape(Vector2 center, float radius) : IShapeDistance
{
    public float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;
}
