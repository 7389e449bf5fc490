/*
 * Draws an oval pad in one of two materials and a gold arrow pointing down, each through
 * SpritePainter.Paint with a callback that runs when the pixels are first needed. Coordinates are
 * world units with y up around the pivot, and shapes go from back to front. Each call builds a new
 * sprite, as nothing is kept here.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>Build-spot pads (stone on grass and sand, timber with snow on snow maps) and the selected-spot arrow.</summary>
internal static class SpotPainter
{
    public static Sprite Pad(bool snow) => SpritePainter.Paint(snow ? "spot_snow" : "spot_grass", new Vector2(-0.72f, -0.5f), new Vector2(0.72f, 0.5f), c =>
    {
        ArtStyle.GroundShadow(c, new Vector2(0.04f, -0.1f), 0.62f, 0.34f, feather: 10f, alpha: 110);
        var s = ArtStyle.Outline(0.025f);
        var side = snow ? new Color(118, 84, 60) : new Color(120, 116, 112);
        var top = snow ? new Color(170, 124, 82) : new Color(176, 170, 158);
        // The same oval drawn 0.09 lower in a darker colour shows below the top as the pad's
        // thickness.
        c.Ellipse(new Vector2(0, -0.07f), 0.6f, 0.3f, ArtStyle.Dim(side, 0.2f), s);
        c.Ellipse(new Vector2(0, 0.02f), 0.6f, 0.3f, ArtStyle.Shaded(new Vector2(0, 0.02f), 0.6f, top, 0.8f), s);
        if (snow)
        {
            // Planks across, with snow on the far rim.
            for (var k = -2; k <= 2; k++)
            {
                var x = k * 0.2f;
                // Half the height of the pad's ellipse at x, with 0.36 as the square of its
                // half-width 0.6: 0.28 at the middle and about 0.21 at x 0.4. Using 0.28 instead
                // of the rim's 0.3 ends the seams just inside it.
                var half = 0.28f * MathF.Sqrt(MathF.Max(0f, 1f - (x * x / 0.36f)));
                c.Line(new Vector2(x, 0.02f - half), new Vector2(x, 0.02f + half), 0.012f, ArtStyle.Dim(top, 0.45f));
            }

            c.Ellipse(new Vector2(-0.15f, 0.2f), 0.3f, 0.07f, new Color(246, 250, 255), new Stroke(new Color(170, 190, 220), 0.01f));
            c.Ellipse(new Vector2(0.3f, 0.12f), 0.16f, 0.05f, new Color(246, 250, 255));
        }
        else
        {
            // Flagstones: a ring of slabs around a centre stone.
            for (var k = 0; k < 8; k++)
            {
                // The half step turns the eight seams by 22.5 degrees, so none runs straight up or
                // sideways.
                var ang = (k + 0.5f) * MathF.Tau / 8f;
                var a = new Vector2(MathF.Cos(ang) * 0.24f, 0.02f + (MathF.Sin(ang) * 0.12f));
                var b = new Vector2(MathF.Cos(ang) * 0.58f, 0.02f + (MathF.Sin(ang) * 0.29f));
                c.Line(a, b, 0.014f, ArtStyle.Dim(top, 0.4f));
            }

            c.Ellipse(new Vector2(0, 0.02f), 0.24f, 0.12f, ArtStyle.Dim(top, 0.1f), new Stroke(ArtStyle.Dim(top, 0.4f), 0.014f));
        }

        c.Ellipse(new Vector2(-0.2f, 0.14f), 0.2f, 0.05f, Color.White with { A = 70 });
    });

    public static Sprite Marker() => SpritePainter.Paint("spot_marker", new Vector2(-0.3f, -0.05f), new Vector2(0.3f, 0.55f), c =>
    {
        var gold = new Color(255, 214, 70);
        // The first point is the tip, 0.02 above the pivot, so the arrow points down at it.
        Vector2[] arrow = [new(0f, 0.02f), new(-0.22f, 0.24f), new(-0.09f, 0.24f), new(-0.09f, 0.48f), new(0.09f, 0.48f), new(0.09f, 0.24f), new(0.22f, 0.24f)];
        c.Polygon(arrow, Paint.Linear(new Vector2(0, 0.48f), new Vector2(0, 0.02f), ArtStyle.Lit(gold, 0.4f), gold, ArtStyle.Dim(gold, 0.3f)), ArtStyle.Outline(0.03f));
        c.Line(new Vector2(-0.05f, 0.44f), new Vector2(-0.05f, 0.26f), 0.025f, Color.White with { A = 150 });
    });
}
