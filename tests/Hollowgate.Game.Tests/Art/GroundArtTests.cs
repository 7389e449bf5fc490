/*
 * Checks that painted ground keeps decorations off roads and build spots, repeats for a given seed
 * and fills the visible field. The decoration test paints the same layout and seed twice, with and
 * without decorations, then compares pixels at chosen world points through AssertSame.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.assets.art;

namespace Hollowgate.Game.Tests.Art;

public class GroundArtTests
{
    [Theory]
    [InlineData(MapLook.GlassMap, 1)]
    [InlineData(MapLook.RedLand, 2)]
    [InlineData(MapLook.SnowLand, 3)]
    [InlineData(MapLook.GlassMap, 12345)]
    public void Decorations_leave_road_centrelines_and_spots_untouched(MapLook look, int seed)
    {
        var layout = new RoadLayout(SampleField.Roads, SampleField.Spots);
        var bare = GroundPainter.Paint(look, layout, seed, decorate: false);
        var decorated = GroundPainter.Paint(look, layout, seed);

        // Without this check, a painter that drew no decorations at all would pass the comparisons
        // below.
        Assert.NotEqual(bare.Pixels, decorated.Pixels);
        foreach (var curve in layout.Roads)
        {
            foreach (var p in curve)
            {
                AssertSame(bare, decorated, p);
            }
        }

        foreach (var spot in SampleField.Spots)
        {
            for (var k = 0; k < 16; k++)
            {
                // Sixteen points, 22.5 degrees apart on a circle of 0.6 units, sample the spot's
                // surroundings; the centre is compared separately.
                var ang = k * MathF.Tau / 16f;
                AssertSame(bare, decorated, spot + (new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * 0.6f));
            }

            AssertSame(bare, decorated, spot);
        }
    }

    [Fact]
    public void The_same_seed_paints_the_same_pixels_and_another_seed_does_not()
    {
        var a = BattlefieldArt.PaintGround(MapLook.RedLand, SampleField.Roads, SampleField.Spots, 99);
        var b = BattlefieldArt.PaintGround(MapLook.RedLand, SampleField.Roads, SampleField.Spots, 99);
        var c = BattlefieldArt.PaintGround(MapLook.RedLand, SampleField.Roads, SampleField.Spots, 100);

        Assert.Equal(a.Image.Pixels, b.Image.Pixels);
        Assert.NotEqual(a.Image.Pixels, c.Image.Pixels);
    }

    [Fact]
    public void The_ground_covers_the_whole_visible_field()
    {
        // Empty road and spot lists must be accepted and still give a full-sized ground.
        var ground = BattlefieldArt.PaintGround(MapLook.SnowLand, [], [], 1);

        Assert.True(ground.WorldSize.X >= 17.4f && ground.WorldSize.Y >= 9.6f);
        Assert.Equal(new Vector2(0.5f, 0.5f), ground.Pivot);
        // Only the two bottom corners are sampled for full opacity.
        Assert.All(new[] { 0, ground.Image.Width - 1 }, x => Assert.Equal(255, ground.Image.GetPixel(x, ground.Image.Height - 1).A));
    }

    /// <summary>
    /// Converts a world point to a pixel by shifting the origin from the centre to the top left and
    /// flipping y. Points outside the picture are skipped, since roads may run past its edge.
    /// </summary>
    private static void AssertSame(PixelImage bare, PixelImage decorated, Vector2 world)
    {
        var x = (int)((world.X + GroundPainter.HalfWidthUnits) * ArtStyle.PixelsPerUnit);
        var y = (int)((GroundPainter.HalfHeightUnits - world.Y) * ArtStyle.PixelsPerUnit);
        if (x < 0 || y < 0 || x >= bare.Width || y >= bare.Height)
        {
            return;
        }

        Assert.True(bare.GetPixel(x, y) == decorated.GetPixel(x, y), $"decoration painted over {world}");
    }
}
