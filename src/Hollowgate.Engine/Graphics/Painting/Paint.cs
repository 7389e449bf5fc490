using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>
/// What a shape is filled with: one colour, a linear gradient from <see cref="From"/> to <see cref="To"/>, or a
/// radial one from <see cref="From"/> out to the radius. Gradients have two or three stops (the middle one at
/// half way). Points are in the canvas's coordinates.
/// </summary>
public readonly struct Paint
{
    private Paint(PaintKind kind, Color a, Color b, Color c, bool threeStops, Vector2 from, Vector2 to, float radius)
    {
        Kind = kind;
        A = a;
        B = b;
        C = c;
        ThreeStops = threeStops;
        From = from;
        To = to;
        Radius = radius;
    }

    public PaintKind Kind { get; }

    public Color A { get; }

    public Color B { get; }

    public Color C { get; }

    public bool ThreeStops { get; }

    public Vector2 From { get; }

    public Vector2 To { get; }

    public float Radius { get; }

    public static implicit operator Paint(Color c) => Solid(c);

    public static Paint Solid(Color c) => new(PaintKind.Solid, c, c, c, false, default, default, 0f);

    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        new(PaintKind.Linear, start, end, end, false, from, to, 0f);

    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color middle, Color end) =>
        new(PaintKind.Linear, start, middle, end, true, from, to, 0f);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new(PaintKind.Radial, inner, outer, outer, false, center, default, radius);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color middle, Color outer) =>
        new(PaintKind.Radial, inner, middle, outer, true, center, default, radius);

    /// <summary>The same paint with its points mapped by <paramref name="map"/> and its radius scaled.</summary>
    public Paint Mapped(Func<Vector2, Vector2> map, float scale) =>
        new(Kind, A, B, C, ThreeStops, map(From), map(To), Radius * scale);

    /// <summary>The gradient position in [0, 1] at a point (0 for a solid colour).</summary>
    public float Position(Vector2 p)
    {
        switch (Kind)
        {
            case PaintKind.Linear:
                var axis = To - From;
                var len2 = axis.LengthSquared();
                return len2 <= 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - From, axis) / len2, 0f, 1f);
            case PaintKind.Radial:
                return Radius <= 1e-6f ? 1f : Math.Clamp(Vector2.Distance(p, From) / Radius, 0f, 1f);
            default:
                return 0f;
        }
    }

    public Color At(Vector2 p)
    {
        if (Kind == PaintKind.Solid)
        {
            return A;
        }

        var t = Position(p);
        if (!ThreeStops)
        {
            return Color.Lerp(A, B, t);
        }

        return t < 0.5f ? Color.Lerp(A, B, t * 2f) : Color.Lerp(B, C, (t - 0.5f) * 2f);
    }
}
