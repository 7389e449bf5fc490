using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Tests.Graphics;

/// <summary>
/// The visible part of a picture region: a sheet of two 6×8 frames side by side, with a second pixel always lit in
/// the right-hand frame at its top-left corner, so a bound that leaks past its frame shows.
/// </summary>
public sealed class VisibleRegionTests
{
    [Theory]
    // A pixel inside the left frame: one pixel of filtering around it, two past its far edges (its own width and the blend).
    [InlineData(3, 4, 255, 0, 0, 6, 8, 2, 3, 3, 3)]
    // At the frame's corners the bound stops at the frame, not in the neighbour's pixels.
    [InlineData(0, 0, 255, 0, 0, 6, 8, 0, 0, 2, 2)]
    [InlineData(5, 7, 255, 0, 0, 6, 8, 4, 6, 2, 2)]
    // The faintest pixel still shows.
    [InlineData(2, 2, 1, 0, 0, 6, 8, 1, 1, 3, 3)]
    // The right frame: only its own corner pixel counts, whatever is lit in the left one.
    [InlineData(5, 7, 255, 6, 0, 6, 8, 6, 0, 2, 2)]
    // A region that is not on whole pixels, or reaches past the picture, is drawn whole.
    [InlineData(3, 4, 255, 0.5f, 0, 5, 8, 0.5f, 0, 5, 8)]
    [InlineData(3, 4, 255, 0, 0, 6, 9, 0, 0, 6, 9)]
    public void The_visible_part_covers_every_pixel_filtering_can_show(
        int px, int py, byte alpha, float sx, float sy, float sw, float sh, float ex, float ey, float ew, float eh)
    {
        var sheet = Sheet();
        sheet.SetPixel(px, py, new Color(200, 40, 40, alpha));

        Assert.Equal(new RectF(ex, ey, ew, eh), VisibleRegion.Of(sheet, new RectF(sx, sy, sw, sh)));
    }

    [Fact]
    public void A_region_with_nothing_visible_is_kept_whole()
    {
        // Trimming it to nothing would hide it for good if it is painted later.
        Assert.Equal(new RectF(0, 0, 6, 8), VisibleRegion.Of(Sheet(), new RectF(0, 0, 6, 8)));
    }

    private static PixelImage Sheet()
    {
        var sheet = new PixelImage("sheet", 12, 8);
        sheet.SetPixel(6, 0, new Color(40, 200, 40));
        return sheet;
    }
}
