/*
 * Compares a PixelImage given a painter callback with one that the same Disc method painted
 * directly. A counter inside the callback shows when painting happens and how often. The tests
 * cover a single reader, several threads reading at once, and a painter that itself spreads its
 * work over threads.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Engine.Tests.Graphics;

/// <summary>A picture made with a painter is painted once, the first time its pixels or its version are read, and
/// is then the same picture as one painted at once.</summary>
public sealed class DeferredPaintTests
{
    private static void Disc(PixelImage image)
    {
        new Canvas(image).Circle(new System.Numerics.Vector2(8, 8), 6f, new Color(200, 40, 40));
        image.MarkChanged();
    }

    /// <summary>
    /// Each entry is one way to trigger the painting. PaintNow returns nothing, so its entry hands
    /// back a dummy 0 to fit the delegate type.
    /// </summary>
    public static TheoryData<string, Func<PixelImage, object>> Reads => new()
    {
        { "pixels", i => i.Pixels },
        { "version", i => i.Version },
        { "one pixel", i => i.GetPixel(8, 8) },
        { "an explicit paint", i => { i.PaintNow(); return 0; } },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Nothing_is_painted_until_the_picture_is_read_then_it_is_the_picture_painted_at_once(string read, Func<PixelImage, object> first)
    {
        var calls = 0;
        var deferred = new PixelImage("disc", 16, 16, i => { calls++; Disc(i); });
        var now = new PixelImage("disc", 16, 16);
        Disc(now);

        // Checked before the first read, which also shows that asking IsPainted does not start the
        // painting.
        Assert.False(deferred.IsPainted);
        Assert.Equal(0, calls);
        first(deferred);

        Assert.True(deferred.IsPainted, read);
        Assert.Equal(now.Pixels, deferred.Pixels);
        Assert.Equal(now.Version, deferred.Version);
        // Counted last, after Pixels and Version were read again, so a repaint on a later read
        // would show as 2.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Readers_on_many_threads_at_once_see_the_whole_picture_and_it_is_painted_once()
    {
        var calls = 0;
        var deferred = new PixelImage("disc", 16, 16, i =>
        {
            Interlocked.Increment(ref calls);
            Disc(i);
        });
        var now = new PixelImage("disc", 16, 16);
        Disc(now);

        var seen = new byte[8][];
        // Each thread copies the bytes at once. Keeping the shared array would hide a half-painted
        // read, since the array would be complete by the time it is compared.
        Parallel.For(0, seen.Length, k => seen[k] = (byte[])deferred.Pixels.Clone());

        Assert.Equal(1, calls);
        Assert.All(seen, pixels => Assert.Equal(now.Pixels, pixels));
    }

    [Fact]
    public void A_painter_may_split_its_picture_among_workers()
    {
        // The workers call SetPixel while the painting is still under way, so those calls must not
        // wait for it to finish.
        var deferred = new PixelImage("rows", 16, 16, i => Parallel.For(0, i.Height, y => i.SetPixel(3, y, Color.White)));

        Assert.Equal(Color.White, deferred.GetPixel(3, 15));
    }
}
