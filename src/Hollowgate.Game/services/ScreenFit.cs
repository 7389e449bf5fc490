using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.services;

/// <summary>The arithmetic that fits the 16:9 design to a screen of any shape.</summary>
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
}
