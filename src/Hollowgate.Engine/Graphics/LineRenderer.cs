/*
 * Keeps its own copy of a list of points and draws it as joined segments, each starting at the
 * screen point where the last one ended.
 */
using System.Numerics;

namespace Hollowgate.Engine.Graphics;

/// <summary>A polyline through world points, relative to the object's position unless <see cref="WorldSpace"/>.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Grows but never shrinks, so after a shorter list the tail still holds old points; PointCount
    /// marks the valid part.
    /// </summary>
    private Vector2[] _points = [];

    public float Width { get; set; } = 0.05f;

    public bool WorldSpace { get; set; } = true;

    public int PointCount { get; private set; }

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (_points.Length < points.Length)
        {
            _points = new Vector2[points.Length];
        }

        points.CopyTo(_points);
        PointCount = points.Length;
    }

    public Vector2 GetPoint(int index) => _points[index];

    public override void Draw(in WorldDrawContext context)
    {
        if (PointCount < 2 || Tint.A == 0)
        {
            return;
        }

        var offset = WorldSpace ? Vector2.Zero : Transform.Position2D;
        // Thin lines stay at least one pixel wide: 0.05 units at 10 pixels per unit would be 0.5.
        var thickness = MathF.Max(1f, Width * context.PixelsPerUnit);
        var previous = context.ToScreen(_points[0] + offset);
        for (var i = 1; i < PointCount; i++)
        {
            var next = context.ToScreen(_points[i] + offset);
            context.Renderer.DrawLine(previous, next, thickness, Tint);
            previous = next;
        }
    }
}
