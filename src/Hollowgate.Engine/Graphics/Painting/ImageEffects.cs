using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>Whole-picture passes used after painting: outlines around everything drawn, copies.</summary>
public static class ImageEffects
{
    /// <summary>
    /// Puts an outline of <paramref name="width"/> pixels around all that is painted in <paramref name="region"/>
    /// of the image (behind it, so soft edges stay soft). The distance to the shape comes from a two-pass
    /// nearest-point sweep, close to Euclidean and linear in the pixel count.
    /// </summary>
    public static void Outline(PixelImage image, RectI region, Color color, float width)
    {
        var w = region.Width;
        var h = region.Height;
        // Alpha of 128 or more counts as inside, at distance 0. With no such pixel the distances
        // stay huge and nothing is drawn.
        var dist = Distances(image, region, 128);
        var canvas = new Canvas(image) { Mode = BlendMode.Behind };
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var d = dist[(y * w) + x];
                // Fades over one pixel centred on the width: for width 2, distance 1 gives 1,
                // distance 2 gives 0.5 and distance 3 gives 0.
                var cov = Math.Clamp(width + 0.5f - d, 0f, 1f);
                if (cov > 0f)
                {
                    canvas.Blend(region.X + x, region.Y + y, color, cov);
                }
            }
        }
    }

    /// <summary>
    /// Draws <paramref name="source"/> (a region of <paramref name="from"/>) into <paramref name="to"/> with its
    /// top-left at pixel <paramref name="topLeft"/>, scaled by <paramref name="scale"/>, mirrored by
    /// <paramref name="flipX"/>, sampled bilinearly and blended over. For contact sheets and headless shots.
    /// </summary>
    public static void Draw(PixelImage to, PixelImage from, RectI source, Vector2 topLeft, float scale, bool flipX = false, float opacity = 1f)
    {
        var canvas = new Canvas(to);
        var dw = source.Width * scale;
        var dh = source.Height * scale;
        // Cuts the target rectangle to the image. The bounds are inclusive and rounded outward;
        // pixels that overshoot the source come back transparent from Sample.
        var x0 = Math.Max(0, (int)MathF.Floor(topLeft.X));
        var y0 = Math.Max(0, (int)MathF.Floor(topLeft.Y));
        var x1 = Math.Min(to.Width - 1, (int)MathF.Ceiling(topLeft.X + dw));
        var y1 = Math.Min(to.Height - 1, (int)MathF.Ceiling(topLeft.Y + dh));
        var inv = 1f / scale;
        for (var y = y0; y <= y1; y++)
        {
            // Maps pixel centre to pixel centre. At scale 2 from the top, rows 0 and 1 give v =
            // -0.25 and 0.25, evenly around source row 0.
            var v = ((y + 0.5f - topLeft.Y) * inv) - 0.5f;
            for (var x = x0; x <= x1; x++)
            {
                var u = ((x + 0.5f - topLeft.X) * inv) - 0.5f;
                if (flipX)
                {
                    // Swaps the first and last column centres: in a source 16 wide, 0 becomes 15
                    // and -0.25 becomes 15.25.
                    u = source.Width - 1 - u;
                }

                var c = Sample(from, source, u, v);
                if (c.A > 0)
                {
                    // The sampled alpha moves into the coverage and the colour is made opaque, so
                    // that alpha is not applied twice.
                    canvas.Blend(x, y, c with { A = 255 }, c.A / 255f * opacity);
                }
            }
        }
    }

    /// <summary>Bilinear sample at (u, v) pixels inside a region, transparent outside; colours weighted by alpha.</summary>
    public static Color Sample(PixelImage image, RectI region, float u, float v)
    {
        // Leaves a margin of one pixel, where the edge still blends with nothing: u = -0.5 is half
        // of column 0.
        if (u < -1f || v < -1f || u > region.Width || v > region.Height)
        {
            return Color.Transparent;
        }

        // Floor, not a plain cast, which rounds towards zero: -0.25 must give column -1 with tx =
        // 0.75.
        var fx = MathF.Floor(u);
        var fy = MathF.Floor(v);
        var tx = u - fx;
        var ty = v - fy;
        float r = 0, g = 0, b = 0, a = 0;
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 2; i++)
            {
                var sx = (int)fx + i;
                var sy = (int)fy + j;
                // Skipped neighbours add no weight and the rest are not scaled up, so alpha fades
                // at the border and pixels beside the region do not bleed in.
                if (sx < 0 || sy < 0 || sx >= region.Width || sy >= region.Height)
                {
                    continue;
                }

                var wgt = (i == 0 ? 1f - tx : tx) * (j == 0 ? 1f - ty : ty);
                var k = ((((region.Y + sy) * image.Width) + region.X + sx) * 4);
                // Weighting by alpha keeps the hidden colour of transparent pixels from tinting
                // the edges.
                var pa = image.Pixels[k + 3] * wgt;
                r += image.Pixels[k] * pa;
                g += image.Pixels[k + 1] * pa;
                b += image.Pixels[k + 2] * pa;
                a += pa;
            }
        }

        // Also keeps the divisions below away from zero.
        if (a <= 0.5f)
        {
            return Color.Transparent;
        }

        // Dividing by the summed alpha undoes the weighting: red 200 at alpha 255, half covered,
        // gives 200 * 127.5 / 127.5 = 200 with alpha 127.
        return new Color((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)Math.Min(255f, a));
    }

    /// <summary>
    /// Gives each region pixel its distance to the nearest one at or above the threshold. nx and ny
    /// hold that pixel's position, which Relax hands from neighbour to neighbour.
    /// </summary>
    private static float[] Distances(PixelImage image, RectI region, byte threshold)
    {
        var w = region.Width;
        var h = region.Height;
        // Doubles as the mark for "no inside pixel known yet", so it must exceed any distance
        // possible in the region.
        const float Far = 1e6f;
        var nx = new float[w * h];
        var ny = new float[w * h];
        var d = new float[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var k = (y * w) + x;
                var a = image.Pixels[(((region.Y + y) * image.Width) + region.X + x) * 4 + 3];
                if (a >= threshold)
                {
                    nx[k] = x;
                    ny[k] = y;
                    d[k] = 0f;
                }
                else
                {
                    nx[k] = Far;
                    ny[k] = Far;
                    d[k] = Far;
                }
            }
        }

        // Forward then backward sweep, each point taking its neighbours' nearest inside pixel when closer.
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // These four come earlier in scan order, so this sweep has already settled them;
                // the backward loops mirror both order and neighbours.
                Relax(x, y, x - 1, y);
                Relax(x, y, x, y - 1);
                Relax(x, y, x - 1, y - 1);
                Relax(x, y, x + 1, y - 1);
            }
        }

        for (var y = h - 1; y >= 0; y--)
        {
            for (var x = w - 1; x >= 0; x--)
            {
                Relax(x, y, x + 1, y);
                Relax(x, y, x, y + 1);
                Relax(x, y, x + 1, y + 1);
                Relax(x, y, x - 1, y + 1);
            }
        }

        return d;

        void Relax(int x, int y, int ox, int oy)
        {
            // The cast turns -1 into a huge number, so one comparison checks both ends.
            if ((uint)ox >= (uint)w || (uint)oy >= (uint)h)
            {
                return;
            }

            var o = (oy * w) + ox;
            if (d[o] >= Far)
            {
                return;
            }

            // Measures straight to the neighbour's nearest pixel instead of adding up steps, so
            // one 3 across and 4 down is 5 away.
            var dx = nx[o] - x;
            var dy = ny[o] - y;
            var dd = MathF.Sqrt((dx * dx) + (dy * dy));
            var k = (y * w) + x;
            if (dd < d[k])
            {
                d[k] = dd;
                nx[k] = nx[o];
                ny[k] = ny[o];
            }
        }
    }
}
