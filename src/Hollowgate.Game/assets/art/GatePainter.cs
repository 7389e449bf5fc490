/*
 * Builds the keep from vector shapes, back to front, so that later parts cover the edges of
 * earlier ones. Keep wraps Draw in a sprite named after the look, while Draw can also be called
 * directly with a canvas that is already placed and scaled. Draw picks a stone and a roof tone,
 * lays the ground shadow, then passes the same canvas to the wall, gateway, tower and pennant
 * helpers in that order. Coordinates are world units with y up and the ground at y = 0. Many are
 * literals that depend on each other, so moving one piece means checking its neighbours.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The keep at a road's end that enemies march into: two round towers with pointed roofs, a crenellated wall and a
/// dark arched gateway under a raised portcullis, in the stone of the map (grey, sandstone, or frosted with snow).
/// The pivot is the middle of its base.
/// </summary>
internal static class GatePainter
{
    /// <summary>Half the keep's width and its height to the wall top, world units.</summary>
    public const float HalfWidth = 1.2f;

    /// <summary>
    /// Height of the wall alone: the merlons stand 0.18 above it, the tower bodies reach 2.75 and
    /// the roof tips 3.55.
    /// </summary>
    public const float WallHeight = 2.0f;

    /// <summary>
    /// The two corners must leave room for what Draw paints: the shadow reaches x = 0.1 + 1.3 =
    /// 1.4, the left roof x = -0.84 - 0.44 = -1.28 and the pennant's pole y = 3.78.
    /// </summary>
    public static Sprite Keep(MapLook look) => SpritePainter.Paint($"gate_{look}", new Vector2(-1.35f, -0.3f), new Vector2(1.45f, 3.95f), c => Draw(c, look), outlinePx: ArtStyle.OutlinePx);

    /// <summary>Paints the keep around the canvas's origin, at its scale (the application icon paints it too).</summary>
    internal static void Draw(Canvas c, MapLook look)
    {
        var (stone, roof) = look switch
        {
            MapLook.RedLand => (new Color(206, 160, 112), new Color(70, 96, 128)),
            MapLook.SnowLand => (new Color(156, 166, 188), new Color(60, 70, 120)),
            _ => (new Color(160, 156, 148), new Color(150, 48, 44)),
        };
        var s = ArtStyle.Outline(0.03f);
        // Feather stays set on the canvas for later shapes, so it is raised for the soft shadow
        // alone and put back to 1 before the masonry.
        c.Feather = 14f;
        c.Ellipse(new Vector2(0.1f, 0.02f), 1.3f, 0.28f, ArtStyle.Shadow with { A = 130 });
        c.Feather = 1f;

        Wall(c, stone, s);
        Gateway(c, stone, s);
        foreach (var side in new[] { -1f, 1f })
        {
            // Painted after the wall because a tower's inner edge, 0.84 - 0.36 = 0.48, lies inside
            // the wall's end at 0.56 and hides it. The outer edge, 1.20, matches HalfWidth.
            Tower(c, side * 0.84f, stone, roof, s, look == MapLook.SnowLand);
        }

        // The pole starts 0.05 below the right roof's tip at 3.55, so no gap shows between them.
        Pennant(c, new Vector2(0.84f, 3.5f), roof);
        if (look == MapLook.SnowLand)
        {
            var snow = new Color(246, 250, 255);
            for (var k = -1; k <= 1; k++)
            {
                c.Ellipse(new Vector2(k * 0.34f, WallHeight + 0.17f), 0.1f, 0.04f, snow, new Stroke(new Color(170, 190, 220), 0.01f));
            }
        }
    }

    private static void Wall(Canvas c, Color stone, Stroke s)
    {
        var wall = new Vector2(0f, WallHeight / 2f);
        c.RoundedRect(wall, new Vector2(0.56f, WallHeight / 2f), 0.02f, ArtStyle.Vertical(new Vector2(0, WallHeight), Vector2.Zero, stone), s);
        for (var k = -1; k <= 1; k++)
        {
            c.RoundedRect(new Vector2(k * 0.34f, WallHeight + 0.09f), new Vector2(0.1f, 0.09f), 0.01f, ArtStyle.Lit(stone, 0.1f), s);
        }

        // Courses of blocks with staggered joints.
        var joint = ArtStyle.Dim(stone, 0.3f);
        for (var row = 1; row < 8; row++)
        {
            var y = row * 0.25f;
            c.Line(new Vector2(-0.54f, y), new Vector2(0.54f, y), 0.008f, joint);
            // Odd rows start half a block further right: with blocks 0.28 wide they begin at -0.31
            // and even rows at -0.45, so joints in neighbouring courses never line up.
            for (var x = -0.45f + (row % 2 * 0.14f); x < 0.54f; x += 0.28f)
            {
                c.Line(new Vector2(x, y - 0.25f), new Vector2(x, y), 0.008f, joint);
            }
        }
    }

    private static void Gateway(Canvas c, Color stone, Stroke s)
    {
        const float half = 0.36f;
        const float spring = 0.85f;
        // The stone rim is the 0.09 left showing once the narrower opening is painted over this
        // arch, so the two must keep this order.
        var arch = Arch(half + 0.09f, spring);
        c.Polygon(arch, ArtStyle.Lit(stone, 0.2f), s);
        var opening = Arch(half, spring);
        c.Polygon(opening, Paint.Linear(new Vector2(0, spring + half), Vector2.Zero, new Color(20, 14, 18), new Color(46, 34, 36)), s);

        // The portcullis, raised: its lower bars and spikes show under the arch.
        var iron = new Color(70, 66, 72);
        for (var k = -2; k <= 2; k++)
        {
            var x = k * 0.13f;
            // Bars hang from the opening's curve, less 0.04: the middle one from 0.85 + 0.36 -
            // 0.04 = 1.17, the outer ones, at x = 0.26, from about 1.06.
            var top = spring + MathF.Sqrt(MathF.Max(0f, (half * half) - (x * x))) - 0.04f;
            c.Line(new Vector2(x, top), new Vector2(x, spring + 0.02f), 0.022f, iron);
            c.Polygon([new Vector2(x - 0.025f, spring + 0.03f), new Vector2(x + 0.025f, spring + 0.03f), new Vector2(x, spring - 0.05f)], iron);
        }

        c.Line(new Vector2(-half + 0.02f, spring + 0.2f), new Vector2(half - 0.02f, spring + 0.2f), 0.02f, iron);
        c.Line(new Vector2(-half + 0.01f, spring + 0.06f), new Vector2(half - 0.01f, spring + 0.06f), 0.02f, iron);
    }

    private static Vector2[] Arch(float half, float spring)
    {
        var points = new List<Vector2> { new(-half, 0f) };
        for (var k = 0; k <= 12; k++)
        {
            // The angle falls from pi to 0, so the outline runs left to right: k = 0 gives (-half,
            // spring), k = 6 the crown (0, spring + half) and k = 12 (half, spring).
            var a = MathF.PI - (k * MathF.PI / 12f);
            points.Add(new Vector2(MathF.Cos(a) * half, spring + (MathF.Sin(a) * half)));
        }

        points.Add(new Vector2(half, 0f));
        return [.. points];
    }

    private static void Tower(Canvas c, float x, Color stone, Color roof, Stroke s, bool snow)
    {
        const float top = 2.75f;
        var body = new Vector2(x, top / 2f);
        c.RoundedRect(body, new Vector2(0.36f, top / 2f), 0.04f, Paint.Linear(new Vector2(x - 0.36f, 0), new Vector2(x + 0.36f, 0), ArtStyle.Lit(stone, 0.25f), stone, ArtStyle.Dim(stone, 0.35f)), s);
        var joint = ArtStyle.Dim(stone, 0.3f);
        for (var row = 1; row < 11; row++)
        {
            var y = row * 0.25f;
            c.Line(new Vector2(x - 0.34f, y), new Vector2(x + 0.34f, y), 0.008f, joint);
            var jx = x + (row % 2 == 0 ? -0.12f : 0.12f);
            c.Line(new Vector2(jx, y - 0.25f), new Vector2(jx, y), 0.008f, joint);
        }

        // An arrow slit.
        c.RoundedRect(new Vector2(x, 1.85f), new Vector2(0.045f, 0.17f), 0.04f, new Color(30, 20, 24), new Stroke(ArtStyle.Lit(stone, 0.3f), 0.012f));
        c.RoundedRect(new Vector2(x, top + 0.04f), new Vector2(0.42f, 0.07f), 0.02f, ArtStyle.Lit(stone, 0.1f), s);
        Vector2[] cone = [new(x - 0.44f, top + 0.1f), new(x + 0.44f, top + 0.1f), new(x, top + 0.8f)];
        c.Polygon(cone, Paint.Linear(new Vector2(x - 0.44f, 0), new Vector2(x + 0.44f, 0), ArtStyle.Lit(roof, 0.3f), roof, ArtStyle.Dim(roof, 0.4f)), s);
        if (snow)
        {
            // At this height the roof is 0.44 * 0.35 / 0.7 = 0.22 wide on each side, so a cap of
            // 0.2 stays inside its slopes.
            Vector2[] cap = [new(x - 0.2f, top + 0.45f), new(x + 0.2f, top + 0.45f), new(x, top + 0.8f)];
            c.Polygon(cap, new Color(246, 250, 255), new Stroke(new Color(170, 190, 220), 0.01f));
        }
    }

    private static void Pennant(Canvas c, Vector2 pole, Color roof)
    {
        c.Line(pole, pole + new Vector2(0f, 0.28f), 0.018f, ArtStyle.Ink);
        Vector2[] flag = [pole + new Vector2(0.01f, 0.27f), pole + new Vector2(0.34f, 0.2f), pole + new Vector2(0.01f, 0.12f)];
        c.Polygon(flag, ArtStyle.Lit(roof, 0.15f), ArtStyle.Outline(0.012f));
    }
}
