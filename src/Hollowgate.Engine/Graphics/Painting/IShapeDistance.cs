using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>A shape as a signed distance in pixels: negative inside, positive outside, zero on the edge.</summary>
public interface IShapeDistance
{
    float Distance(Vector2 p);
}
