using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>
/// What the editor draws over the field: each road's line through its waypoints (so a road being dragged shows at
/// once, before its ground is painted again), a handle on every waypoint, the selected part's ring, and a red mark
/// on every part the check faults. It reads the level each frame and allocates nothing.
/// </summary>
public sealed class EditorOverlay : Renderer
{
    public const float HandleRadius = 0.16f;
    public const float FaultRadius = 0.62f;

    public static Color RoadLine => new(255, 244, 214, 150);

    public static Color Handle => new(255, 244, 214);

    public static Color HandleEdge => new(40, 28, 18);

    public static Color Selected => new(255, 206, 64);

    public static Color Fault => new(228, 40, 40, 170);

    public EditorController? Controller { get; set; }

    public override void Draw(in WorldDrawContext context)
    {
        if (Controller?.Session is not { } session)
        {
            return;
        }

        var level = session.Document.Level;
        var ppu = context.PixelsPerUnit;
        Edges(context);
        var faults = session.Faults;
        for (var f = 0; f < faults.Count; f++)
        {
            var part = faults[f].Part;
            if (part.Kind == LevelPartKind.Road && part.Index < level.Roads.Count)
            {
                Line(context, level.Roads[part.Index], 0.22f * ppu, Fault);
            }
            else if (LevelEdits.PositionOf(level, part) is { } at)
            {
                context.Renderer.DrawCircle(context.ToScreen(at), FaultRadius * ppu, Fault);
            }
        }

        for (var r = 0; r < level.Roads.Count; r++)
        {
            Line(context, level.Roads[r], MathF.Max(2f, 0.05f * ppu), RoadLine);
        }

        var selected = Controller.Selected;
        if (selected is { } s && LevelEdits.PositionOf(level, s) is { } pick)
        {
            // A ring, so the spot's pad or the mark's skull still shows inside it.
            var radius = s.Kind == LevelPartKind.Waypoint ? HandleRadius * 2f : FaultRadius;
            Ring(context, context.ToScreen(pick), radius * ppu, MathF.Max(2f, 0.06f * ppu), Selected);
        }

        for (var r = 0; r < level.Roads.Count; r++)
        {
            var road = level.Roads[r];
            for (var i = 0; i < road.Count; i++)
            {
                var at = context.ToScreen(road[i]);
                context.Renderer.DrawCircle(at, (HandleRadius + 0.03f) * ppu, HandleEdge);
                context.Renderer.DrawCircle(at, HandleRadius * ppu, i == road.Count - 1 ? Selected : Handle);
            }
        }
    }

    public static Color Edge => new(255, 244, 214, 90);

    /// <summary>The battlefield's edges: past the first, every waypoint and every spot stays inside them.</summary>
    private static void Edges(in WorldDrawContext context)
    {
        var w = LevelRules.HalfWidth;
        var h = LevelRules.HalfHeight;
        var a = context.ToScreen(new Vector2(-w, h));
        var b = context.ToScreen(new Vector2(w, h));
        var c = context.ToScreen(new Vector2(w, -h));
        var d = context.ToScreen(new Vector2(-w, -h));
        context.Renderer.DrawLine(a, b, 1f, Edge);
        context.Renderer.DrawLine(b, c, 1f, Edge);
        context.Renderer.DrawLine(c, d, 1f, Edge);
        context.Renderer.DrawLine(d, a, 1f, Edge);
    }

    private const int RingSegments = 24;

    private static void Ring(in WorldDrawContext context, Vector2 centre, float radius, float thickness, Color color)
    {
        var previous = centre + new Vector2(radius, 0f);
        for (var i = 1; i <= RingSegments; i++)
        {
            var angle = i * MathF.Tau / RingSegments;
            var next = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
            context.Renderer.DrawLine(previous, next, thickness, color);
            previous = next;
        }
    }

    private static void Line(in WorldDrawContext context, IReadOnlyList<Vector2> road, float thickness, Color color)
    {
        for (var i = 1; i < road.Count; i++)
        {
            context.Renderer.DrawLine(context.ToScreen(road[i - 1]), context.ToScreen(road[i]), thickness, color);
        }
    }
}
