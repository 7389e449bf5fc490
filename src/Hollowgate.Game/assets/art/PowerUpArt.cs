/*
 * Builds five battlefield sprites in code and keeps them for the rest of the run. The public
 * properties all read one lazy sheet, so the first property touched paints all five pictures, and
 * later reads return the same sprites. Each painter passes a name, two opposite corners of its
 * drawing area and a drawing callback to SpritePainter, with coordinates in units around the
 * origin. Shapes are laid down back to front, so the order of calls decides what covers what.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// What the power-ups leave on the battlefield: the mine, the poison pond, the falling fireball, the ice that holds
/// a frozen enemy, and the soft ring of light marking where a power-up was fired. Painted once, on first use.
/// </summary>
public static class PowerUpArt
{
    /// <summary>
    /// Lazy's default mode lets one thread paint while others wait for the same sheet. It also
    /// keeps an exception thrown by PaintAll and throws it again on later reads, so a failed paint
    /// is not retried.
    /// </summary>
    private static readonly Lazy<Sheet> s_sheet = new(PaintAll);

    /// <summary>A spiked road mine with a red light, about 0.6 units across.</summary>
    public static Sprite Mine => s_sheet.Value.Mine;

    /// <summary>A bubbling green pond, about 2.2 by 1.3 units.</summary>
    public static Sprite Pond => s_sheet.Value.Pond;

    /// <summary>A fireball, its head at the pivot and its flames trailing up (+y).</summary>
    public static Sprite Fireball => s_sheet.Value.Fireball;

    /// <summary>A block of ice around an enemy's feet, about 1.1 units.</summary>
    public static Sprite Ice => s_sheet.Value.Ice;

    /// <summary>A white ring of light, 2 units across, to be tinted.</summary>
    public static Sprite LightRing => s_sheet.Value.Ring;

    /// <summary>
    /// All five members have the same type, so the compiler cannot catch two swapped pictures; the
    /// order here must match the arguments in PaintAll.
    /// </summary>
    private sealed record Sheet(Sprite Mine, Sprite Pond, Sprite Fireball, Sprite Ice, Sprite Ring);

    private static Sheet PaintAll() => new(PaintMine(), PaintPond(), PaintFireball(), PaintIce(), PaintRing());

    private static Sprite PaintMine() => SpritePainter.Paint("mine", new Vector2(-0.36f), new Vector2(0.36f), c =>
    {
        var metal = new Color(92, 96, 104);
        var s = ArtStyle.Outline(0.022f);
        ArtStyle.GroundShadow(c, new Vector2(0.03f, -0.08f), 0.26f, 0.12f, 5f, 110);
        // Eight spikes stand 45 degrees apart, with y scaled by 0.8 to flatten the ring. For k = 2
        // the spike runs from y = 0.128 to y = 0.24; its inner end lies within the body's 0.17
        // half-height, so the body drawn next hides the joint.
        for (var k = 0; k < 8; k++)
        {
            var ang = k * MathF.Tau / 8f;
            var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang) * 0.8f);
            c.Line(d * 0.16f, d * 0.3f, 0.06f, ArtStyle.Dim(metal, 0.2f), s, 0.02f);
        }

        c.Ellipse(Vector2.Zero, 0.21f, 0.17f, ArtStyle.Shaded(Vector2.Zero, 0.21f, metal), s);
        c.Ellipse(new Vector2(0f, -0.02f), 0.13f, 0.09f, ArtStyle.Dim(metal, 0.25f));
        // Feather stays set on the canvas until it is changed, so it is raised for the red glow
        // alone and put back to 1 before the lamp.
        c.Feather = 8f;
        c.Circle(new Vector2(0f, 0.02f), 0.1f, new Color(255, 60, 40, 150));
        c.Feather = 1f;
        c.Circle(new Vector2(0f, 0.02f), 0.045f, Paint.Radial(new Vector2(-0.01f, 0.03f), 0.05f, new Color(255, 220, 200), new Color(230, 30, 20)), new Stroke(ArtStyle.Ink, 0.012f));
        c.Ellipse(new Vector2(-0.08f, 0.08f), 0.05f, 0.022f, Color.White with { A = 120 }, default, 25f);
    });

    private static Sprite PaintPond() => SpritePainter.Paint("poison_pond", new Vector2(-1.2f, -0.75f), new Vector2(1.2f, 0.75f), c =>
    {
        var green = new Color(96, 196, 60);
        ArtStyle.GroundShadow(c, Vector2.Zero, 1.1f, 0.66f, 10f, new Color(30, 60, 20, 120));
        c.Ellipse(Vector2.Zero, 1.05f, 0.6f, Paint.Radial(new Vector2(-0.25f, 0.15f), 1.2f, ArtStyle.Lit(green, 0.25f), green, ArtStyle.Dim(green, 0.45f)), new Stroke(new Color(40, 80, 24, 220), 0.03f));
        c.Ellipse(new Vector2(0.05f, -0.03f), 0.8f, 0.42f, new Color(60, 150, 40, 120));
        // The loop index tells the bubbles apart, and the 1, 2 and 3 keep the draws for x, y and
        // radius separate. Even at the extreme (0.75, 0.32) a centre stays inside the 1.05 by 0.6
        // pond, since 0.51 + 0.28 is below 1.
        for (var k = 0; k < 9; k++)
        {
            var x = PaintHash.Range(-0.75f, 0.75f, k, 1, 1, 77);
            var y = PaintHash.Range(-0.32f, 0.32f, k, 2, 1, 77);
            var r = PaintHash.Range(0.04f, 0.1f, k, 3, 1, 77);
            c.Circle(new Vector2(x, y), r, Paint.Radial(new Vector2(x - (r * 0.3f), y + (r * 0.3f)), r * 1.4f, new Color(220, 255, 180), new Color(120, 210, 80), new Color(70, 150, 40)), new Stroke(new Color(40, 90, 30, 200), 0.012f));
            c.Circle(new Vector2(x - (r * 0.35f), y + (r * 0.35f)), r * 0.28f, Color.White with { A = 190 });
        }

        c.Ellipse(new Vector2(-0.45f, 0.28f), 0.28f, 0.06f, Color.White with { A = 70 }, default, 8f);
    });

    private static Sprite PaintFireball() => SpritePainter.Paint("fireball", new Vector2(-0.4f, -0.36f), new Vector2(0.4f, 1.3f), c =>
    {
        c.Feather = 14f;
        c.Circle(Vector2.Zero, 0.34f, new Color(255, 150, 40, 150));
        c.Feather = 1f;
        // Five tongues fan out around the middle one, k = 2, which is the longest and widest at
        // 1.15 and 0.28; the outer two get 0.71 and 0.18. The remainder k % 2 is 0 or 1, so Lerp
        // gives one end colour or the other, never a blend.
        for (var k = 0; k < 5; k++)
        {
            var x = (k - 2) * 0.07f;
            var len = 1.15f - (MathF.Abs(k - 2) * 0.22f);
            var col = Color.Lerp(new Color(255, 90, 20, 230), new Color(255, 210, 80, 200), k % 2);
            c.Line(new Vector2(x * 0.5f, 0f), new Vector2(x, len), 0.28f - (MathF.Abs(k - 2) * 0.05f), col, default, 0.02f);
        }

        // The pale core and the head come after the tongues, so they cover the place where the
        // tongues meet.
        c.Line(Vector2.Zero, new Vector2(0f, 0.7f), 0.2f, new Color(255, 240, 170, 230), default, 0.03f);
        c.Circle(Vector2.Zero, 0.2f, Paint.Radial(new Vector2(-0.05f, 0.05f), 0.24f, Color.White, new Color(255, 220, 110), new Color(240, 90, 20)), new Stroke(new Color(150, 40, 10, 230), 0.022f));
        c.Circle(new Vector2(0.04f, -0.04f), 0.07f, new Color(120, 40, 20, 160));
    });

    private static Sprite PaintIce() => SpritePainter.Paint("ice_block", new Vector2(-0.6f, -0.45f), new Vector2(0.6f, 0.75f), c =>
    {
        // The low alpha lets whatever is drawn behind the block show through; the outline is
        // nearly opaque and carries the shape.
        var ice = new Color(150, 214, 255, 60);
        var edge = new Stroke(new Color(40, 90, 140, 230), 0.022f);
        ArtStyle.GroundShadow(c, new Vector2(0f, -0.3f), 0.45f, 0.12f, 6f, 90);
        Vector2[] big = [new(-0.42f, -0.3f), new(-0.48f, 0.25f), new(-0.2f, 0.62f), new(0.2f, 0.66f), new(0.46f, 0.3f), new(0.4f, -0.32f)];
        c.Polygon(big, Paint.Linear(new Vector2(-0.4f, 0.6f), new Vector2(0.4f, -0.3f), new Color(230, 248, 255, 90), ice, new Color(90, 160, 220, 80)), edge);
        // The facet reuses two corners of the outline, and its third point (-0.05, 0.1) is where
        // the two crease lines to the lower corners start. Moving any of these points means
        // changing it in each place.
        Vector2[] facet = [new(-0.2f, 0.62f), new(-0.05f, 0.1f), new(0.46f, 0.3f)];
        c.Polygon(facet, new Color(255, 255, 255, 45));
        c.Line(new Vector2(-0.05f, 0.1f), new Vector2(-0.42f, -0.3f), 0.02f, new Color(255, 255, 255, 150));
        c.Line(new Vector2(-0.05f, 0.1f), new Vector2(0.4f, -0.32f), 0.02f, new Color(255, 255, 255, 110));
        c.Line(new Vector2(-0.3f, 0.45f), new Vector2(-0.15f, 0.2f), 0.04f, Color.White with { A = 200 });
    });

    private static Sprite PaintRing() => SpritePainter.Paint("light_ring", new Vector2(-1.05f), new Vector2(1.05f), c =>
    {
        // A wide soft ring and a faint disc make the halo, then the feather returns to 1 so that
        // the thin ring on top stays crisp. Only white is used, so a tint sets the hue by itself.
        c.Feather = 12f;
        c.Ring(Vector2.Zero, 0.9f, 0.16f, Color.White with { A = 200 });
        c.Feather = 30f;
        c.Circle(Vector2.Zero, 0.85f, Color.White with { A = 60 });
        c.Feather = 1f;
        c.Ring(Vector2.Zero, 0.9f, 0.035f, Color.White);
    });
}
