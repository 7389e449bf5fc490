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

    /// <summary>Shapes drawn into a 40×36 picture, as a figure's frames are: lit pixels by rule.</summary>
    public static TheoryData<string> Shapes() => ["tee", "diagonal", "dot", "two blobs", "full"];

    private static PixelImage Shape(string name)
    {
        var image = new PixelImage(name, 40, 36);
        for (var y = 0; y < 36; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                var lit = name switch
                {
                    // A wide bar on a narrow stem: a head over a body.
                    "tee" => (y is >= 3 and < 9 && x is >= 2 and < 38) || (y >= 9 && y < 33 && x is >= 18 and < 22),
                    // Every band's edge rows hold pixels the next band's own rows do not reach sideways.
                    "diagonal" => x == y + 2,
                    "dot" => x == 20 && y == 17,
                    // Nothing in the middle rows: that band has nothing to show.
                    "two blobs" => (y is >= 1 and < 6 && x is >= 4 and < 9) || (y is >= 30 and < 35 && x is >= 30 and < 36),
                    _ => true,
                };
                if (lit)
                {
                    image.SetPixel(x, y, new Color(90, 160, 60, (byte)(x % 3 == 0 ? 40 : 255)));
                }
            }
        }

        return image;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_bands_cover_every_pixel_filtering_can_show_and_lie_in_order_without_overlap(string name)
    {
        var image = Shape(name);
        var region = new RectF(0, 0, 40, 36);

        var bands = VisibleRegion.Bands(image, region);

        var visible = VisibleRegion.Of(image, region);
        for (var i = 0; i < bands.Length; i++)
        {
            var inside = bands[i].X >= visible.X && bands[i].Right <= visible.Right && bands[i].Y >= visible.Y && bands[i].Bottom <= visible.Bottom;
            Assert.True(inside, $"{name}: band {bands[i]} leaves the visible part {visible}");
            Assert.True(i == 0 || bands[i].Y >= bands[i - 1].Bottom, $"{name}: band {bands[i]} overlaps the one above it");
        }

        // A lit pixel shows in its own place and, filtered, in each neighbour's: all of them must be drawn.
        for (var y = 0; y < 36; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                if (image.GetPixel(x, y).A == 0)
                {
                    continue;
                }

                for (var ny = Math.Max(0, y - 1); ny <= Math.Min(35, y + 1); ny++)
                {
                    for (var nx = Math.Max(0, x - 1); nx <= Math.Min(39, x + 1); nx++)
                    {
                        Assert.True(bands.Any(b => nx >= b.X && nx < b.Right && ny >= b.Y && ny < b.Bottom), $"{name}: pixel {nx},{ny} next to lit {x},{y} is in no band");
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData("tee", 0.5)]
    [InlineData("diagonal", 0.5)]
    [InlineData("two blobs", 0.2)]
    public void Bands_of_a_narrowing_shape_cover_much_less_than_its_visible_part(string name, double most)
    {
        var image = Shape(name);
        var region = new RectF(0, 0, 40, 36);

        var covered = VisibleRegion.Bands(image, region).Sum(b => b.Width * b.Height);

        var visible = VisibleRegion.Of(image, region);
        Assert.True(covered <= most * visible.Width * visible.Height, $"{name}: the bands cover {covered} of {visible.Width * visible.Height} pixels");
    }

    [Fact]
    public void A_short_region_an_empty_one_and_one_off_whole_pixels_are_drawn_as_one_piece()
    {
        var image = Shape("diagonal");

        Assert.Equal([VisibleRegion.Of(image, new RectF(0, 0, 40, 20))], VisibleRegion.Bands(image, new RectF(0, 0, 40, 20)));
        Assert.Equal([new RectF(0.5f, 0, 30, 36)], VisibleRegion.Bands(image, new RectF(0.5f, 0, 30, 36)));
        Assert.Equal([new RectF(0, 0, 40, 36)], VisibleRegion.Bands(new PixelImage("empty", 40, 36), new RectF(0, 0, 40, 36)));
    }
}
