using Hollowgate.Engine.Graphics;

namespace Hollowgate.Window.Tests;

/// <summary>
/// What a region of a screenshot shows, read the one way every window test reads it: as counts or shares of its
/// pixels, robust to a pixel's worth of drift in where a picture lands or how its edges blend. Regions are window
/// pixels (from the headless layout, <see cref="HeadlessWalk"/>) or, for whole screens, fractions of the image.
/// </summary>
internal static class ScreenRegions
{
    /// <summary>Two pixels differ clearly when their red, green and blue differences add up to more than this:
    /// beyond blending and dithering, well short of any picture drawn over another.</summary>
    public const int ClearDifference = 30;

    /// <summary>Two colours are the same paint when no channel differs by this much or more.</summary>
    public const int SamePaint = 16;

    /// <summary>The whole image as a region.</summary>
    public static RectF Whole(PngImage image) => new(0, 0, image.Width, image.Height);

    /// <summary>A region given as fractions of the image.</summary>
    public static RectF Fraction(PngImage image, double left, double top, double right, double bottom) =>
        new((float)(image.Width * left), (float)(image.Height * top), (float)(image.Width * (right - left)), (float)(image.Height * (bottom - top)));

    public static bool Differs((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > ClearDifference;

    public static bool Near((byte R, byte G, byte B, byte A) p, (int R, int G, int B) paint) =>
        Math.Abs(p.R - paint.R) < SamePaint && Math.Abs(p.G - paint.G) < SamePaint && Math.Abs(p.B - paint.B) < SamePaint;

    /// <summary>The share of pixels in the region (fractions of the image) that differ clearly between two shots.</summary>
    public static double Changed(PngImage a, PngImage b, double left, double top, double right, double bottom) =>
        Changed(a, b, Fraction(a, left, top, right, bottom));

    /// <summary>The share of pixels in <paramref name="r"/> (window pixels) that differ clearly between two shots.</summary>
    public static double Changed(PngImage a, PngImage b, RectF r)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        return Share(a, r, (x, y) => Differs(a[x, y], b[x, y]));
    }

    /// <summary>The first row from <paramref name="from"/> down in which a pixel of the columns
    /// [<paramref name="x0"/>, <paramref name="x1"/>) differs clearly between two shots; the height when none does.</summary>
    public static int FirstChangedRow(PngImage a, PngImage b, int x0, int x1, int from)
    {
        for (var y = Math.Max(0, from); y < a.Height; y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(a.Width, x1); x++)
            {
                if (Differs(a[x, y], b[x, y]))
                {
                    return y;
                }
            }
        }

        return a.Height;
    }

    /// <summary>The share of pixels in <paramref name="r"/> of a white (Normal) star: whiter than the map's pale paint.</summary>
    public static double WhiteStar(PngImage image, RectF r) => Share(image, r, ScreenColours.WhiteStar);

    /// <summary>The share of pixels in <paramref name="r"/> whose colour passes <paramref name="colour"/>.</summary>
    public static double Share(PngImage image, RectF r, Func<(byte R, byte G, byte B, byte A), bool> colour) =>
        Share(image, r, (x, y) => colour(image[x, y]));

    /// <summary>How many pixels in <paramref name="r"/> have a colour that passes <paramref name="colour"/>.</summary>
    public static int Count(PngImage image, RectF r, Func<(byte R, byte G, byte B, byte A), bool> colour)
    {
        var (x0, y0, x1, y1) = Clip(image, r);
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                n += colour(image[x, y]) ? 1 : 0;
            }
        }

        return n;
    }

    /// <summary>How many different colours the region holds: a drawn picture has many, an empty card few.</summary>
    public static int Colours(PngImage image, RectF r)
    {
        var (x0, y0, x1, y1) = Clip(image, r);
        var seen = new HashSet<int>();
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (red, g, b, _) = image[x, y];
                seen.Add((red << 16) | (g << 8) | b);
            }
        }

        return seen.Count;
    }

    /// <summary>How many different colours the whole image holds, and the share of its commonest one.</summary>
    public static (int Distinct, double Common) ColourStats(PngImage image)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            var key = BitConverter.ToInt32(image.Rgba, i);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        return (counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
    }

    /// <summary>The mean colour of the region, with every pixel it touches.</summary>
    public static (double R, double G, double B) Mean(PngImage image, RectF r)
    {
        var (x0, y0, _, _) = Clip(image, r);
        var (x1, y1) = (Math.Clamp((int)MathF.Ceiling(r.Right), 0, image.Width), Math.Clamp((int)MathF.Ceiling(r.Bottom), 0, image.Height));
        double red = 0, g = 0, b = 0;
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = image[x, y];
                (red, g, b) = (red + p.R, g + p.G, b + p.B);
                n++;
            }
        }

        return n == 0 ? (0, 0, 0) : (red / n, g / n, b / n);
    }

    /// <summary>How far apart two mean colours are: their largest channel difference.</summary>
    public static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>The middle of a picture's box, clear of its rim and what lies behind it.</summary>
    public static RectF Middle(RectF r) => new(r.X + (r.Width * 0.35f), r.Y + (r.Height * 0.35f), r.Width * 0.3f, r.Height * 0.3f);

    private static double Share(PngImage image, RectF r, Func<int, int, bool> counts)
    {
        var (x0, y0, x1, y1) = Clip(image, r);
        if (x1 <= x0 || y1 <= y0)
        {
            return 0;
        }

        var hits = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                hits += counts(x, y) ? 1 : 0;
            }
        }

        return hits / (double)((x1 - x0) * (y1 - y0));
    }

    /// <summary>The region's pixel bounds, clipped to the image, rounding the edges inwards from the left and top.</summary>
    private static (int X0, int Y0, int X1, int Y1) Clip(PngImage image, RectF r) =>
        (Math.Clamp((int)r.X, 0, image.Width), Math.Clamp((int)r.Y, 0, image.Height),
         Math.Clamp((int)r.Right, 0, image.Width), Math.Clamp((int)r.Bottom, 0, image.Height));
}
