using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Game.services.art;

namespace Hollowgate.Game.Tests.Art;

public class ArtPreviewTests
{
    [Theory]
    [InlineData(MapLook.GlassMap)]
    [InlineData(MapLook.RedLand)]
    [InlineData(MapLook.SnowLand)]
    public void Ground_preview_is_written(MapLook look)
    {
        var sprite = BattlefieldArt.PaintGround(look, SampleField.Roads, SampleField.Spots, 7);
        var path = Path.Combine(AppContext.BaseDirectory, "art", $"ground_{look}.png");
        PngEncoder.Save(sprite.Image, path);
        Assert.True(File.Exists(path));
    }
}
