using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.services;

/// <summary>The arithmetic that fits the 16:9 design to a screen of any shape: the letterbox of the scenes' cameras,
/// the band of a camera that keeps the full width, the camera height that keeps the design's width, and the two
/// black bands over what a camera leaves.</summary>
public static class ScreenFit
{
    public const float DesignAspect = 16f / 9f;

    /// <summary>The viewport that shows the design whole and centred: bands left and right on a wider screen,
    /// above and below on a narrower one, the full window at exactly 16:9.</summary>
    public static RectF LetterboxViewport(int width, int height)
    {
        float w = width;
        float h = height;
        if (w <= 0f || h <= 0f)
        {
            return new RectF(0, 0, 1, 1);
        }

        var ratio = w / h;
        if (ratio > DesignAspect)
        {
            var part = (h * 16f / 9f) / w;
            return new RectF((1f - part) * 0.5f, 0f, part, 1f);
        }

        if (ratio < DesignAspect)
        {
            var part = (w * 9f * 0.0625f) / h;
            return new RectF(0f, (1f - part) * 0.5f, 1f, part);
        }

        return new RectF(0, 0, 1, 1);
    }

    /// <summary>A band as tall as the width allows, centred (a camera that keeps the full width).</summary>
    public static RectF WidthBand(int width, int height)
    {
        var part = 0.5625f / ((float)height / width);
        return new RectF(0f, (1f - part) * 0.5f, 1f, part);
    }

    /// <summary>The camera height at which a camera of that viewport (pixels) shows the world as wide as the design
    /// shows it at <paramref name="designWidth"/>.</summary>
    public static float WidthKeepingSize(float designWidth, RectF pixelViewport)
    {
        var aspect = pixelViewport.Height > 0f ? pixelViewport.Width / pixelViewport.Height : DesignAspect;
        return designWidth / aspect;
    }

    /// <summary>The two black bands over the parts of the window a camera's viewport leaves, in design units: left
    /// and right of a narrowed camera, above and below a shortened one. A side with nothing to cover has size 0.</summary>
    public static (RectF First, RectF Second) Bands(RectF pixelViewport, float scale, RectF design)
    {
        var x = pixelViewport.X / scale;
        var y = pixelViewport.Y / scale;
        var w = pixelViewport.Width / scale;
        var h = pixelViewport.Height / scale;
        return w < design.Width - 0.5f
            ? (Band(Vector2.Zero, new Vector2(x, design.Height)), Band(new Vector2(x + w, 0f), new Vector2(design.Width - x - w, design.Height)))
            : (Band(Vector2.Zero, new Vector2(design.Width, y)), Band(new Vector2(0f, y + h), new Vector2(design.Width, design.Height - y - h)));
    }

    private static RectF Band(Vector2 at, Vector2 size)
    {
        size = Vector2.Max(size, Vector2.Zero);
        return new RectF(at.X, at.Y, size.X, size.Y);
    }
}
