/*
 * Turns an object's world pose and the frame's camera mapping into a single image draw, or none
 * when nothing would show.
 */
using System.Numerics;

namespace Hollowgate.Engine.Graphics;

/// <summary>Draws a sprite at its object's pose, tinted; a turn of 180° about y mirrors it.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public override void Draw(in WorldDrawContext context)
    {
        if (Sprite is null || Tint.A == 0)
        {
            return;
        }

        var pose = Transform.WorldPose;
        // Screen pixels per sprite pixel: 50 over 100 gives 0.5, so a 200-pixel-wide source at
        // scale 1 covers 100.
        var ppu = context.PixelsPerUnit / Sprite.PixelsPerUnit;
        var w = Sprite.Source.Width * MathF.Abs(pose.Scale.X) * ppu;
        var h = Sprite.Source.Height * MathF.Abs(pose.Scale.Y) * ppu;
        if (w < 0.01f || h < 0.01f)
        {
            return;
        }

        // A negative x scale and FlipX cancel out. The pivot mirrors with the picture, 0.2
        // becoming 0.8, so the same picture point stays on the object's position.
        var flip = (pose.Scale.X < 0f) ^ FlipX;
        var pivot = flip ? new Vector2(1f - Sprite.Pivot.X, Sprite.Pivot.Y) : Sprite.Pivot;
        var screen = context.ToScreen(pose.Position);
        var origin = new Vector2(pivot.X * w, pivot.Y * h);
        var dest = new RectF(screen.X, screen.Y, w, h);
        context.Renderer.DrawImage(Sprite.Image, Sprite.Source, dest, origin, -pose.Rotation, Tint, flip);
    }
}
