using System.Numerics;

namespace Hollowgate.Engine.Graphics;

/// <summary>
/// What a backend draws with. Every coordinate is in window pixels, y downward. Calls come between
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/>, in back-to-front order.
/// </summary>
public interface IRenderer
{
    int Width { get; }

    int Height { get; }

    /// <summary>Whether drawn pictures are shown (their pixels read); a recorder that keeps only the calls says no,
    /// so pictures waiting for their first show are never painted for it.</summary>
    bool ShowsPixels => true;

    void BeginFrame(Color clear);

    /// <summary>Draws <paramref name="source"/> of an image into <paramref name="dest"/>, turned by
    /// <paramref name="rotation"/> degrees about <paramref name="origin"/> (pixels from the dest's top-left);
    /// <paramref name="flipX"/> mirrors the picture.</summary>
    void DrawImage(PixelImage image, RectF source, RectF dest, Vector2 origin, float rotation, Color tint, bool flipX);

    /// <summary>Draws the part of an image that a clock hand sweeps from twelve o'clock, clockwise, through
    /// <paramref name="fill"/> of a turn (0 draws nothing, 1 the whole image).</summary>
    void DrawImageRadial(PixelImage image, RectF source, RectF dest, float fill, Color tint);

    void DrawRectangle(RectF rect, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void DrawCircle(Vector2 center, float radius, Color color);

    /// <summary>Text with its top-left at <paramref name="position"/>, <paramref name="size"/> pixels high.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    Vector2 MeasureText(string text, float size);

    /// <summary>Clips later calls to a rectangle until <see cref="EndClip"/> (scroll views).</summary>
    void BeginClip(RectF rect);

    void EndClip();

    void EndFrame();
}
