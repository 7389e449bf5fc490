using Hollowgate.Engine.Graphics;

namespace Hollowgate.Window.Tests;

/// <summary>What a region of a screenshot shows, as shares of its pixels: robust to a pixel's worth of drift in
/// where a picture lands or how its edges blend.</summary>
internal static class ScreenRegions
{
    /// <summary>The share of pixels in the region (fractions of the image) that differ clearly between two shots.</summary>
    public static double Changed(PngImage a, PngImage b, double left, double top, double right, double bottom) =>
        Changed(a, b, new RectF((float)(a.Width * left), (float)(a.Height * top), (float)(a.Width * (right - left)), (float)(a.Height * (bottom - top))));

    /// <summary>The share of pixels in <paramref name="r"/> (window pixels) that differ clearly between two shots.</summary>
    public static double Changed(PngImage a, PngImage b, RectF r) => Share(a, r, (x, y) =>
    {
        var (p, q) = (a[x, y], b[x, y]);
        return Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30;
    });

    /// <summary>The share of pixels in <paramref name="r"/> of a white (Normal) star: whiter than the map's pale paint.</summary>
    public static double WhiteStar(PngImage image, RectF r) => Share(image, r, (x, y) => IsWhiteStar(image[x, y]));

    /// <summary>A Normal star's white, whiter than the cream of the cards and the map's pale paint.</summary>
    public static bool IsWhiteStar((byte R, byte G, byte B, byte A) c) => c is { R: > 240, G: > 235, B: > 220 };

    private static double Share(PngImage image, RectF r, Func<int, int, bool> counts)
    {
        int x0 = Math.Clamp((int)r.X, 0, image.Width), x1 = Math.Clamp((int)r.Right, 0, image.Width);
        int y0 = Math.Clamp((int)r.Y, 0, image.Height), y1 = Math.Clamp((int)r.Bottom, 0, image.Height);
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
}
