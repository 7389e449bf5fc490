/*
 * Builds a level's ground in passes over one image. RoadField measures how far each pixel lies
 * from the nearest road, PaintSoil turns that distance and seeded noise into a colour for each
 * pixel, and GroundDecor then draws on top through a canvas. The order matters, because PaintSoil
 * overwrites the whole image and would wipe out decorations drawn earlier. The distance array is
 * the link between the first two passes and must have the image's width and height.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.services.art;

/// <summary>Paints the battlefield's ground: textured soil, the baked roads, then the decorations around them.</summary>
internal static class GroundPainter
{
    /// <summary>
    /// Half the painted area in world units. At 100 pixels a unit, 9 and 5 give an image of 1800 by
    /// 1000 pixels.
    /// </summary>
    public const float HalfWidthUnits = 9f;
    public const float HalfHeightUnits = 5f;

    public static PixelImage Paint(MapLook look, RoadLayout layout, int seed, bool decorate = true)
    {
        var ppu = ArtStyle.PixelsPerUnit;
        var w = (int)(2 * HalfWidthUnits * ppu);
        var h = (int)(2 * HalfHeightUnits * ppu);
        var image = new PixelImage($"ground_{look}_{seed}", w, h);
        var palette = GroundPalette.For(look);
        var roadField = RoadField(layout, w, h, ppu);
        PaintSoil(image, palette, roadField, seed, look);
        if (decorate)
        {
            // Puts the origin in the middle with y up, so decorations use world units. RoadField
            // maps its roads the same way: world (1, 2) lands on pixel (1000, 300) in both.
            var canvas = new Canvas(image).Place(new Vector2(w / 2f, h / 2f), ppu, yUp: true);
            GroundDecor.Scatter(canvas, look, layout, seed);
        }

        image.MarkChanged();
        return image;
    }

    /// <summary>Per pixel, the distance in pixels to the nearest road centreline, computed only near the roads.</summary>
    private static float[] RoadField(RoadLayout layout, int w, int h, float ppu)
    {
        var field = new float[w * h];
        Array.Fill(field, float.MaxValue);
        // Has to exceed the widest thing PaintSoil draws from the distance: the half width, up to
        // 6 pixels of wobble and a 30 pixel rim. With less than 36 here the verge would be cut
        // off.
        var reach = (RoadLayout.HalfWidth * ppu) + 40f;
        var center = new Vector2(w / 2f, h / 2f);
        var segments = new List<(Vector2 A, Vector2 B)>();
        foreach (var curve in layout.Curves)
        {
            var px = curve.Select(p => center + new Vector2(p.X * ppu, -p.Y * ppu)).ToArray();
            // The loop below starts at 1, so a lone waypoint would give no segment. Doubled, it
            // gives one of zero length.
            if (px.Length == 1)
            {
                px = [px[0], px[0]];
            }

            for (var i = 1; i < px.Length; i++)
            {
                segments.Add((px[i - 1], px[i]));
            }
        }

        // Row by row on all cores: each row only reads the segments near it, so the result does not depend on timing.
        Parallel.For(0, h, y =>
        {
            var py = y + 0.5f;
            foreach (var (a, b) in segments)
            {
                if (py < MathF.Min(a.Y, b.Y) - reach || py > MathF.Max(a.Y, b.Y) + reach)
                {
                    continue;
                }

                // Clamping keeps the index inside the row. For a segment wholly off one side x0
                // ends up above x1 and the loop does not run.
                var x0 = Math.Max(0, (int)(MathF.Min(a.X, b.X) - reach));
                var x1 = Math.Min(w - 1, (int)(MathF.Max(a.X, b.X) + reach));
                for (var x = x0; x <= x1; x++)
                {
                    var d2 = RoadLayout.SegmentDistanceSquared(new Vector2(x + 0.5f, py), a, b);
                    var k = (y * w) + x;
                    // Squared distances compare the same way as real ones, so the square root is
                    // left to one pass at the end.
                    if (d2 < field[k])
                    {
                        field[k] = d2;
                    }
                }
            }
        });

        for (var i = 0; i < field.Length; i++)
        {
            // Untouched pixels keep float.MaxValue, which PaintSoil reads as "no road near".
            if (field[i] < float.MaxValue)
            {
                field[i] = MathF.Sqrt(field[i]);
            }
        }

        return field;
    }

    private static void PaintSoil(PixelImage image, GroundPalette pal, float[] road, int seed, MapLook look)
    {
        var w = image.Width;
        var h = image.Height;
        var ppu = ArtStyle.PixelsPerUnit;
        var large = new ValueNoise(seed);
        var fine = new ValueNoise(seed + 101);
        var edge = new ValueNoise(seed + 202);
        var half = RoadLayout.HalfWidth * ppu;
        Parallel.For(0, h, y =>
        {
            var px = image.Pixels;
            for (var x = 0; x < w; x++)
            {
                var wx = x / ppu;
                var wy = y / ppu;
                var n1 = large.Fractal(wx * 0.55f, wy * 0.55f, 3);
                var n2 = fine.Fractal(wx * 3.2f, wy * 3.2f, 2);
                var grain = PaintHash.Unit(x, y, 7, seed);
                var c = Color.Lerp(pal.Low, pal.High, Smooth(0.25f, 0.75f, n1));
                c = Color.Lerp(c, pal.Patch, Smooth(0.55f, 0.8f, n2) * 0.55f);
                var shade = 1f + ((grain - 0.5f) * 0.06f) + ((n2 - 0.5f) * 0.12f);

                var d = road[(y * w) + x];
                if (d < float.MaxValue)
                {
                    // The road's border wobbles a little so it reads as trodden, not ruled.
                    var hw = half + ((edge.At(wx * 2.5f, wy * 2.5f) - 0.5f) * 12f);
                    if (d < hw)
                    {
                        var r = Color.Lerp(pal.Road, pal.RoadDark, Smooth(0.3f, 0.8f, fine.At(wx * 6f, wy * 6f)) * 0.7f);
                        // Dropping the two low bits gives each block of 4 by 4 pixels one hash
                        // value, so specks are small squares and not single dots.
                        var speck = PaintHash.Unit(x >> 2, y >> 2, 11, seed);
                        if (speck > 0.93f)
                        {
                            r = Color.Lerp(r, pal.RoadDark, 0.6f);
                        }
                        else if (speck < 0.04f)
                        {
                            r = ArtStyle.Lit(r, 0.35f);
                        }

                        r = Color.Lerp(r, pal.RoadEdge, Smooth(hw - 16f, hw, d) * 0.85f);
                        c = r;
                        shade = 1f + ((grain - 0.5f) * 0.05f);
                    }
                    else if (d < hw + 30f)
                    {
                        // A dark rim just outside, fading into a worn verge.
                        var t = (d - hw) / 30f;
                        // Starts as pure road edge at t = 0, turns to verge by a quarter of the
                        // rim, and is plain soil again at t = 1, so no seam shows.
                        c = Color.Lerp(Color.Lerp(pal.RoadEdge, pal.Verge, Smooth(0f, 0.25f, t)), c, Smooth(0.15f, 1f, t));
                    }
                }

                var i = ((y * w) + x) * 4;
                px[i] = ToByte(c.R * shade);
                px[i + 1] = ToByte(c.G * shade);
                // Snow's blue gains at most 2 percent, while red and green follow the full shade.
                px[i + 2] = ToByte(c.B * (look == MapLook.SnowLand ? MathF.Min(shade, 1.02f) : shade));
                px[i + 3] = 255;
            }
        });
    }

    /// <summary>
    /// Smoothstep: 0 up to e0, 1 from e1, an S-curve between. Smooth(0.25, 0.75, 0.375) has t =
    /// 0.25 and gives about 0.156. The edges must differ, or it divides by zero.
    /// </summary>
    private static float Smooth(float e0, float e1, float x)
    {
        var t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>
    /// Cuts off the fraction and clamps, so a brightened 261.6 becomes 255 and does not wrap round
    /// to a dark value.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)v, 0, 255);
}
