namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>A rectangle of whole pixels: top-left corner and size.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height)
{
    public static RectI Of(PixelImage image) => new(0, 0, image.Width, image.Height);

    public RectF ToRectF() => new(X, Y, Width, Height);
}
