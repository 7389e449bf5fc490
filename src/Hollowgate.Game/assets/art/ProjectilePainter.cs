/*
 * Paints the towers' projectiles and the marks they leave, each as a sprite built in code. Every
 * picture has its own lazy field, so reading one property paints that picture alone and later
 * reads share the result. The painters give SpritePainter a name, two corners of the drawing area
 * and a callback that draws around the origin. Projectiles face +x, so a caller can turn them to
 * their direction of flight. Within a callback, later shapes cover earlier ones, and a changed
 * feather holds until it is set again.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>What the towers throw and what it leaves: arrow, stone, flask, rocket and magic bolt (pointing right,
/// centre pivot), the crack in the ground, the arrow stuck in it and the poison splash.</summary>
public static class ProjectilePainter
{
    /// <summary>
    /// Both arrows come from the private two-argument overload, which is why these two fields need
    /// lambdas while the others name their painter directly.
    /// </summary>
    private static readonly Lazy<Sprite> s_arrow = new(() => Arrow("arrow", stuck: false));
    private static readonly Lazy<Sprite> s_stuck = new(() => Arrow("arrow_stuck", stuck: true));
    private static readonly Lazy<Sprite> s_stone = new(PaintStone);
    private static readonly Lazy<Sprite> s_flask = new(PaintFlask);
    private static readonly Lazy<Sprite> s_rocket = new(PaintRocket);
    private static readonly Lazy<Sprite> s_bolt = new(PaintBolt);
    private static readonly Lazy<Sprite> s_crack = new(PaintCrack);
    private static readonly Lazy<Sprite> s_splash = new(PaintSplash);

    public static Sprite Arrow() => s_arrow.Value;

    /// <summary>Half an arrow, pivot at the buried tip: turned like the arrow, it stands in the ground.</summary>
    public static Sprite ArrowInGround => s_stuck.Value;

    public static Sprite Stone => s_stone.Value;

    public static Sprite Flask => s_flask.Value;

    public static Sprite Rocket => s_rocket.Value;

    public static Sprite MagicBolt => s_bolt.Value;

    public static Sprite CrackHole => s_crack.Value;

    public static Sprite PoisonSplash => s_splash.Value;

    /// <summary>
    /// The corners move with the variant: in flight the area spans -0.28 to 0.28, so the origin is
    /// its centre, while the stuck arrow spans -0.4 to 0.02, which puts the origin at the buried
    /// end.
    /// </summary>
    private static Sprite Arrow(string name, bool stuck) => SpritePainter.Paint(name, stuck ? new Vector2(-0.4f, -0.08f) : new Vector2(-0.28f, -0.08f), stuck ? new Vector2(0.02f, 0.08f) : new Vector2(0.28f, 0.08f), c =>
    {
        // The shaft runs from back to front, and both feathers are placed relative to back, so
        // they follow the shaft in either variant.
        var back = stuck ? -0.36f : -0.26f;
        var front = stuck ? 0f : 0.16f;
        c.Line(new Vector2(back, 0), new Vector2(front, 0), 0.025f, new Color(150, 104, 60), new Stroke(ArtStyle.Ink, 0.01f));
        Vector2[] fl1 = [new(back, 0), new(back + 0.1f, 0), new(back + 0.02f, 0.06f), new(back - 0.04f, 0.06f)];
        Vector2[] fl2 = [new(back, 0), new(back + 0.1f, 0), new(back + 0.02f, -0.06f), new(back - 0.04f, -0.06f)];
        c.Polygon(fl1, new Color(240, 240, 232), new Stroke(ArtStyle.Ink, 0.008f));
        c.Polygon(fl2, new Color(210, 60, 50), new Stroke(ArtStyle.Ink, 0.008f));
        // In flight, the head's notch at x = 0.16 meets the end of the shaft. The stuck arrow has
        // no head; a patch of earth covers the shaft's end at 0 instead.
        if (!stuck)
        {
            Vector2[] tip = [new(0.26f, 0), new(0.14f, 0.05f), new(0.16f, 0), new(0.14f, -0.05f)];
            c.Polygon(tip, new Color(200, 206, 214), new Stroke(ArtStyle.Ink, 0.01f));
        }
        else
        {
            c.Ellipse(new Vector2(-0.01f, 0f), 0.03f, 0.05f, new Color(90, 70, 50, 160));
        }
    });

    private static Sprite PaintStone() => SpritePainter.Paint("stone_ball", new Vector2(-0.18f), new Vector2(0.18f), c =>
    {
        var iron = new Color(84, 80, 86);
        c.Circle(Vector2.Zero, 0.14f, ArtStyle.Shaded(Vector2.Zero, 0.14f, iron), ArtStyle.Outline(0.022f));
        c.Ellipse(new Vector2(-0.05f, 0.05f), 0.04f, 0.025f, Color.White with { A = 140 }, default, 35f);
    });

    private static Sprite PaintFlask() => SpritePainter.Paint("poison_flask", new Vector2(-0.18f, -0.2f), new Vector2(0.18f, 0.2f), c =>
    {
        var s = ArtStyle.Outline(0.02f);
        // Body, neck and cork are drawn in that order and overlap so no gap shows. The body
        // reaches up to y = 0.08 and the neck starts at 0.05, because RoundedRect takes half
        // sizes: 0.11 - 0.06.
        c.Circle(new Vector2(0, -0.05f), 0.13f, Paint.Radial(new Vector2(-0.04f, -0.01f), 0.18f, new Color(200, 255, 140), new Color(80, 200, 60), new Color(30, 110, 30)), s);
        c.RoundedRect(new Vector2(0, 0.11f), new Vector2(0.045f, 0.06f), 0.015f, new Color(190, 230, 200, 220), s);
        c.RoundedRect(new Vector2(0, 0.17f), new Vector2(0.055f, 0.025f), 0.01f, new Color(140, 96, 60), s);
        c.Ellipse(new Vector2(-0.05f, -0.01f), 0.035f, 0.02f, Color.White with { A = 170 }, default, 35f);
    });

    private static Sprite PaintRocket() => SpritePainter.Paint("rocket", new Vector2(-0.36f, -0.12f), new Vector2(0.3f, 0.12f), c =>
    {
        var s = ArtStyle.Outline(0.018f);
        // Only the exhaust glow is soft; the feather must return to 1 before the flame and hull,
        // or their edges would blur too.
        c.Feather = 6f;
        c.Ellipse(new Vector2(-0.27f, 0), 0.09f, 0.06f, new Color(255, 170, 50, 200));
        c.Feather = 1f;
        Vector2[] flame = [new(-0.17f, 0.04f), new(-0.34f, 0f), new(-0.17f, -0.04f)];
        c.Polygon(flame, Paint.Linear(new Vector2(-0.17f, 0), new Vector2(-0.34f, 0), new Color(255, 250, 200), new Color(255, 120, 30)));
        // The hull covers x from -0.18 to 0.18, so it hides the flame's base at -0.17, and the
        // nose drawn later starts inside it at 0.17.
        c.RoundedRect(new Vector2(0, 0), new Vector2(0.18f, 0.045f), 0.03f, ArtStyle.Vertical(new Vector2(0, 0.045f), new Vector2(0, -0.045f), new Color(236, 232, 220)), s);
        Vector2[] nose = [new(0.17f, 0.045f), new(0.28f, 0f), new(0.17f, -0.045f)];
        c.Polygon(nose, new Color(210, 50, 40), s);
        Vector2[] fin1 = [new(-0.17f, 0.04f), new(-0.08f, 0.04f), new(-0.17f, 0.1f)];
        Vector2[] fin2 = [new(-0.17f, -0.04f), new(-0.08f, -0.04f), new(-0.17f, -0.1f)];
        c.Polygon(fin1, new Color(210, 50, 40), s);
        c.Polygon(fin2, new Color(210, 50, 40), s);
    });

    private static Sprite PaintBolt() => SpritePainter.Paint("magic_bolt", new Vector2(-0.22f), new Vector2(0.22f), c =>
    {
        c.Feather = 12f;
        c.Circle(Vector2.Zero, 0.17f, new Color(210, 120, 255, 150));
        c.Feather = 1f;
        // Four rays, a quarter turn apart, reach 0.18 from the centre. The bright core of radius
        // 0.07 is drawn last and hides their crossing.
        for (var k = 0; k < 4; k++)
        {
            var a = k * MathF.Tau / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Line(d * 0.02f, d * 0.18f, 0.05f, new Color(250, 220, 255), default, 0.005f);
        }

        c.Circle(Vector2.Zero, 0.07f, Paint.Radial(Vector2.Zero, 0.08f, Color.White, new Color(230, 150, 255)));
    });

    private static Sprite PaintCrack() => SpritePainter.Paint("crack_hole", new Vector2(-0.42f, -0.26f), new Vector2(0.42f, 0.26f), c =>
    {
        var dark = new Color(40, 30, 26, 200);
        c.Ellipse(Vector2.Zero, 0.2f, 0.11f, Paint.Radial(Vector2.Zero, 0.2f, new Color(20, 14, 12, 230), new Color(70, 54, 44, 180)));
        // Seven cracks spread evenly, turned by 0.3 of a step so the first points about 15 degrees
        // off the x axis. Scaling y by 0.55 lays them flat on the ground like the hole.
        for (var k = 0; k < 7; k++)
        {
            var a = (k + 0.3f) * MathF.Tau / 7f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.55f);
            // The offset pushes the middle point sideways, since (d.Y, -d.X) is d turned a
            // quarter, and so gives each crack a kink. The crack starts at 0.16 of d, inside the
            // 0.2 by 0.11 hole, so it joins without a gap.
            var mid = (d * 0.26f) + new Vector2(d.Y * 0.05f, -d.X * 0.03f);
            c.Line(d * 0.16f, mid, 0.025f, dark, default, 0.012f);
            c.Line(mid, d * 0.38f, 0.012f, dark, default, 0.004f);
        }
    });

    private static Sprite PaintSplash() => SpritePainter.Paint("poison_splash", new Vector2(-0.6f), new Vector2(0.6f), c =>
    {
        var green = new Color(120, 230, 70);
        c.Feather = 16f;
        c.Circle(Vector2.Zero, 0.4f, green with { A = 110 });
        c.Feather = 1f;
        // Nine drops stand 40 degrees apart. Their radius cycles through 0.05, 0.07 and 0.09 while
        // the distance alternates between 0.26 and 0.38, so the ring looks uneven without random
        // numbers. Drop k = 5 reaches farthest: 0.38 + 0.09 = 0.47, within the 0.6 half-size of
        // the picture.
        for (var k = 0; k < 9; k++)
        {
            var a = k * MathF.Tau / 9f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var r = 0.05f + (k % 3 * 0.02f);
            c.Circle(d * (0.26f + (k % 2 * 0.12f)), r, ArtStyle.Shaded(d * 0.3f, r, green), new Stroke(new Color(30, 100, 30), 0.012f));
        }

        // The central blob comes after the drops, so it covers the edge of the near ones that
        // reach inside its 0.18 radius.
        c.Circle(Vector2.Zero, 0.18f, Paint.Radial(new Vector2(-0.05f, 0.05f), 0.24f, new Color(220, 255, 170), green, new Color(50, 140, 40)), new Stroke(new Color(30, 100, 30), 0.016f));
        c.Circle(new Vector2(-0.06f, 0.07f), 0.04f, Color.White with { A = 160 });
    });
}
