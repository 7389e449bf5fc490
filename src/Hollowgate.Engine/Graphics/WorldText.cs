/*
 * Measures a string at its on-screen height and draws it centred on the object's position, over an
 * optional outline made of four shifted copies; the object's rotation is not applied.
 */
using System.Numerics;

namespace Hollowgate.Engine.Graphics;

/// <summary>Text placed in the world, centred on its object; <see cref="Size"/> is its height in world units.</summary>
public sealed class WorldText : Renderer
{
    public string Text { get; set; } = "";

    public float Size { get; set; } = 0.5f;

    public Color Outline { get; set; } = Color.Transparent;

    public override void Draw(in WorldDrawContext context)
    {
        if (Text.Length == 0 || Tint.A == 0)
        {
            return;
        }

        var pose = Transform.WorldPose;
        // Only the y scale counts: size 0.5 at scale 2 with 100 pixels to a unit gives 100 pixels.
        var px = Size * MathF.Abs(pose.Scale.Y) * context.PixelsPerUnit;
        if (px < 1f)
        {
            return;
        }

        var size = context.Renderer.MeasureText(Text, px);
        var center = context.ToScreen(pose.Position);
        var topLeft = center - (size / 2f);
        if (Outline.A > 0)
        {
            // The outline shift grows with the text, 28 pixels giving 2, but stays at least one
            // pixel.
            var d = MathF.Max(1f, px / 14f);
            context.Renderer.DrawText(Text, topLeft + new Vector2(-d, 0), px, Outline);
            context.Renderer.DrawText(Text, topLeft + new Vector2(d, 0), px, Outline);
            context.Renderer.DrawText(Text, topLeft + new Vector2(0, -d), px, Outline);
            context.Renderer.DrawText(Text, topLeft + new Vector2(0, d), px, Outline);
        }

        // Drawn last, so the text covers the outline copies beneath it.
        context.Renderer.DrawText(Text, topLeft, px, Tint);
    }
}
