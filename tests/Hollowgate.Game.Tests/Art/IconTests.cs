using System.Buffers.Binary;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Game.assets.art;

namespace Hollowgate.Game.Tests.Art;

public class IconTests
{
    public static TheoryData<int> Sizes() => [.. IconPainter.Sizes];

    /// <summary>The badge fills its rounded square with no hole and nothing outside it, at every size a desktop
    /// asks for: a hole shows the desktop through the icon, paint outside shows as a square's corners.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_icon_is_a_whole_rounded_badge_at_every_size(int size)
    {
        var icon = IconPainter.Paint(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        var half = size / 2f;
        // Two pixels either side of the badge's edge may be partly covered (smoothed edges, the rim's width).
        var slack = 2f / half;
        var holes = 0;
        var outside = 0;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new System.Numerics.Vector2((x + 0.5f - half) / half, (half - y - 0.5f) / half);
                var d = IconPainter.BadgeDistance(p);
                var alpha = icon.GetPixel(x, y).A;
                if (d < -slack && alpha != 255)
                {
                    holes++;
                }
                else if (d > slack && alpha != 0)
                {
                    outside++;
                }
            }
        }

        Assert.Equal((0, 0), (holes, outside));
    }

    [Fact]
    public void The_keep_stands_out_from_the_sky_behind_it()
    {
        // The keep's stone in the middle of the picture, the sky beside it at the same height, at the largest and the window's size.
        foreach (var size in new[] { IconPainter.Sizes[^1], IconPainter.WindowSize })
        {
            var icon = IconPainter.Paint(size);
            var stone = icon.GetPixel(size * 36 / 100, size / 2);
            var sky = icon.GetPixel(size / 10, size / 2);
            Assert.True(Brightness(stone) > Brightness(sky) + 60, $"{size}px: stone {stone} is not much brighter than the sky {sky}");
        }
    }

    [Fact]
    public void An_icon_file_lists_each_picture_with_a_png_of_its_size_where_its_entry_points()
    {
        IReadOnlyList<PixelImage> pictures = [.. new[] { 16, 48, 256 }.Select(IconPainter.Paint)];

        var ico = IcoEncoder.Encode(pictures);

        var span = ico.AsSpan();
        Assert.Equal((0, 1, 3), (BinaryPrimitives.ReadUInt16LittleEndian(span), BinaryPrimitives.ReadUInt16LittleEndian(span[2..]), BinaryPrimitives.ReadUInt16LittleEndian(span[4..])));
        var end = 0;
        for (var i = 0; i < pictures.Count; i++)
        {
            var entry = span.Slice(6 + (16 * i), 16);
            var size = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            var png = span.Slice(offset, size);
            Assert.True(png[..8].SequenceEqual(PngEncoder.Encode(pictures[i]).AsSpan(0, 8)));
            var width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
            Assert.Equal(pictures[i].Width, width);
            // One byte a side: 256 is written as 0.
            Assert.Equal(width == 256 ? 0 : width, entry[0]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            end = Math.Max(end, offset + size);
        }

        Assert.Equal(ico.Length, end);
    }

    [Theory]
    [InlineData(16, 8)]
    [InlineData(300, 300)]
    public void An_icon_file_refuses_a_picture_that_is_not_square_or_too_large(int width, int height)
    {
        Assert.Throws<ArgumentException>(() => IcoEncoder.Encode([new PixelImage("odd", width, height)]));
    }

    private static int Brightness(Color c) => (c.R + c.G + c.B) / 3;
}
