using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Graphics;

/// <summary>
/// Draws one frame: the world through the main camera, back to front, then the UI layer on top.
/// The sort buffer is kept between frames, so a steady frame allocates nothing.
/// </summary>
internal sealed class RenderSystem
{
    private DrawItem[] _items = new DrawItem[256];
    // Sorting with an IComparer wraps it in a new delegate on every call; a cached Comparison does not.
    // It is bound to an instance because delegates to static methods are slower to call.
    private readonly Comparison<DrawItem> _order = new DrawOrder().Compare;

    public int LastDrawnCount { get; private set; }

    public void Render(World world, IRenderer renderer, Camera? camera, Ui.UiSystem ui)
    {
        renderer.BeginFrame(camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            DrawWorld(world, renderer, camera);
        }

        ui.Draw(world, renderer);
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

        _items.AsSpan(0, n).Sort(_order);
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

    private readonly record struct DrawItem(int Order, float Depth, long Sequence, Renderer Renderer);

    private sealed class DrawOrder
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var c = a.Order.CompareTo(b.Order);
            if (c != 0)
            {
                return c;
            }

            c = b.Depth.CompareTo(a.Depth);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
