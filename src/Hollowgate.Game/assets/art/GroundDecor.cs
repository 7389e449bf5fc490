/*
 * Chooses the place, kind and size of each plant, stone or crack by hashing its grid cell with the
 * seed, so the same seed, look and layout give the same scenery. Scatter first walks the whole
 * grid and only collects what the layout has room for, then paints the small items and after them
 * the large ones. DrawSmall and DrawLarge turn a hashed draw and the look into a call to one of
 * the shape helpers, which paint around a point p in world units with y up. No state is kept
 * between calls, and within each helper later shapes cover earlier ones.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// Scatters small decorations over the ground on a jittered grid. Each one is kept whole outside the roads and the
/// build spots (its shadow included), and the larger ones (trees, bushes, rock piles) only grow near the edges,
/// where they frame the field without hiding the play.
/// </summary>
internal static class GroundDecor
{
    /// <summary>
    /// Grid spacing in world units, with at most one decoration per cell. Changing it changes the
    /// cell count and the ids, and so reshuffles the scenery of every seed.
    /// </summary>
    private const float Cell = 0.42f;

    public static void Scatter(Canvas canvas, MapLook look, RoadLayout layout, int seed)
    {
        var small = new List<(Vector2 P, int Kind, int Id)>();
        var large = new List<(Vector2 P, float Size, int Id)>();
        // The cast drops the partial cell at the end: 18 / 0.42 = 42.9 gives 42 columns, and 10 /
        // 0.42 = 23.8 gives 23 rows, counted from the left and the bottom.
        var nx = (int)(2 * GroundPainter.HalfWidthUnits / Cell);
        var ny = (int)(2 * GroundPainter.HalfHeightUnits / Cell);
        for (var j = 0; j < ny; j++)
        {
            for (var i = 0; i < nx; i++)
            {
                // Unique per cell, because i stays below nx. The shape helpers hash it in place of
                // i and j, so neighbours of the same kind still differ.
                var id = (j * nx) + i;
                // The hash shifts the point by up to one cell from the cell's lower left corner.
                // The numbers 1 to 5 in these calls keep a cell's draws apart; reusing one would
                // tie two choices together.
                var p = new Vector2(
                    -GroundPainter.HalfWidthUnits + ((i + PaintHash.Unit(i, j, 1, seed)) * Cell),
                    -GroundPainter.HalfHeightUnits + ((j + PaintHash.Unit(i, j, 2, seed)) * Cell));
                var roll = PaintHash.Unit(i, j, 3, seed);
                // Runs from 0 at 7.3 across or 3.5 up to 1 at the field's border (9 and 5), and is
                // negative in the middle. At (8.15, 0) it is 0.85 / 1.7 = 0.5, so rolls below 0.2
                // + 0.175 = 0.375 ask for a large item.
                var edge = MathF.Max((MathF.Abs(p.X) - 7.3f) / 1.7f, (MathF.Abs(p.Y) - 3.5f) / 1.5f);
                if (edge > 0f && roll < 0.2f + (0.35f * edge))
                {
                    var size = PaintHash.Range(0.32f, 0.55f, i, j, 4, seed);
                    if (layout.IsFree(p, size + 0.15f))
                    {
                        large.Add((p, size, id));
                        continue;
                    }
                }

                // The same roll decides both sizes. The large threshold peaks at 0.55, so a cell
                // whose large item found no room cannot pass this test and stays bare.
                if (roll > 0.62f)
                {
                    // Scales the draw to a whole number from 0 to 3, the four kinds DrawSmall
                    // tells apart.
                    var kind = (int)(PaintHash.Unit(i, j, 5, seed) * 4f);
                    if (layout.IsFree(p, 0.22f))
                    {
                        small.Add((p, kind, id));
                    }
                }
            }
        }

        // Small items go first so that a tree or rock pile covers them where they overlap.
        foreach (var (p, kind, id) in small)
        {
            DrawSmall(canvas, look, p, kind, id, seed);
        }

        // Far ones first, so that lower ones overlap the ones behind them.
        foreach (var (p, size, id) in large.OrderByDescending(t => t.P.Y).ThenBy(t => t.P.X))
        {
            DrawLarge(canvas, look, p, size, id, seed);
        }
    }

    private static void DrawSmall(Canvas c, MapLook look, Vector2 p, int kind, int id, int seed)
    {
        // Size factor shared by the stones, tufts, drifts and cracks; pebbles and flowers draw
        // their own sizes instead.
        var r = PaintHash.Range(0.6f, 1.1f, id, 9, 0, seed);
        switch (look, kind)
        {
            case (MapLook.SnowLand, 0):
                Drift(c, p, r);
                break;
            case (MapLook.SnowLand, 1):
                Stone(c, p, 0.09f * r, new Color(120, 136, 170), snowCap: true);
                break;
            case (MapLook.SnowLand, 2):
                Tuft(c, p, r * 0.8f, new Color(120, 150, 120), new Color(200, 214, 190), id, seed);
                break;
            case (MapLook.SnowLand, _):
                Pebbles(c, p, new Color(150, 166, 198), id, seed);
                break;
            case (MapLook.RedLand, 0):
                Crack(c, p, r, new Color(110, 54, 34, 200), id, seed);
                break;
            case (MapLook.RedLand, 1):
                Stone(c, p, 0.1f * r, new Color(150, 86, 60), snowCap: false);
                break;
            case (MapLook.RedLand, 2):
                Tuft(c, p, r, new Color(176, 140, 56), new Color(236, 206, 110), id, seed);
                break;
            case (MapLook.RedLand, _):
                Pebbles(c, p, new Color(124, 64, 40), id, seed);
                break;
            // Only looks other than snow and red land get here, because the arms above take every
            // kind for those two. Kinds 2 and 3 both end in the default, so tufts are twice as
            // common here as flowers or stones.
            case (_, 0):
                Flowers(c, p, id, seed);
                break;
            case (_, 1):
                Stone(c, p, 0.085f * r, new Color(150, 150, 140), snowCap: false);
                break;
            default:
                Tuft(c, p, r, new Color(52, 112, 40), new Color(150, 206, 84), id, seed);
                break;
        }
    }

    private static void DrawLarge(Canvas c, MapLook look, Vector2 p, float size, int id, int seed)
    {
        // A draw of its own, separate from the roll that placed the item, so the mix does not
        // shift towards the border. The thresholds below are cumulative: on red land 0.55 and 0.8
        // mean 55% rocks, 25% dead trees and 20% bushes.
        var pick = PaintHash.Unit(id, 0, 13, seed);
        switch (look)
        {
            case MapLook.SnowLand:
                if (pick < 0.7f)
                {
                    Pine(c, p, size, new Color(46, 104, 88), snowy: true);
                }
                else
                {
                    RockPile(c, p, size, new Color(118, 134, 172), snowy: true);
                }

                break;
            case MapLook.RedLand:
                if (pick < 0.55f)
                {
                    RockPile(c, p, size, new Color(168, 82, 52), snowy: false);
                }
                else if (pick < 0.8f)
                {
                    DeadTree(c, p, size);
                }
                else
                {
                    Bush(c, p, size * 0.8f, new Color(150, 130, 60));
                }

                break;
            default:
                if (pick < 0.5f)
                {
                    Tree(c, p, size, new Color(62, 138, 54));
                }
                else if (pick < 0.85f)
                {
                    Bush(c, p, size * 0.75f, new Color(70, 146, 56));
                }
                else
                {
                    Pine(c, p, size, new Color(40, 110, 64), snowy: false);
                }

                break;
        }
    }

    // Decorations cast the house shadow, softer the wider they are.
    private static void SoftShadow(Canvas c, Vector2 p, float rx, float ry, byte alpha = 80) =>
        ArtStyle.GroundShadow(c, p + ArtStyle.ShadowOffset, rx, ry, MathF.Max(4f, rx * c.Scale * 0.5f), alpha);

    private static void Tuft(Canvas c, Vector2 p, float s, Color dark, Color light, int id, int seed)
    {
        // Gives 4 to 6 blades. The division by n - 1 below needs at least two.
        var n = 4 + (int)(PaintHash.Unit(id, 1, 21, seed) * 3f);
        for (var k = 0; k < n; k++)
        {
            // Spreads the blades evenly from -0.5 to 0.5, so the outer ones root further out and
            // lean outwards: the first leans -0.08 before its jitter of up to 0.03.
            var t = (k / (float)(n - 1)) - 0.5f;
            var lean = (t * 0.16f) + PaintHash.Range(-0.03f, 0.03f, id, k, 22, seed);
            var height = s * PaintHash.Range(0.12f, 0.2f, id, k, 23, seed);
            var root = p + new Vector2(t * 0.09f * s, 0f);
            c.Line(root, root + new Vector2(lean * s, height), 0.035f, Paint.Linear(root, root + new Vector2(0, height), dark, light), widthB: 0.006f);
        }
    }

    private static void Flowers(Canvas c, Vector2 p, int id, int seed)
    {
        Color[] petals = [new(255, 250, 240), new(255, 214, 72), new(240, 120, 170), new(170, 150, 255)];
        // One colour for the whole patch. Scaling by the array's length keeps the index valid when
        // colours are added or removed.
        var petal = petals[(int)(PaintHash.Unit(id, 2, 31, seed) * petals.Length)];
        Tuft(c, p + new Vector2(0, -0.02f), 0.7f, new Color(52, 112, 40), new Color(140, 196, 80), id, seed);
        for (var k = 0; k < 3; k++)
        {
            var q = p + new Vector2(PaintHash.Range(-0.08f, 0.08f, id, k, 32, seed), PaintHash.Range(0.02f, 0.1f, id, k, 33, seed));
            for (var a = 0; a < 5; a++)
            {
                var ang = a * MathF.Tau / 5f;
                c.Circle(q + (new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * 0.022f), 0.016f, petal, new Stroke(ArtStyle.Dim(petal, 0.5f), 0.006f));
            }

            // Painted after the petals to cover their inner ends, which reach to 0.022 - 0.016 =
            // 0.006 from the middle.
            c.Circle(q, 0.013f, new Color(250, 190, 40));
        }
    }

    private static void Stone(Canvas c, Vector2 p, float r, Color tone, bool snowCap)
    {
        SoftShadow(c, p, r * 1.3f, r * 0.7f);
        c.Ellipse(p, r * 1.2f, r * 0.8f, ArtStyle.Shaded(p, r, tone), ArtStyle.Outline(0.018f));
        c.Ellipse(p + new Vector2(-r * 0.35f, r * 0.3f), r * 0.4f, r * 0.2f, ArtStyle.Lit(tone, 0.45f) with { A = 150 });
        if (snowCap)
        {
            // The cap's top, at 0.7 r, stays below the stone's own at 0.8 r, so the outline
            // remains visible around it.
            c.Ellipse(p + new Vector2(0, r * 0.35f), r * 0.9f, r * 0.35f, new Color(250, 252, 255));
        }
    }

    private static void Pebbles(Canvas c, Vector2 p, Color tone, int id, int seed)
    {
        for (var k = 0; k < 3; k++)
        {
            // With the widest pebble at 0.042, nothing goes beyond 0.142 sideways, which is within
            // the 0.22 that Scatter checked.
            var q = p + new Vector2(PaintHash.Range(-0.1f, 0.1f, id, k, 41, seed), PaintHash.Range(-0.06f, 0.06f, id, k, 42, seed));
            var r = PaintHash.Range(0.018f, 0.035f, id, k, 43, seed);
            c.Ellipse(q, r * 1.2f, r, ArtStyle.Shaded(q, r, tone), new Stroke(ArtStyle.Dim(tone, 0.6f), 0.008f));
        }
    }

    private static void Crack(Canvas c, Vector2 p, float s, Color ink, int id, int seed)
    {
        var pts = new List<Vector2> { p };
        var dir = PaintHash.Range(0f, MathF.Tau, id, 0, 51, seed);
        var q = p;
        for (var k = 0; k < 4; k++)
        {
            // The heading carries over from step to step and turns by at most 0.9 radians, so the
            // line wanders without folding back sharply. Four steps of 0.05 at the largest scale,
            // 1.1, reach 0.22 at most, the clearance Scatter asked for.
            dir += PaintHash.Range(-0.9f, 0.9f, id, k, 52, seed);
            q += new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * 0.05f * s;
            pts.Add(q);
        }

        c.Path(pts, 0.012f, ink);
        // A short side branch from the point after the second step, turned 1.4 radians from the
        // final heading. It needs the loop above to make at least two steps.
        c.Line(pts[2], pts[2] + new Vector2(MathF.Cos(dir + 1.4f), MathF.Sin(dir + 1.4f)) * 0.05f, 0.009f, ink);
    }

    private static void Drift(Canvas c, Vector2 p, float s)
    {
        SoftShadow(c, p + new Vector2(0.02f, -0.01f), 0.16f * s, 0.05f * s, 60);
        // Both mounds share this gradient, which is fixed to p and not to each mound, so they
        // shade as one heap.
        var paint = Paint.Linear(p + new Vector2(0, 0.07f * s), p, new Color(255, 255, 255), new Color(200, 216, 240));
        c.Ellipse(p + new Vector2(-0.05f * s, 0.01f), 0.1f * s, 0.05f * s, paint);
        c.Ellipse(p + new Vector2(0.05f * s, 0f), 0.12f * s, 0.045f * s, paint);
    }

    private static void Bush(Canvas c, Vector2 p, float s, Color tone)
    {
        SoftShadow(c, p + new Vector2(0.03f, -0.02f), 0.42f * s, 0.16f * s);
        // The order matters because each blob has its own outline: the sides and top come first,
        // then the two low ones in front of them.
        Vector2[] blobs = [new(-0.22f, 0.1f), new(0.22f, 0.1f), new(0f, 0.22f), new(-0.08f, 0.06f), new(0.1f, 0.04f)];
        foreach (var b in blobs)
        {
            var q = p + (b * s);
            c.Circle(q, 0.2f * s, ArtStyle.Shaded(q, 0.2f * s, tone), ArtStyle.Outline(0.022f));
        }

        c.Circle(p + (new Vector2(-0.1f, 0.3f) * s), 0.05f * s, ArtStyle.Lit(tone, 0.4f) with { A = 170 });
    }

    private static void Tree(Canvas c, Vector2 p, float s, Color tone)
    {
        SoftShadow(c, p + new Vector2(0.05f, -0.02f), 0.5f * s, 0.18f * s);
        var trunkTop = p + new Vector2(0, 0.5f * s);
        c.Line(p, trunkTop, 0.16f * s, ArtStyle.Vertical(trunkTop, p, new Color(120, 78, 46)), ArtStyle.Outline(0.022f), 0.1f * s);
        // The lowest blob reaches down to 0.6 - 0.3 = 0.3 of the size, so the crown hides the
        // trunk's upper end at 0.5.
        Vector2[] blobs = [new(-0.25f, 0.62f), new(0.25f, 0.62f), new(0f, 0.9f), new(-0.05f, 0.6f)];
        foreach (var b in blobs)
        {
            var q = p + (b * s);
            c.Circle(q, 0.3f * s, ArtStyle.Shaded(q, 0.3f * s, tone), ArtStyle.Outline(0.024f));
        }

        c.Circle(p + (new Vector2(-0.14f, 1.0f) * s), 0.08f * s, ArtStyle.Lit(tone, 0.45f) with { A = 160 });
    }

    private static void Pine(Canvas c, Vector2 p, float s, Color tone, bool snowy)
    {
        SoftShadow(c, p + new Vector2(0.05f, -0.02f), 0.38f * s, 0.13f * s);
        c.Line(p, p + new Vector2(0, 0.3f * s), 0.12f * s, new Color(110, 74, 50), ArtStyle.Outline(0.02f));
        // Tiers go from the bottom up, each narrower and overlapping the one below: in units of s,
        // the first spans 0.2 to 0.7, the second 0.52 to 1.02 and the third 0.84 to 1.34.
        for (var k = 0; k < 3; k++)
        {
            var baseY = (0.2f + (k * 0.32f)) * s;
            var half = (0.42f - (k * 0.1f)) * s;
            var top = p + new Vector2(0, baseY + (0.5f * s));
            Vector2[] tri = [p + new Vector2(-half, baseY), p + new Vector2(half, baseY), top];
            c.Polygon(tri, Paint.Linear(p + new Vector2(-half, baseY), p + new Vector2(half, baseY), ArtStyle.Lit(tone, 0.2f), ArtStyle.Dim(tone, 0.35f)), ArtStyle.Outline(0.022f));
            if (snowy)
            {
                // At 0.22 below the tip a tier is 0.22 / 0.5 = 0.44 of its half width, so 0.45
                // takes the snow right out to the slopes. The next tier then covers the upper part
                // of this cap.
                Vector2[] cap = [top + new Vector2(-half * 0.45f, -0.22f * s), top + new Vector2(half * 0.45f, -0.22f * s), top];
                c.Polygon(cap, new Color(248, 252, 255));
            }
        }
    }

    private static void RockPile(Canvas c, Vector2 p, float s, Color tone, bool snowy)
    {
        SoftShadow(c, p + new Vector2(0.04f, -0.02f), 0.45f * s, 0.15f * s);
        // The multiplication binds before the addition, so only the offset is scaled and p stays
        // the foot of the pile.
        Vector2[] big = [p + new Vector2(-0.38f, 0f) * s, p + new Vector2(-0.3f, 0.36f) * s, p + new Vector2(-0.05f, 0.55f) * s, p + new Vector2(0.24f, 0.42f) * s, p + new Vector2(0.36f, 0f) * s];
        c.Polygon(big, Paint.Linear(p + new Vector2(-0.3f, 0.5f) * s, p + new Vector2(0.3f, 0f) * s, ArtStyle.Lit(tone, 0.3f), tone, ArtStyle.Dim(tone, 0.4f)), ArtStyle.Outline(0.024f));
        c.Line(p + new Vector2(-0.05f, 0.5f) * s, p + new Vector2(0.02f, 0.15f) * s, 0.02f, ArtStyle.Dim(tone, 0.5f));
        Vector2[] small = [p + new Vector2(0.2f, -0.04f) * s, p + new Vector2(0.26f, 0.18f) * s, p + new Vector2(0.46f, 0.2f) * s, p + new Vector2(0.55f, -0.04f) * s];
        // The gradient runs from the upper left corner to the lower right one by index, so
        // reordering the corners would turn the light.
        c.Polygon(small, Paint.Linear(small[1], small[3], ArtStyle.Lit(tone, 0.25f), ArtStyle.Dim(tone, 0.3f)), ArtStyle.Outline(0.022f));
        if (snowy)
        {
            // Lies within the big rock only; its lowest corner, at 0.32, clears the small rock's
            // top at 0.2.
            Vector2[] cap = [p + new Vector2(-0.28f, 0.32f) * s, p + new Vector2(-0.05f, 0.52f) * s, p + new Vector2(0.22f, 0.4f) * s, p + new Vector2(0.02f, 0.36f) * s];
            c.Polygon(cap, new Color(250, 252, 255));
        }
    }

    private static void DeadTree(Canvas c, Vector2 p, float s)
    {
        SoftShadow(c, p + new Vector2(0.05f, -0.02f), 0.3f * s, 0.1f * s);
        var wood = new Color(112, 70, 44);
        var top = p + new Vector2(0.04f, 0.8f * s);
        var stroke = ArtStyle.Outline(0.02f);
        c.Line(p, top, 0.12f * s, wood, stroke, 0.05f * s);
        // Both branches start on the leaning trunk's middle line: at 0.45 of the 0.8 height it has
        // moved 0.04 * 0.45 / 0.8, about 0.02, sideways.
        c.Line(p + new Vector2(0.02f, 0.45f * s), p + new Vector2(-0.3f * s, 0.72f * s), 0.06f * s, wood, stroke, 0.02f * s);
        c.Line(p + new Vector2(0.03f, 0.6f * s), p + new Vector2(0.3f * s, 0.82f * s), 0.05f * s, wood, stroke, 0.02f * s);
    }
}
