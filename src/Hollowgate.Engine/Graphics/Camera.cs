using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Graphics;

/// <summary>
/// An orthographic camera on its object's position. <see cref="OrthographicSize"/> is half the view's height in
/// world units; <see cref="Viewport"/> is the part of the window it draws into, in [0, 1] of the window
/// (a narrower rectangle leaves letterbox bands).
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public RectF Viewport { get; set; } = new(0, 0, 1, 1);

    public Color Background { get; set; } = new(20, 24, 30);

    internal override void JoinWorld(World world) => world.Host.Render.Add(this);

    internal override void LeaveWorld(World world) => world.Host.Render.Remove(this);

    /// <summary>The viewport in window pixels.</summary>
    public RectF PixelViewport(int windowWidth, int windowHeight) =>
        new(Viewport.X * windowWidth, Viewport.Y * windowHeight, Viewport.Width * windowWidth, Viewport.Height * windowHeight);

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit(int windowWidth, int windowHeight) =>
        PixelViewport(windowWidth, windowHeight).Height / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world, int windowWidth, int windowHeight)
    {
        var vp = PixelViewport(windowWidth, windowHeight);
        var ppu = vp.Height / (2f * OrthographicSize);
        var cam = Transform.Position2D;
        return new Vector2(vp.Center.X + ((world.X - cam.X) * ppu), vp.Center.Y - ((world.Y - cam.Y) * ppu));
    }

    public Vector2 ScreenToWorld(Vector2 screen, int windowWidth, int windowHeight)
    {
        var vp = PixelViewport(windowWidth, windowHeight);
        var ppu = vp.Height / (2f * OrthographicSize);
        var cam = Transform.Position2D;
        return new Vector2(cam.X + ((screen.X - vp.Center.X) / ppu), cam.Y - ((screen.Y - vp.Center.Y) / ppu));
    }

    /// <summary>Half the view's width in world units for a window of that shape.</summary>
    public float HalfWidth(int windowWidth, int windowHeight)
    {
        var vp = PixelViewport(windowWidth, windowHeight);
        return OrthographicSize * vp.Width / MathF.Max(vp.Height, 1f);
    }
}
