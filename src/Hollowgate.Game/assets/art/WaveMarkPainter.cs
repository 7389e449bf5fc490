/*
 * Paints the wave-mark badge through SpritePainter in small units around zero, with y growing
 * upward, unlike the pixel coordinates of the icon painters. The rim, inner disc and studs are
 * common to both variants; the skull flag picks the sprite name and the disc colour and adds the
 * bones.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>The wave-mark badge: a round red shield on a gold rim, with a skull or empty for the countdown digits.</summary>
internal static class WaveMarkPainter
{
    public static Sprite Badge(bool skull) => SpritePainter.Paint(skull ? "callwave_skull" : "callwave_empty", new Vector2(-0.55f, -0.55f), new Vector2(0.55f, 0.55f), c =>
    {
        var s = ArtStyle.Outline(0.03f);
        // Shifted right and down, the shadow reaches 0.51 and -0.52 before its feather, so a
        // larger offset would soon meet the 0.55 bounds.
        ArtStyle.RoundShadow(c, new Vector2(0.05f, -0.06f), 0.46f, feather: 8f, alpha: 120);
        var gold = new Color(240, 190, 60);
        c.Circle(Vector2.Zero, 0.45f, ArtStyle.Shaded(Vector2.Zero, 0.45f, gold), s);
        var red = skull ? new Color(176, 36, 40) : new Color(70, 60, 80);
        c.Circle(Vector2.Zero, 0.36f, Paint.Radial(new Vector2(-0.12f, 0.12f), 0.55f, ArtStyle.Lit(red, 0.2f), red, ArtStyle.Dim(red, 0.5f)), s);
        for (var k = 0; k < 8; k++)
        {
            // Eight studs 45 degrees apart, at radius 0.405, midway across the gold band left
            // between 0.36 and 0.45.
            var ang = k * MathF.Tau / 8f;
            c.Circle(new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * 0.405f, 0.025f, ArtStyle.Lit(gold, 0.5f), new Stroke(ArtStyle.Ink, 0.01f));
        }

        if (skull)
        {
            var bone = new Color(244, 236, 214);
            c.Circle(new Vector2(0, 0.05f), 0.19f, ArtStyle.Shaded(new Vector2(0, 0.05f), 0.19f, bone), s);
            c.RoundedRect(new Vector2(0, -0.14f), new Vector2(0.1f, 0.07f), 0.03f, bone, s);
            c.Ellipse(new Vector2(-0.075f, 0.03f), 0.055f, 0.06f, new Color(40, 20, 24));
            c.Ellipse(new Vector2(0.075f, 0.03f), 0.055f, 0.06f, new Color(40, 20, 24));
            c.Polygon([new Vector2(0, -0.05f), new Vector2(-0.025f, -0.1f), new Vector2(0.025f, -0.1f)], new Color(40, 20, 24));
            for (var k = -1; k <= 1; k++)
            {
                // Tooth gaps at x = -0.04, 0 and 0.04, kept within the jaw's height of -0.21 to
                // -0.07.
                c.Line(new Vector2(k * 0.04f, -0.11f), new Vector2(k * 0.04f, -0.19f), 0.012f, ArtStyle.Ink);
            }
        }

        // Painted last so the shine lies over the skull as well.
        c.Ellipse(new Vector2(-0.14f, 0.2f), 0.14f, 0.06f, Color.White with { A = 80 }, default, 35f);
    });
}
