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

    /// <summary>Regions at least this tall are drawn in bands.</summary>
    public const int BandMinHeight = 24;

    /// <summary>
    /// The visible part of <paramref name="source"/> cut into up to <paramref name="count"/> bands of rows, each
    /// narrowed to what its rows (and the row beyond each edge, which filtering blends in) can show: a figure's
    /// head, body and feet are far narrower together than its widest part, and a software GL pays for every pixel
    /// a picture covers, shown or not. The bands lie one above the other with no gap, top to bottom; a band with
    /// nothing to show is left out. One band, the visible part, for a region too short or not on whole pixels.
    /// </summary>
    public static RectF[] Bands(PixelImage image, RectF source, int count = 3)
    {
        var visible = Of(image, source);
        var height = (int)visible.Height;
        if (count < 2 || height < BandMinHeight || !OnWholePixels(image, source))
        {
            return [visible];
        }

        var x0 = (int)visible.X;
        var x1 = (int)visible.Right;
        var top = (int)visible.Y;
        var bands = new List<RectF>(count);
        var pixels = image.Pixels;
        for (var b = 0; b < count; b++)
        {
            var y0 = top + (b * height / count);
            var y1 = top + ((b + 1) * height / count);
            // The rows a sample in this band can reach: one past each edge, inside the region.
            var from = Math.Max((int)source.Y, y0 - 1);
            var to = Math.Min((int)source.Bottom, y1 + 1);
            int left = int.MaxValue, right = -1;
            for (var y = from; y < to; y++)
            {
                var row = ((y * image.Width) + x0) * 4;
                for (var x = x0; x < x1; x++, row += 4)
                {
                    if (pixels[row + 3] != 0)
                    {
                        left = Math.Min(left, x);
                        right = Math.Max(right, x);
                    }
                }
            }

            if (right < 0)
            {
                continue;
            }

            left = Math.Max(x0, left - 1);
            right = Math.Min(x1, right + 2);
            bands.Add(new RectF(left, y0, right - left, y1 - y0));
        }

        return bands.Count == 0 ? [visible] : [.. bands];
    }

    private static bool OnWholePixels(PixelImage image, RectF r) =>
        (int)r.X == r.X && (int)r.Y == r.Y && (int)r.Right == r.Right && (int)r.Bottom == r.Bottom
        && r.X >= 0 && r.Y >= 0 && r.Right <= image.Width && r.Bottom <= image.Height && r.Width > 0 && r.Height > 0;
}
