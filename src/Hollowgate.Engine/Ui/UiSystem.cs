using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Lays out, draws and routes the pointer through every canvas. Layout and hit order are the draw order:
/// canvases by sort order, elements depth first in tree order; the pointer goes to the last-drawn live element
/// under it that blocks the pointer.
/// </summary>
public sealed class UiSystem
{
    private readonly List<UiCanvas?> _canvases = [];
    private readonly List<UiElement> _drawn = [];
    private readonly List<UiCanvas> _order = [];
    private UiElement? _captured;
    private Vector2 _lastPointer;

    /// <summary>Whether the pointer is over an element that blocks it (world taps should then be ignored).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>Pixels per design unit in the current window.</summary>
    public float Scale { get; private set; } = 1f;

    internal void Register(UiCanvas canvas) => _canvases.Add(canvas);

    internal void Unregister(UiCanvas canvas)
    {
        var i = _canvases.IndexOf(canvas);
        if (i >= 0)
        {
            _canvases.RemoveAt(i);
        }
    }

    /// <summary>Window size to design rectangle: uniform scale that fits 1280×720, grown along the longer side.</summary>
    public static (float Scale, RectF Design) Fit(int width, int height)
    {
        var scale = MathF.Min(width / UiCanvas.DesignWidth, height / UiCanvas.DesignHeight);
        scale = MathF.Max(scale, 0.01f);
        return (scale, new RectF(0, 0, width / scale, height / scale));
    }

    /// <summary>Design units to window pixels.</summary>
    public Vector2 DesignToScreen(Vector2 design) => design * Scale;

    internal void Layout(int width, int height)
    {
        var (scale, design) = Fit(width, height);
        Scale = scale;
        _drawn.Clear();
        _order.Clear();
        foreach (var c in _canvases)
        {
            if (c is { Live: true })
            {
                _order.Add(c);
            }
        }

        // Insertion sort: few canvases, stable, no allocation.
        for (var i = 1; i < _order.Count; i++)
        {
            var c = _order[i];
            var j = i - 1;
            while (j >= 0 && _order[j].SortOrder > c.SortOrder)
            {
                _order[j + 1] = _order[j];
                j--;
            }

            _order[j + 1] = c;
        }

        foreach (var canvas in _order)
        {
            LayoutChildren(canvas.Owner, design, Vector2.Zero, scale);
        }
    }

    private void LayoutChildren(SceneObject obj, RectF parent, Vector2 shift, float scale)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.IsDestroyed)
            {
                continue;
            }

            var element = child.Get<UiElement>();
            var rect = parent;
            var childShift = shift;
            if (element is not null && element.Enabled)
            {
                rect = element.Layout(parent);
                rect = new RectF(rect.X + shift.X, rect.Y + shift.Y, rect.Width, rect.Height);
                element.DesignRect = rect;
                element.ScreenRect = new RectF(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
                _drawn.Add(element);
                childShift = element.ChildShift;
                if (element.ClipsChildren)
                {
                    // Children lay out against the content, not the view.
                    rect = new RectF(rect.X, rect.Y, rect.Width, rect.Height);
                }
            }

            LayoutChildren(child, rect, element is not null && element.Enabled ? childShift : shift, scale);
        }
    }

    internal void HandlePointer(InputState input)
    {
        var p = input.PointerPosition;
        var hit = HitTest(p);
        PointerOverUi = hit is not null;
        if (input.PointerPressed)
        {
            _captured = hit;
            _captured?.PointerDown(p);
        }
        else if (input.PointerHeld && _captured is not null && p != _lastPointer)
        {
            _captured.PointerDrag(p, p - _lastPointer);
        }

        if (input.PointerReleased && _captured is not null)
        {
            var target = _captured;
            _captured = null;
            target.PointerUp(p, target.IsActiveAndEnabled && target.ScreenRect.Contains(p));
        }

        if (input.WheelDelta != 0f && hit is not null)
        {
            for (var e = hit; e is not null; e = ParentElement(e))
            {
                if (e is UiScrollView)
                {
                    e.Scroll(input.WheelDelta);
                    break;
                }
            }
        }

        _lastPointer = p;
    }

    /// <summary>The element that would take a press at a window point, or null.</summary>
    public UiElement? HitTest(Vector2 screen)
    {
        for (var i = _drawn.Count - 1; i >= 0; i--)
        {
            var e = _drawn[i];
            if (e.BlocksPointer && e.IsActiveAndEnabled && e.ScreenRect.Contains(screen) && IsInteractive(e) && !IsClippedAway(e, screen))
            {
                return e;
            }
        }

        return null;
    }

    internal void Draw(World world, IRenderer renderer)
    {
        _ = world;
        var clipDepth = 0;
        SceneObject? clipOwner = null;
        for (var i = 0; i < _drawn.Count; i++)
        {
            var e = _drawn[i];
            if (clipOwner is not null && !IsDescendant(e.Owner, clipOwner))
            {
                renderer.EndClip();
                clipDepth--;
                clipOwner = null;
            }

            if (!e.IsActiveAndEnabled)
            {
                continue;
            }

            e.Draw(renderer, Scale);
            if (e.ClipsChildren && clipOwner is null)
            {
                renderer.BeginClip(e.ScreenRect);
                clipDepth++;
                clipOwner = e.Owner;
            }
        }

        if (clipDepth > 0)
        {
            renderer.EndClip();
        }
    }

    private static bool IsDescendant(SceneObject obj, SceneObject ancestor)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static UiElement? ParentElement(UiElement e)
    {
        for (var p = e.Owner.Parent; p is not null; p = p.Parent)
        {
            var pe = p.Get<UiElement>();
            if (pe is not null)
            {
                return pe;
            }
        }

        return null;
    }

    private static bool IsInteractive(UiElement e)
    {
        for (var p = e.Owner; p is not null; p = p.Parent)
        {
            var canvas = p.Get<UiCanvas>();
            if (canvas is not null)
            {
                return canvas.Interactive;
            }
        }

        return true;
    }

    private static bool IsClippedAway(UiElement e, Vector2 screen)
    {
        for (var p = ParentElement(e); p is not null; p = ParentElement(p))
        {
            if (p.ClipsChildren && !p.ScreenRect.Contains(screen))
            {
                return true;
            }
        }

        return false;
    }
}
