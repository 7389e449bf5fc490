using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Graphics;

/// <summary>
/// Draws one frame: the world through the main camera, back to front, then the UI layer on top.
/// The sort buffer is kept between frames, so a steady frame allocates nothing.
/// </summary>
internal sealed class RenderSystem
{
    private DrawItem[] _items = new DrawItem[256];

    public int LastDrawnCount { get; private set; }

    public void Render(World world, IRenderer renderer, Camera? camera, Ui.UiSystem ui)
    {
        renderer.BeginFrame(camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            DrawWorld(world, renderer, camera);
        }

        ui.Draw(renderer);
        renderer.EndFrame();
    }

    private void DrawWorld(World world, IRenderer renderer, Camera camera)
    {
        var all = world.Renderers;
        var n = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r is { Live: true })
            {
                if (n == _items.Length)
                {
                    Array.Resize(ref _items, n * 2);
                }

                // The depth is read once here, not in every comparison of the sort.
                _items[n++] = new DrawItem(r.SortingOrder, r.Transform.Position.Z, r.Sequence, r);
            }
        }

        // The items compare themselves: the sort calls CompareTo directly, with no delegate and no allocation.
        _items.AsSpan(0, n).Sort();
        var context = new WorldDrawContext(renderer, camera);
        var vp = camera.PixelViewport(renderer.Width, renderer.Height);
        renderer.BeginClip(vp);
        for (var i = 0; i < n; i++)
        {
            _items[i].Renderer.Draw(context);
        }

        renderer.EndClip();
        Array.Clear(_items, 0, n);
        LastDrawnCount = n;
    }

    /// <summary>Sorting order, then far to near, then joining order; the sequence is unique, so the order is total.</summary>
    private readonly record struct DrawItem(int Order, float Depth, long Sequence, Renderer Renderer) : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other)
        {
            var c = Order.CompareTo(other.Order);
            if (c != 0)
            {
                return c;
            }

            c = other.Depth.CompareTo(Depth);
            return c != 0 ? c : Sequence.CompareTo(other.Sequence);
        }
    }
}
