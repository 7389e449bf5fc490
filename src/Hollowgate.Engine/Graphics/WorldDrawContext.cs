using System.Numerics;

namespace Hollowgate.Engine.Graphics;

/// <summary>The camera mapping of one frame, handed to every world renderer.</summary>
public readonly struct WorldDrawContext(IRenderer renderer, Camera camera)
{
    private readonly int _width = renderer.Width;
    private readonly int _height = renderer.Height;

    public IRenderer Renderer { get; } = renderer;

    public Camera Camera { get; } = camera;

    public float PixelsPerUnit => Camera.PixelsPerUnit(_width, _height);

    public Vector2 ToScreen(Vector2 world) => Camera.WorldToScreen(world, _width, _height);
}
