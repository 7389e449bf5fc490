using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.assets.art;

/// <summary>Paints the battlefield's ground: textured soil, the baked roads, then the decorations around them.</summary>
internal static class GroundPainter
{
    public const float HalfWidthUnits = 9f;
    public const float HalfHeightUnits = 5f;

    public static PixelImage Paint(MapLook look, RoadLayout layout, int seed, bool decorate = true)
    {
        var ppu = ArtStyle.PixelsPerUnit;
        var w = (int)(2 * HalfWidthUnits * ppu);
        var h = (int)(2 * HalfHeightUnits * ppu);
        // Painted when first shown: a level played headless never draws its ground.
        return new PixelImage($"ground_{look}_{seed}", w, h, image =>
        {
            var palette = GroundPalette.For(look);
            var roadField = RoadField(layout, w, h, ppu);
            PaintSoil(image, palette, roadField, seed, look);
            if (decorate)
            {
                var canvas = new Canvas(image).Place(new Vector2(w / 2f, h / 2f), ppu, yUp: true);
                GroundDecor.Scatter(canvas, look, layout, seed);
                EntryPainter.Paint(canvas, look, layout);
            }

            image.MarkChanged();
        });
    }

    /// <summary>Field values at or below this (pixels deep in a road) all paint the same road, so a pixel that
    /// deep is not measured again against further bands.</summary>
    private const float DeepInRoad = -(RoadLayout.EdgeWobble * ArtStyle.PixelsPerUnit) - RoadEdgeBlend - 2f;

    /// <summary>The width, in pixels, of the darkened border inside a road.</summary>
    private const float RoadEdgeBlend = 16f;

    /// <summary>Per pixel, the distance in pixels to the painted road's mean border (negative on it), computed only near the roads.</summary>
    private static float[] RoadField(RoadLayout layout, int w, int h, float ppu)
    {
        var field = new float[w * h];
        Array.Fill(field, float.MaxValue);
        var reach = (RoadLayout.EdgeRadius * ppu) + 40f;
        var center = new Vector2(w / 2f, h / 2f);
        var bands = layout.Bands;

        // Each band is measured only on the pixels within reach of it: per row, the span where the band swept
        // wider by the reach crosses that row. A band's cost then follows its length, not its bounding box, which
        // for a long slanting stretch is mostly far from it.
        var reached = new SweptBox[bands.Count];
        for (var b = 0; b < bands.Count; b++)
        {
            reached[b] = bands[b].Widened(reach / ppu);
        }

        // Row by row on all cores: each row only reads the bands near it, so the result does not depend on timing.
        Parallel.For(0, h, y =>
        {
            var py = y + 0.5f;
            var wy = (center.Y - py) / ppu;
            for (var b = 0; b < bands.Count; b++)
            {
                var band = bands[b];
                var top = center.Y - (band.Max.Y * ppu);
                var bottom = center.Y - (band.Min.Y * ppu);
                if (py < top - reach || py > bottom + reach || !reached[b].Span(wy, out var left, out var right))
                {
                    continue;
                }

                // A pixel of margin on each side keeps rounding from dropping an edge pixel.
                var x0 = Math.Max(0, (int)MathF.Floor(center.X + (left * ppu)) - 1);
                var x1 = Math.Min(w - 1, (int)MathF.Ceiling(center.X + (right * ppu)) + 1);
                var outY = MathF.Max(MathF.Max(band.Min.Y - wy, wy - band.Max.Y), 0f);
                for (var x = x0; x <= x1; x++)
                {
                    var k = (y * w) + x;
                    var current = field[k];
                    if (current <= DeepInRoad)
                    {
                        continue;
                    }

                    // Outside the band's bounding box, the distance to the box is a floor on the distance to the
                    // band: a pixel already nearer to another band than that keeps its value.
                    var wx = (x + 0.5f - center.X) / ppu;
                    var outX = MathF.Max(MathF.Max(band.Min.X - wx, wx - band.Max.X), 0f);
                    var floor = (outX * outX) + (outY * outY);
                    var need = (current / ppu) + RoadLayout.EdgeRadius;
                    if (floor > 0f && (need <= 0f || floor >= need * need))
                    {
                        continue;
                    }

                    var d = (band.SignedDistance(new Vector2(wx, wy)) - RoadLayout.EdgeRadius) * ppu;
                    if (d < current)
                    {
                        field[k] = d;
                    }
                }
            }
        });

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
        var wobble = RoadLayout.EdgeWobble * ppu;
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
                    var hw = (edge.At(wx * 2.5f, wy * 2.5f) - 0.5f) * 2f * wobble;
                    if (d < hw)
                    {
                        var r = Color.Lerp(pal.Road, pal.RoadDark, Smooth(0.3f, 0.8f, fine.At(wx * 6f, wy * 6f)) * 0.7f);
                        var speck = PaintHash.Unit(x >> 2, y >> 2, 11, seed);
                        if (speck > 0.93f)
                        {
                            r = Color.Lerp(r, pal.RoadDark, 0.6f);
                        }
                        else if (speck < 0.04f)
                        {
                            r = ArtStyle.Lit(r, 0.35f);
                        }

                        r = Color.Lerp(r, pal.RoadEdge, Smooth(hw - RoadEdgeBlend, hw, d) * 0.85f);
                        c = r;
                        shade = 1f + ((grain - 0.5f) * 0.05f);
                    }
                    else if (d < hw + 30f)
                    {
                        // A dark rim just outside, fading into a worn verge.
                        var t = (d - hw) / 30f;
                        c = Color.Lerp(Color.Lerp(pal.RoadEdge, pal.Verge, Smooth(0f, 0.25f, t)), c, Smooth(0.15f, 1f, t));
                    }
                }

                var i = ((y * w) + x) * 4;
                px[i] = ToByte(c.R * shade);
                px[i + 1] = ToByte(c.G * shade);
                px[i + 2] = ToByte(c.B * (look == MapLook.SnowLand ? MathF.Min(shade, 1.02f) : shade));
                px[i + 3] = 255;
            }
        });
    }

    private static float Smooth(float e0, float e1, float x)
    {
        var t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)v, 0, 255);
}
