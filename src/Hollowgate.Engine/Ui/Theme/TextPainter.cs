/*
 * Paints the same string up to six times, back to front, so the letters end on top; shadow and
 * outline are skipped when their faded alpha is zero.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>Draws one line of text in a <see cref="TextStyle"/>: the shadow, the outline, then the letters.</summary>
internal static class TextPainter
{
    public static void Line(IRenderer renderer, string text, Vector2 topLeft, float px, TextStyle style, Color color, float alpha)
    {
        var shadow = LookPainter.Fade(style.Shadow, alpha);
        if (shadow.A > 0)
        {
            // A sixteenth of the text size, at least one pixel: 32 px text drops its shadow 2 px
            // right and down.
            var d = MathF.Max(1f, px / 16f);
            renderer.DrawText(text, topLeft + new Vector2(d, d), px, shadow);
        }

        var outline = LookPainter.Fade(style.Outline, alpha);
        if (outline.A > 0)
        {
            var o = MathF.Max(1f, px * style.OutlineShare);
            // Four copies shifted left, right, up and down leave a rim around the letters.
            renderer.DrawText(text, topLeft + new Vector2(-o, 0f), px, outline);
            renderer.DrawText(text, topLeft + new Vector2(o, 0f), px, outline);
            renderer.DrawText(text, topLeft + new Vector2(0f, -o), px, outline);
            renderer.DrawText(text, topLeft + new Vector2(0f, o), px, outline);
        }

        renderer.DrawText(text, topLeft, px, LookPainter.Fade(color, alpha));
    }
}
