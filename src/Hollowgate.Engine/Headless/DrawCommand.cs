using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Headless;

public enum DrawKind
{
    Image,
    RadialImage,
    Rectangle,
    Line,
    Circle,
    Text,
}

/// <summary>One recorded draw call of the headless renderer: what a window would have shown, for tests, with
/// the clip rectangle it was drawn under (null when unclipped).</summary>
public readonly record struct DrawCommand(DrawKind Kind, RectF Rect, Color Color, string? Name, float Extra, bool Flip, RectF? Clip = null)
{
    public Vector2 Center => Rect.Center;
}
