/*
 * Paints the battle effects with canvas calls and keeps the results in Lazy fields, so a picture
 * is painted when its property is first read and the same sprites are handed out from then on.
 * Blood, PaintExplosion and PaintCoin draw in world units about the centre, on a canvas that
 * SpritePainter passes to their callback, once per frame for a strip. Puff is the smoke shape
 * shared by the explosion and the single puff. Later shapes cover earlier ones, so the order of
 * the draw calls is part of each picture.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>Battle effects: blood, the explosion, smoke, and the coin gift of an early wave call. All pivots are at the centre.</summary>
public static class EffectArt
{
    /// <summary>
    /// The name does more than label the strip: Blood hashes it into its random seed, so renaming
    /// it changes the shapes of the drops.
    /// </summary>
    private static readonly Lazy<Sprite[]> s_splats = new(() => Blood("blood_splat", 3, splat: true));
    private static readonly Lazy<Sprite[]> s_marks = new(() => Blood("blood_mark", 3, splat: false));
    private static readonly Lazy<Sprite[]> s_explosion = new(PaintExplosion);
    /// <summary>
    /// The outermost blob reaches about 0.32 from the centre (0.51 * 0.28 for its offset plus 0.62
    /// * 0.28 for its radius), which leaves a margin inside the 0.4 half-frame.
    /// </summary>
    private static readonly Lazy<Sprite> s_smoke = new(() => SpritePainter.Paint("smoke_puff", new Vector2(-0.4f), new Vector2(0.4f), c => Puff(c, Vector2.Zero, 0.28f, new Color(210, 206, 200), 1f)));
    private static readonly Lazy<Sprite> s_coin = new(PaintCoin);

    /// <summary>Splashes shown where a hit lands (about 0.6 units), three variants.</summary>
    public static IReadOnlyList<Sprite> BloodSplats => s_splats.Value;

    /// <summary>Flat stains left on the ground where an infantry enemy died (about 0.8 units), three variants.</summary>
    public static IReadOnlyList<Sprite> BloodMarks => s_marks.Value;

    /// <summary>An explosion, five frames from flash to smoke, about 1.6 units; play at 12-15 frames a second, not looping.</summary>
    public static IReadOnlyList<Sprite> Explosion => s_explosion.Value;

    /// <summary>A small grey puff (0.7 units).</summary>
    public static Sprite SmokePuff => s_smoke.Value;

    /// <summary>A gold coin with a sparkle (0.7 units), shown for the early-call bonus.</summary>
    public static Sprite CoinGift => s_coin.Value;

    /// <summary>
    /// Draws a central pool and seven drops trailing out of it. The splat flag picks bright, opaque
    /// red with a wet highlight for a hit, or darker, slightly transparent red in a flatter shape
    /// for a stain on the ground.
    /// </summary>
    private static Sprite[] Blood(string name, int count, bool splat)
    {
        var reach = splat ? 0.32f : 0.42f;
        return SpritePainter.Strip(name, count, new Vector2(-reach), new Vector2(reach), (c, i) =>
        {
            var red = splat ? new Color(200, 20, 30) : new Color(130, 14, 20, 210);
            var dark = ArtStyle.Dim(red, 0.3f);
            // Adding the frame index gives each variant its own seed, while the same name and
            // index give the same picture on every run.
            var seed = PaintHash.OfText(name) + i;
            c.Ellipse(Vector2.Zero, reach * 0.42f, reach * (splat ? 0.38f : 0.3f), Paint.Radial(new Vector2(-0.04f, 0.04f), reach * 0.6f, red, dark));
            for (var k = 0; k < 7; k++)
            {
                // The constants 1, 2 and 3 in these calls keep angle, distance and radius apart;
                // with one shared constant the three would be drawn from the same hash inputs and
                // move together.
                var ang = PaintHash.Range(0f, MathF.Tau, k, i, 1, seed);
                var dist = PaintHash.Range(0.35f, 0.85f, k, i, 2, seed) * reach;
                // Stains squash the vertical part to 0.7, so the drops seem to lie on the ground
                // rather than fly outwards.
                var p = new Vector2(MathF.Cos(ang), MathF.Sin(ang) * (splat ? 1f : 0.7f)) * dist;
                var r = PaintHash.Range(0.02f, 0.06f, k, i, 3, seed);
                c.Line(p * 0.4f, p, r * 1.4f, red, default, r * 0.8f);
                c.Circle(p, r, red);
            }

            if (splat)
            {
                c.Ellipse(new Vector2(-0.04f, 0.05f), 0.05f, 0.025f, Color.White with { A = 140 }, default, 30f);
            }
        });
    }

    private static Sprite[] PaintExplosion() => SpritePainter.Strip("explosion", 5, new Vector2(-0.8f), new Vector2(0.8f), (c, i) =>
    {
        // Runs 0, 0.25, 0.5, 0.75, 1 over the five frames, so the divisor must stay one less than
        // the frame count. The radius grows with it from 0.25 to 0.7.
        var t = i / 4f;
        var radius = 0.25f + (t * 0.45f);
        if (i < 3)
        {
            // The wide feather is only for the glow, whose alpha falls 200, 150, 100 over the
            // first three frames; it goes back to 1 so the smoke and fire keep firm edges.
            c.Feather = 18f;
            c.Circle(Vector2.Zero, radius * 1.1f, new Color(255, 170, 40, (byte)(200 - (i * 50))));
            c.Feather = 1f;
        }

        var smoke = Color.Lerp(new Color(110, 90, 80), new Color(150, 146, 142), t);
        for (var k = 0; k < 7; k++)
        {
            var ang = k * MathF.Tau / 7f;
            var p = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * radius * 0.6f;
            // In the last frame a puff reaches about 0.78 from the centre (0.42 + 0.16 + 0.195),
            // just inside the 0.8 half-frame, so a larger radius needs a larger frame.
            Puff(c, p, radius * 0.45f, smoke, 1f - (t * 0.5f));
        }

        if (i < 4)
        {
            // The factor 1.3 makes the colour nearly full orange (0.975) by frame 3, the last one
            // with fire.
            var fire = Color.Lerp(new Color(255, 250, 200), new Color(255, 120, 30), t * 1.3f);
            c.Circle(Vector2.Zero, radius * (0.75f - (t * 0.35f)), Paint.Radial(Vector2.Zero, radius, Color.White, fire, new Color(230, 70, 20)), new Stroke(new Color(160, 40, 20, 200), 0.02f));
        }

        if (i == 0)
        {
            for (var k = 0; k < 8; k++)
            {
                // The half step turns the eight rays by 22.5 degrees, so none points straight
                // along an axis.
                var ang = (k + 0.5f) * MathF.Tau / 8f;
                var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
                c.Line(d * 0.3f, d * 0.7f, 0.07f, new Color(255, 230, 120), default, 0.01f);
            }
        }
    });

    private static void Puff(Canvas c, Vector2 at, float r, Color color, float opacity)
    {
        // Clamping keeps the product within 0 to 230, so the cast to byte cannot overflow.
        var a = (byte)(230 * Math.Clamp(opacity, 0f, 1f));
        Vector2[] blobs = [new(-0.5f, -0.1f), new(0.5f, -0.15f), new(0f, 0.35f), new(0f, -0.2f)];
        foreach (var b in blobs)
        {
            var p = at + (b * r);
            c.Circle(p, r * 0.62f, ArtStyle.Shaded(p, r * 0.62f, color with { A = a }), new Stroke(ArtStyle.Dim(color, 0.45f) with { A = a }, 0.015f));
        }

        c.Circle(at + new Vector2(-0.2f, 0.3f) * r, r * 0.2f, Color.White with { A = (byte)(a / 3) });
    }

    private static Sprite PaintCoin() => SpritePainter.Paint("coin_gift", new Vector2(-0.35f), new Vector2(0.35f), c =>
    {
        var gold = new Color(250, 196, 40);
        var s = ArtStyle.Outline(0.025f);
        ArtStyle.RoundShadow(c, new Vector2(0.03f, -0.04f), 0.24f, feather: 6f, alpha: ArtStyle.Shadow.A);
        c.Circle(Vector2.Zero, 0.24f, ArtStyle.Shaded(Vector2.Zero, 0.24f, gold), s);
        c.Ring(Vector2.Zero, 0.18f, 0.02f, ArtStyle.Dim(gold, 0.3f));
        c.RoundedRect(Vector2.Zero, new Vector2(0.04f, 0.1f), 0.02f, ArtStyle.Dim(gold, 0.35f));
        c.Ellipse(new Vector2(-0.09f, 0.1f), 0.06f, 0.03f, Color.White with { A = 160 }, default, 35f);
        var star = new Vector2(0.17f, 0.18f);
        // Eight points alternate between 0.12 out along an axis and 0.025 out on both axes, which
        // makes a thin four-pointed star. Its centre lies about 0.25 from the middle, on the
        // coin's rim.
        Vector2[] sparkle = [star + new Vector2(0, 0.12f), star + new Vector2(0.025f, 0.025f), star + new Vector2(0.12f, 0), star + new Vector2(0.025f, -0.025f), star + new Vector2(0, -0.12f), star + new Vector2(-0.025f, -0.025f), star + new Vector2(-0.12f, 0), star + new Vector2(-0.025f, 0.025f)];
        c.Polygon(sparkle, Color.White, new Stroke(new Color(255, 200, 60), 0.012f));
    });
}
