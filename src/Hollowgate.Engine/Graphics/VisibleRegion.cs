namespace Hollowgate.Engine.Graphics;

/// <summary>
/// The part of a picture's region that can show anything: its pixels with some opacity, and one pixel around them
/// that smooth filtering blends in. Drawing only that part leaves the screen exactly as drawing the whole region
/// would (a fully transparent sample changes nothing), while a backend skips the empty margins of sprite frames,
/// which are most of their area.
/// </summary>
public static class VisibleRegion
{
    /// <summary>The visible part of <paramref name="source"/>, in the picture's pixels; the whole region when it is
    /// not on whole pixels or has nothing visible to trim.</summary>
    public static RectF Of(PixelImage image, RectF source)
    {
        var x0 = (int)source.X;
        var y0 = (int)source.Y;
        var x1 = (int)source.Right;
        var y1 = (int)source.Bottom;
        if (x0 != source.X || y0 != source.Y || x1 != source.Right || y1 != source.Bottom
            || x0 < 0 || y0 < 0 || x1 > image.Width || y1 > image.Height || x1 <= x0 || y1 <= y0)
        {
            return source;
        }

        var pixels = image.Pixels;
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = y0; y < y1; y++)
        {
            var row = ((y * image.Width) + x0) * 4;
            for (var x = x0; x < x1; x++, row += 4)
            {
                if (pixels[row + 3] != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        if (right < 0)
        {
            // Nothing visible: keep the region, so a picture painted later (its pixels changed) still shows.
            return source;
        }

        left = Math.Max(x0, left - 1);
        top = Math.Max(y0, top - 1);
        right = Math.Min(x1, right + 2);
        bottom = Math.Min(y1, bottom + 2);
        return new RectF(left, top, right - left, bottom - top);
    }
}
