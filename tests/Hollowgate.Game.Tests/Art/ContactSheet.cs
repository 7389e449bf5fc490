using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.Tests.Art;

/// <summary>Lays painted sprites out on one picture, the way reviewers look at the art.</summary>
internal sealed class ContactSheet(int width, int height, Color background)
{
    public PixelImage Image { get; } = Filled(width, height, background);

    /// <summary>Draws a sprite with its pivot at pixel <paramref name="at"/>, at <paramref name="pxPerUnit"/> screen pixels a world unit.</summary>
    public void Place(Sprite sprite, Vector2 at, float pxPerUnit, bool faceLeft = false, float scale = 1f)
    {
        var k = pxPerUnit / sprite.PixelsPerUnit * scale;
        var pivot = faceLeft ? new Vector2(1f - sprite.Pivot.X, sprite.Pivot.Y) : sprite.Pivot;
        var topLeft = at - new Vector2(pivot.X * sprite.Source.Width * k, pivot.Y * sprite.Source.Height * k);
        var src = new RectI((int)sprite.Source.X, (int)sprite.Source.Y, (int)sprite.Source.Width, (int)sprite.Source.Height);
        ImageEffects.Draw(Image, sprite.Image, src, topLeft, k, faceLeft);
    }

    private static PixelImage Filled(int w, int h, Color c)
    {
        var image = new PixelImage("sheet", w, h);
        image.Fill(c);
        return image;
    }
}
