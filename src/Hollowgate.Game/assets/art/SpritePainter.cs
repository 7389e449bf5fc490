using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>Paints a single sprite: a frame of a size in world units, drawn around its pivot point (the origin). The
/// picture is painted the first time it is shown (or its pixels read), not when it is made.</summary>
internal static class SpritePainter
{
    /// <param name="min">the frame's lower-left corner relative to the pivot, world units</param>
    /// <param name="max">the frame's upper-right corner relative to the pivot</param>
    public static Sprite Paint(string name, Vector2 min, Vector2 max, Action<Canvas> draw, float outlinePx = 0f)
    {
        var k = ArtStyle.PixelsPerUnit;
        var frame = new SpriteFrame(min, max, k);
        var picture = new PixelImage(name, frame.Width, frame.Height, image =>
        {
            var canvas = new Canvas(image).Place(frame.PivotPixels, k, yUp: true);
            draw(canvas);
            if (outlinePx > 0f)
            {
                canvas.Mode = BlendMode.Normal;
                ImageEffects.Outline(image, RectI.Of(image), ArtStyle.Ink, outlinePx);
            }

            image.MarkChanged();
        });
        return new Sprite(name, picture, pivot: frame.Pivot, pixelsPerUnit: k);
    }

    /// <summary>Paints a series of frames of one size side by side on one picture.</summary>
    public static Sprite[] Strip(string name, int count, Vector2 min, Vector2 max, Action<Canvas, int> draw)
    {
        var k = ArtStyle.PixelsPerUnit;
        var frame = new SpriteFrame(min, max, k);
        var (w, h) = (frame.Width, frame.Height);
        var picture = new PixelImage(name, w * count, h, image =>
        {
            var canvas = new Canvas(image);
            for (var i = 0; i < count; i++)
            {
                canvas.Mode = BlendMode.Normal;
                canvas.Feather = 1f;
                canvas.Place(new Vector2(i * w, 0) + frame.PivotPixels, k, yUp: true);
                draw(canvas, i);
            }

            image.MarkChanged();
        });
        var frames = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            frames[i] = new Sprite($"{name}_{i}", picture, new RectF(i * w, 0, w, h), frame.Pivot, k);
        }

        return frames;
    }
}
