namespace Hollowgate.Engine.Graphics;

/// <summary>
/// The world's renderers and cameras (each joins as it is created and leaves as it is destroyed), and the drawing of
/// one frame: the world through the main camera, back to front, then the UI layer on top.
/// The sort buffer is kept between frames, so a steady frame allocates nothing.
/// </summary>
internal sealed class RenderSystem
{
    private readonly List<Renderer?> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private DrawItem[] _items = new DrawItem[256];
    private bool _renderersDirty;

    public int LastDrawnCount { get; private set; }

    /// <summary>The camera the world is drawn through: the live one on "Main Camera", else the first live one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (!c.Live)
                {
                    continue;
                }

                if (c.Owner.Name == "Main Camera")
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    public void Add(Renderer r) => _renderers.Add(r);

    public void Remove(Renderer r)
    {
        var index = _renderers.IndexOf(r);
        if (index >= 0)
        {
            _renderers[index] = null;
            _renderersDirty = true;
        }
    }

    public void Add(Camera camera) => _cameras.Add(camera);

    public void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>Drops the places of removed renderers; the host calls it at the end of each frame's update.</summary>
    public void Compact()
    {
        if (_renderersDirty)
        {
            _renderers.RemoveAll(static r => r is null);
            _renderersDirty = false;
        }
    }

    public void Render(IRenderer renderer, Ui.UiSystem ui, Action<IRenderer>? overlay = null)
    {
        var camera = MainCamera;
        renderer.BeginFrame(camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            DrawWorld(renderer, camera);
        }

        ui.Draw(renderer);
        overlay?.Invoke(renderer);
        renderer.EndFrame();
    }

    private void DrawWorld(IRenderer renderer, Camera camera)
    {
        var all = _renderers;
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
