using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>Draws a <see cref="UiLook"/> into a window rectangle: a nine-part sprite, or a flat fill and border.</summary>
internal static class LookPainter
{
    /// <summary>Diagonal strokes (rising to the right, 14 design units apart) across a rectangle, each cut at its edges.</summary>
    public static void Hatch(IRenderer renderer, RectF r, float scale, Color color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var step = 14f * scale;
        var width = MathF.Max(1f, 3f * scale);
        // Each stroke is the line x + y = c; walk c over the rectangle and cut every line at its sides.
        for (var c = r.X + r.Y + (step / 2f); c < r.Right + r.Bottom; c += step)
        {
            var x0 = MathF.Max(r.X, c - r.Bottom);
            var x1 = MathF.Min(r.Right, c - r.Y);
            if (x1 - x0 > 0.5f)
            {
                renderer.DrawLine(new Vector2(x0, c - x0), new Vector2(x1, c - x1), width, color);
            }
        }
    }

    public static void Draw(IRenderer renderer, UiLook look, RectF r, float scale, float alpha)
    {
        var color = Fade(look.Color, alpha);
        if (look.Sprite is { } sprite)
        {
            if (color.A > 0)
            {
                NineSlice(renderer, sprite, r, look.SliceSource, look.SliceDesign * scale, color);
            }

            return;
        }

        var border = Fade(look.BorderColor, alpha);
        // At least one pixel, so a thin border does not vanish at small scales; a transparent
        // BorderColor, not a zero width, is what turns the border off.
        var b = MathF.Max(1f, look.BorderWidth * scale);
        // A translucent face must not take this path, since the border colour would show through
        // its middle.
        if (border.A > 0 && color.A == 255)
        {
            // An opaque face: the border is the rectangle behind it, two calls instead of five.
            renderer.DrawRectangle(r, border);
            renderer.DrawRectangle(new RectF(r.X + b, r.Y + b, r.Width - (2 * b), r.Height - (2 * b)), color);
            return;
        }

        if (color.A > 0)
        {
            renderer.DrawRectangle(r, color);
        }

        if (border.A > 0)
        {
            renderer.DrawRectangle(new RectF(r.X, r.Y, r.Width, b), border);
            renderer.DrawRectangle(new RectF(r.X, r.Bottom - b, r.Width, b), border);
            // The side strips stop short of the top and bottom ones, so a translucent border is
            // not blended twice at the corners.
            renderer.DrawRectangle(new RectF(r.X, r.Y + b, b, r.Height - (2 * b)), border);
            renderer.DrawRectangle(new RectF(r.Right - b, r.Y + b, b, r.Height - (2 * b)), border);
        }
    }

    /// <summary>
    /// Scales the colour's own alpha: 140 at alpha 0.5 gives 70.
    /// </summary>
    public static Color Fade(Color c, float alpha) => alpha >= 1f ? c : c with { A = (byte)MathF.Round(c.A * Math.Clamp(alpha, 0f, 1f)) };

    /// <summary>Nine draws: the corners at their size, the edges stretched one way, the middle both ways.</summary>
    private static void NineSlice(IRenderer renderer, Sprite sprite, RectF dest, float slice, float sliceOut, Color tint)
    {
        var src = sprite.Source;
        if (slice <= 0f || sliceOut <= 0f)
        {
            renderer.DrawImage(sprite.Image, src, dest, Vector2.Zero, 0f, tint, flipX: false);
            return;
        }

        // Small rectangles shrink the corners rather than overlap them.
        var d = MathF.Min(sliceOut, MathF.Min(dest.Width, dest.Height) / 2f);
        var s = MathF.Min(slice, MathF.Min(src.Width, src.Height) / 2f);
        // Four cuts per axis bound three bands: dest.X 10, width 100 and d 20 cut at 10, 30, 90
        // and 110.
        Span<float> sx = [src.X, src.X + s, src.Right - s, src.Right];
        Span<float> sy = [src.Y, src.Y + s, src.Bottom - s, src.Bottom];
        Span<float> dx = [dest.X, dest.X + d, dest.Right - d, dest.Right];
        Span<float> dy = [dest.Y, dest.Y + d, dest.Bottom - d, dest.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var o = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (o.Width <= 0f || o.Height <= 0f)
                {
                    continue;
                }

                var i = new RectF(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                renderer.DrawImage(sprite.Image, i, o, Vector2.Zero, 0f, tint, flipX: false);
            }
        }
    }
}
