using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// Marks where each road comes onto the field: a pair of banded border stones, one each side of the road just
/// inside the edge, so a player sees at a glance where the enemies will come from.
/// </summary>
internal static class EntryPainter
{
    private const float FieldHalfWidth = 8.7f;
    private const float FieldHalfHeight = 4.8f;

    public static void Paint(Canvas c, MapLook look, RoadLayout layout)
    {
        var band = look switch
        {
            MapLook.RedLand => new Color(70, 96, 128),
            MapLook.SnowLand => new Color(60, 70, 120),
            _ => new Color(150, 48, 44),
        };
        var placed = new List<Vector2>();
        foreach (var road in layout.Roads)
        {
            if (Entry(road) is not var (at, along))
            {
                continue;
            }

            var across = new Vector2(-along.Y, along.X);
            var core = RoadLayout.Core;
            var reach = (MathF.Abs(across.X) * core.X) + (MathF.Abs(across.Y) * core.Y) + RoadLayout.EdgeRadius + 0.3f;
            foreach (var side in new[] { 1f, -1f })
            {
                // Just inside the edge; where a spot or another stone is in the way, a little further in.
                for (var step = 0; step < 5; step++)
                {
                    var p = at + (along * step * 0.5f) + (across * reach * side);
                    if (MathF.Abs(p.Y) < FieldHalfHeight - 0.2f && MathF.Abs(p.X) < FieldHalfWidth - 0.1f && layout.IsFree(p, 0.1f)
                        && !placed.Exists(q => Vector2.Distance(p, q) < 0.8f))
                    {
                        placed.Add(p);
                        Stone(c, p, band);
                        break;
                    }
                }
            }
        }
    }

    /// <summary>Where the road first lies on the field, 0.5 in from the edge, and its heading there; null for a road that never comes on.</summary>
    private static (Vector2 At, Vector2 Along)? Entry(IReadOnlyList<Vector2> road)
    {
        for (var i = 1; i < road.Count; i++)
        {
            var a = road[i - 1];
            var b = road[i];
            var length = Vector2.Distance(a, b);
            if (length < 1e-4f)
            {
                continue;
            }

            for (var t = 0f; t <= length; t += 0.05f)
            {
                var p = Vector2.Lerp(a, b, t / length);
                if (MathF.Abs(p.X) <= FieldHalfWidth - 0.5f && MathF.Abs(p.Y) <= FieldHalfHeight - 0.5f)
                {
                    return (p, (b - a) / length);
                }
            }
        }

        return null;
    }

    private static void Stone(Canvas c, Vector2 p, Color band)
    {
        var stone = new Color(168, 160, 150);
        var s = ArtStyle.Outline(0.022f);
        c.Feather = 8f;
        c.Ellipse(p + new Vector2(0.08f, -0.02f), 0.26f, 0.09f, ArtStyle.Shadow with { A = 120 });
        c.Feather = 1f;
        c.Ellipse(p, 0.2f, 0.07f, ArtStyle.Dim(stone, 0.2f), s);
        Vector2[] body = [p + new Vector2(-0.15f, 0.02f), p + new Vector2(0.15f, 0.02f), p + new Vector2(0.11f, 0.62f), p + new Vector2(0f, 0.72f), p + new Vector2(-0.11f, 0.62f)];
        c.Polygon(body, Hollowgate.Engine.Graphics.Painting.Paint.Linear(p + new Vector2(-0.15f, 0f), p + new Vector2(0.15f, 0f), ArtStyle.Lit(stone, 0.3f), stone, ArtStyle.Dim(stone, 0.35f)), s);
        Vector2[] cloth = [p + new Vector2(-0.14f, 0.36f), p + new Vector2(0.14f, 0.36f), p + new Vector2(0.13f, 0.46f), p + new Vector2(-0.13f, 0.46f)];
        c.Polygon(cloth, band, new Stroke(ArtStyle.Ink, 0.012f));
    }
}
