/*
 * Draws small tower-related sprites from vector shapes and hands them out through static
 * properties. Reading a property for the first time runs its painter through a Lazy field; later
 * reads return the same Sprite instance, so callers share it. A painter gives SpritePainter.Paint
 * a name, the lower-left and upper-right corners of the area in world units with y upward, and a
 * callback that draws on the canvas. Shapes are laid back to front, so the order of calls decides
 * what is hidden. Feather is canvas state that carries over to later shapes, which is why it is
 * raised for halos and lowered again before crisp parts.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>The towers' moving parts and marks: the witch in two poses, the muzzle flash, the thunder flash, the
/// range circle, the top level's glow, the hover ring, and the boards' icons.</summary>
public static class TowerPartsPainter
{
    /// <summary>
    /// Lazy's default mode runs the factory once even if several threads ask together. It also
    /// remembers an exception, so a painter that throws keeps throwing on later reads instead of
    /// trying again.
    /// </summary>
    private static readonly Lazy<Sprite> s_witchNormal = new(() => Witch(attack: false));
    private static readonly Lazy<Sprite> s_witchAttack = new(() => Witch(attack: true));
    private static readonly Lazy<Sprite> s_flash = new(PaintFlash);
    private static readonly Lazy<Sprite> s_thunder = new(PaintThunder);
    private static readonly Lazy<Sprite> s_range = new(PaintRange);
    /// <summary>
    /// Painted only once RangeCircleIn meets a palette that SignalLooks.DashedRange accepts;
    /// RangeCircle itself stays solid whatever the palette.
    /// </summary>
    private static readonly Lazy<Sprite> s_rangeDashed = new(PaintRangeDashed);
    private static readonly Lazy<Sprite> s_glow = new(PaintGlow);
    private static readonly Lazy<Sprite> s_hover = new(PaintHover);
    private static readonly Lazy<Sprite> s_lock = new(PaintLock);
    private static readonly Lazy<Sprite> s_upgrade = new(PaintUpgrade);
    private static readonly Lazy<Sprite> s_sell = new(PaintSell);

    /// <summary>The witch standing, facing left, pivot at her feet (about 0.5 × 0.75 units).</summary>
    public static Sprite WitchNormal => s_witchNormal.Value;

    /// <summary>The witch with her staff raised and a spark at its tip.</summary>
    public static Sprite WitchAttack => s_witchAttack.Value;

    /// <summary>A muzzle flash pointing right from its pivot (0.5 units long).</summary>
    public static Sprite MuzzleFlash => s_flash.Value;

    /// <summary>A small star of light, centre pivot (0.4 units; the tower scales it 2 to 3 times).</summary>
    public static Sprite ThunderFlash => s_thunder.Value;

    /// <summary>The range ring, radius 1 unit at scale 1, centre pivot.</summary>
    public static Sprite RangeCircle => s_range.Value;

    /// <summary>The range ring in a palette: solid, or dashed in the safe one.</summary>
    public static Sprite RangeCircleIn(core.Palette palette) => SignalLooks.DashedRange(palette) ? s_rangeDashed.Value : s_range.Value;

    /// <summary>The glowing rune ring under a top-level tower.</summary>
    public static Sprite MagicCircle => s_glow.Value;

    /// <summary>The ring under a build spot or tower the mouse is over.</summary>
    public static Sprite Hover => s_hover.Value;

    public static Sprite LockIcon => s_lock.Value;

    public static Sprite UpgradeIcon => s_upgrade.Value;

    public static Sprite SellIcon => s_sell.Value;

    /// <summary>
    /// Both poses use the same corners, so swapping one sprite for the other neither shifts nor
    /// resizes her. Body, head and hat are shared; the flag changes the staff, the hand, the gem
    /// and the halo.
    /// </summary>
    private static Sprite Witch(bool attack) => SpritePainter.Paint(attack ? "witch_attack" : "witch_normal", new Vector2(-0.4f, -0.05f), new Vector2(0.4f, 0.95f), c =>
    {
        var s = ArtStyle.Outline(0.022f);
        var robe = new Color(110, 50, 150);
        var skin = new Color(236, 200, 170);
        // Robe, a bell shape.
        Vector2[] body = [new(-0.2f, 0f), new(0.2f, 0f), new(0.09f, 0.4f), new(-0.09f, 0.4f)];
        c.Polygon(body, ArtStyle.Vertical(new Vector2(0, 0.4f), Vector2.Zero, robe), s);
        // A darker hem laid over the robe's lower outline, so it must follow the polygon.
        c.Line(new Vector2(-0.2f, 0.02f), new Vector2(0.2f, 0.02f), 0.03f, ArtStyle.Dim(robe, 0.4f));
        // Head and hair, facing left.
        c.Circle(new Vector2(-0.01f, 0.48f), 0.1f, ArtStyle.Shaded(new Vector2(-0.01f, 0.48f), 0.1f, skin), s);
        // Hair sits right of the head's centre and covers its back, which makes her face left. It
        // spans x from -0.02 to 0.12, leaving the eye at -0.05 clear.
        c.Ellipse(new Vector2(0.05f, 0.46f), 0.07f, 0.1f, new Color(230, 120, 40), s);
        c.Circle(new Vector2(-0.05f, 0.49f), 0.015f, ArtStyle.Ink);
        // Pointed hat, bent at the tip.
        c.Ellipse(new Vector2(0f, 0.55f), 0.19f, 0.04f, ArtStyle.Dim(robe, 0.3f), s);
        // The third to fifth points make the bend: the edge runs out to (0.14, 0.86), then back to
        // (0.02, 0.8), so the tip flops away from the side she faces.
        Vector2[] hat = [new(-0.1f, 0.56f), new(0.1f, 0.56f), new(0.06f, 0.78f), new(0.14f, 0.86f), new(0.02f, 0.8f)];
        c.Polygon(hat, ArtStyle.Vertical(new Vector2(0, 0.86f), new Vector2(0, 0.56f), robe), s);
        c.Line(new Vector2(-0.07f, 0.6f), new Vector2(0.07f, 0.6f), 0.03f, new Color(240, 200, 60));
        // The staff: held forward at rest, raised high when casting.
        var hand = attack ? new Vector2(-0.13f, 0.42f) : new Vector2(-0.12f, 0.28f);
        // Hand, top and foot have to move together, as the hand must lie on the staff. When
        // casting, the staff passes x = -0.136 at the hand's height of 0.42, and the hand is at
        // -0.13; at rest it passes -0.145 at height 0.28, with the hand at -0.12. The hand's
        // radius of 0.04 covers both gaps.
        var top = attack ? new Vector2(-0.28f, 0.84f) : new Vector2(-0.2f, 0.62f);
        var foot = attack ? new Vector2(-0.06f, 0.2f) : new Vector2(-0.1f, 0.0f);
        c.Line(foot, top, 0.03f, new Color(120, 80, 40), new Stroke(ArtStyle.Ink, 0.012f));
        // Drawn after the staff so that the hand appears to grip it.
        c.Circle(hand, 0.04f, skin, new Stroke(ArtStyle.Ink, 0.012f));
        var gem = attack ? new Color(255, 170, 255) : new Color(200, 120, 255);
        if (attack)
        {
            // Soft edge for the halo alone; without the reset below, the gem would blur too.
            c.Feather = 10f;
            c.Circle(top, 0.14f, new Color(240, 160, 255, 170));
            c.Feather = 1f;
        }

        c.Circle(top, 0.05f, Paint.Radial(top, 0.06f, Color.White, gem), new Stroke(ArtStyle.Ink, 0.012f));
    });

    private static Sprite PaintFlash() => SpritePainter.Paint("muzzle_flash", new Vector2(0f, -0.16f), new Vector2(0.5f, 0.16f), c =>
    {
        c.Feather = 6f;
        c.Ellipse(new Vector2(0.2f, 0), 0.2f, 0.12f, new Color(255, 200, 80, 160));
        c.Feather = 1f;
        // Points mirror each other about y = 0: a long spike to x = 0.46 between two short ones at
        // 0.18, with notches at 0.16.
        Vector2[] star = [new(0f, 0.05f), new(0.18f, 0.12f), new(0.16f, 0.04f), new(0.46f, 0f), new(0.16f, -0.04f), new(0.18f, -0.12f), new(0f, -0.05f)];
        // The gradient ends at 0.46, the spike's tip, so the two numbers should change together to
        // keep the orange at the point.
        c.Polygon(star, Paint.Linear(Vector2.Zero, new Vector2(0.46f, 0), Color.White, new Color(255, 230, 120), new Color(255, 140, 40)), new Stroke(new Color(200, 90, 20), 0.012f));
    });

    private static Sprite PaintThunder() => SpritePainter.Paint("thunder_flash", new Vector2(-0.22f), new Vector2(0.22f), c =>
    {
        c.Feather = 10f;
        c.Circle(Vector2.Zero, 0.16f, new Color(150, 220, 255, 170));
        c.Feather = 1f;
        for (var k = 0; k < 6; k++)
        {
            // Rays stand 60 degrees apart. For k = 1 the direction is about (0.5, 0.87), so the
            // ray runs from (0.015, 0.026) to (0.1, 0.173).
            var a = k * MathF.Tau / 6f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Line(d * 0.03f, d * 0.2f, 0.04f, new Color(230, 250, 255), default, 0.005f);
        }

        // Painted last to cover the rays' inner ends, which start 0.03 from the centre.
        c.Circle(Vector2.Zero, 0.06f, Color.White);
    });

    /// <summary>
    /// The corners lie 0.02 outside the unit disc, leaving room for its smoothed edge.
    /// </summary>
    private static Sprite PaintRange() => SpritePainter.Paint("range_circle", new Vector2(-1.02f), new Vector2(1.02f), c =>
    {
        c.Circle(Vector2.Zero, 1f, new Color(255, 250, 220, 34));
        c.Ring(Vector2.Zero, 0.985f, 0.022f, new Color(255, 246, 200, 200));
        c.Ring(Vector2.Zero, 0.95f, 0.012f, new Color(255, 246, 200, 70));
    });

    /// <summary>The same light disc, its rim in 36 dashes with a dark edge, so it reads on pale and dark ground alike.</summary>
    private static Sprite PaintRangeDashed() => SpritePainter.Paint("range_circle_dashed", new Vector2(-1.02f), new Vector2(1.02f), c =>
    {
        // Same disc and corners as the solid version, so a change of palette keeps the shown
        // radius.
        c.Circle(Vector2.Zero, 1f, new Color(255, 250, 220, 34));
        const int Dashes = 36;
        for (var i = 0; i < Dashes; i++)
        {
            var a0 = i * MathF.Tau / Dashes;
            // A dash fills 55% of its 10-degree step: for i = 1 it runs from 10 to 15.5 degrees,
            // then leaves a 4.5-degree gap.
            var a1 = a0 + (MathF.Tau / Dashes * 0.55f);
            // Dashes are straight chords, not arcs. Over 5.5 degrees the chord strays from the
            // circle by only about 0.001 units.
            var from = new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 0.982f;
            var to = new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 0.982f;
            // The dark line goes first and is 0.02 wider, so 0.01 shows on either side of the
            // light one.
            c.Line(from, to, 0.05f, new Color(30, 24, 20, 170));
            c.Line(from, to, 0.03f, new Color(255, 246, 200, 230));
        }
    });

    private static Sprite PaintGlow() => SpritePainter.Paint("magic_circle", new Vector2(-0.75f, -0.4f), new Vector2(0.75f, 0.4f), c =>
    {
        var glow = new Color(255, 214, 90);
        c.Feather = 14f;
        c.Ellipse(Vector2.Zero, 0.66f, 0.3f, glow with { A = 90 });
        c.Feather = 1.5f;
        // A transparent fill with a stroke leaves just the outline, keeping the soft glow beneath
        // visible.
        c.Ellipse(Vector2.Zero, 0.68f, 0.32f, Color.Transparent, new Stroke(glow with { A = 220 }, 0.025f));
        c.Ellipse(Vector2.Zero, 0.58f, 0.26f, Color.Transparent, new Stroke(glow with { A = 150 }, 0.015f));
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.Tau / 8f;
            // The radii 0.63 and 0.29 are midway between the two outlines (0.68 and 0.58, 0.32 and
            // 0.26), so the dots sit in the band between them. Resizing either ellipse means
            // recomputing these.
            var p = new Vector2(MathF.Cos(a) * 0.63f, MathF.Sin(a) * 0.29f);
            c.Circle(p, 0.025f, Color.White with { A = 220 });
        }
    });

    private static Sprite PaintHover() => SpritePainter.Paint("hover_ring", new Vector2(-0.8f, -0.45f), new Vector2(0.8f, 0.45f), c =>
    {
        c.Feather = 8f;
        c.Ellipse(Vector2.Zero, 0.7f, 0.36f, new Color(255, 255, 230, 60));
        c.Feather = 1.5f;
        // Slightly larger than the magic circle's outer outline (0.68 by 0.32), so at equal scale
        // and position the two rings stay apart.
        c.Ellipse(Vector2.Zero, 0.72f, 0.38f, Color.Transparent, new Stroke(new Color(255, 250, 210, 230), 0.03f));
    });

    private static Sprite PaintLock() => SpritePainter.Paint("lock_icon", new Vector2(-0.3f, -0.35f), new Vector2(0.3f, 0.38f), c =>
    {
        var s = ArtStyle.Outline(0.03f);
        // The shackle is a full ring; the body drawn next reaches up to y = 0.1 and hides its
        // lower half.
        c.Ring(new Vector2(0, 0.08f), 0.15f, 0.06f, new Color(190, 190, 200), s);
        var gold = new Color(236, 180, 60);
        // The second vector holds half sizes, so the body is 0.48 wide and 0.4 high.
        c.RoundedRect(new Vector2(0, -0.1f), new Vector2(0.24f, 0.2f), 0.05f, ArtStyle.Shaded(new Vector2(0, -0.1f), 0.24f, gold), s);
        c.Circle(new Vector2(0, -0.06f), 0.05f, ArtStyle.Ink);
        c.Line(new Vector2(0, -0.06f), new Vector2(0, -0.18f), 0.04f, ArtStyle.Ink);
    });

    private static Sprite PaintUpgrade() => SpritePainter.Paint("upgrade_icon", new Vector2(-0.3f), new Vector2(0.3f), c =>
    {
        var green = new Color(120, 220, 90);
        Vector2[] arrow = [new(0, 0.27f), new(-0.24f, 0.02f), new(-0.1f, 0.02f), new(-0.1f, -0.25f), new(0.1f, -0.25f), new(0.1f, 0.02f), new(0.24f, 0.02f)];
        // The gradient's ends match the arrow's tip and base, 0.27 and -0.25.
        c.Polygon(arrow, ArtStyle.Vertical(new Vector2(0, 0.27f), new Vector2(0, -0.25f), green), ArtStyle.Outline(0.03f));
    });

    private static Sprite PaintSell() => SpritePainter.Paint("sell_icon", new Vector2(-0.3f), new Vector2(0.3f), c =>
    {
        var gold = new Color(250, 196, 40);
        var s = ArtStyle.Outline(0.025f);
        c.Circle(new Vector2(-0.06f, -0.04f), 0.2f, ArtStyle.Shaded(new Vector2(-0.06f, -0.04f), 0.2f, gold), s);
        // The front coin overlaps the back one, and the rim and bar below share its centre, so
        // moving it means moving all three.
        c.Circle(new Vector2(0.08f, 0.06f), 0.2f, ArtStyle.Shaded(new Vector2(0.08f, 0.06f), 0.2f, gold), s);
        c.Ring(new Vector2(0.08f, 0.06f), 0.14f, 0.02f, ArtStyle.Dim(gold, 0.3f));
        c.RoundedRect(new Vector2(0.08f, 0.06f), new Vector2(0.035f, 0.08f), 0.02f, ArtStyle.Dim(gold, 0.35f));
    });
}
