using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Lays out, draws and routes the pointer through every canvas. Each frame's pass measures the elements from the
/// leaves up (texts through the backend's own text measure, containers from their children), then places them
/// from the canvas down, and notes for each element the clip rectangle of the scroll views around it, intersected
/// at every depth. Drawing and hit-testing both use that one clip, so an element takes presses exactly where it
/// is drawn. Layout and hit order are the draw order: canvases by sort order, elements depth first in tree order;
/// the pointer goes to the last-drawn live element under it that blocks the pointer.
/// </summary>
public sealed class UiSystem
{
    private readonly List<UiCanvas?> _canvases = [];
    private readonly List<UiElement> _drawn = [];
    private readonly List<UiCanvas> _order = [];
    private UiElement? _captured;
    private UiElement? _hovered;
    private Vector2 _lastPointer;
    private Vector2 _pressStart;

    /// <summary>Design units a press may wander before it becomes a drag of the scroll view around it.</summary>
    public const float DragSlop = 12f;

    /// <summary>Whether the pointer is over an element that blocks it (world taps should then be ignored).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>Pixels per design unit in the current window.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The look of every canvas that has no theme of its own.</summary>
    public UiTheme Theme { get; set; } = UiTheme.Plain();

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

    internal void Layout(IRenderer renderer)
    {
        var (scale, design) = Fit(renderer.Width, renderer.Height);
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
            var context = new UiLayoutContext(renderer, scale, canvas.Theme ?? Theme);
            MeasureChildren(canvas.Owner, context);
            LayoutChildren(canvas.Owner, design, null, null, 1f, scale);
        }
    }

    private static void MeasureChildren(SceneObject obj, in UiLayoutContext context)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.IsDestroyed)
            {
                continue;
            }

            MeasureChildren(child, context);
            if (child.Get<UiElement>() is { Enabled: true } element)
            {
                element.Theme = context.Theme;
                element.DesiredSize = element.Measure(context);
            }
        }
    }

    private void LayoutChildren(SceneObject obj, RectF parent, UiLayoutGroup? arranger, RectF? clip, float alpha, float scale)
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
            if (element is not { Enabled: true })
            {
                // A plain object in between passes its parent's place on unchanged.
                LayoutChildren(child, parent, arranger, clip, alpha, scale);
                continue;
            }

            var rect = arranger is not null && !element.IgnoreLayout ? element.ArrangedRect : element.Layout(parent);
            element.DesignRect = rect;
            element.ScreenRect = new RectF(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
            element.ClipRect = clip;
            element.DrawAlpha = alpha * Math.Clamp(element.Alpha, 0f, 1f);
            _drawn.Add(element);

            var group = element as UiLayoutGroup;
            group?.Arrange(rect);
            var childClip = clip;
            if (element.ClipsChildren)
            {
                childClip = clip is { } outer ? outer.Intersect(element.ScreenRect) : element.ScreenRect;
            }

            var area = element.ChildArea(rect);
            LayoutChildren(child, area, group, childClip, element.DrawAlpha, scale);
            element.ChildrenLaidOut(area);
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
            _pressStart = p;
            _captured?.PointerDown(p);
        }
        else if (input.PointerHeld && _captured is not null && p != _lastPointer)
        {
            if (_captured is not UiScrollView && !_captured.KeepsDrag && Vector2.Distance(p, _pressStart) > DragSlop * Scale && ScrollViewAround(_captured) is { } view)
            {
                // A press on a button in a list that turns into a drag scrolls the list instead (and clicks nothing).
                _captured.PointerCancel();
                _captured = view;
                view.PointerDrag(p, p - _pressStart);
            }
            else
            {
                _captured.PointerDrag(p, p - _lastPointer);
            }
        }

        // While a press is held, only the element it went down on lights up, and only while the pointer is on it.
        SetHovered(!input.PointerPresent ? null : input.PointerHeld && _captured is not null ? (hit == _captured ? hit : null) : hit);
        _hovered?.HoveredKeys(input);

        if (input.PointerReleased && _captured is not null)
        {
            var target = _captured;
            _captured = null;
            target.PointerUp(p, target.IsActiveAndEnabled && Takes(target, p));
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

    private void SetHovered(UiElement? element)
    {
        if (_hovered == element)
        {
            return;
        }

        if (_hovered is not null)
        {
            _hovered.IsHovered = false;
        }

        _hovered = element;
        if (element is not null)
        {
            element.IsHovered = true;
        }
    }

    /// <summary>The element that would take a press at a window point, or null.</summary>
    public UiElement? HitTest(Vector2 screen)
    {
        for (var i = _drawn.Count - 1; i >= 0; i--)
        {
            var e = _drawn[i];
            if (e.BlocksPointer && e.IsActiveAndEnabled && Takes(e, screen) && IsInteractive(e))
            {
                return e;
            }
        }

        return null;
    }

    private static bool Takes(UiElement e, Vector2 screen) =>
        e.ScreenRect.Contains(screen) && (e.ClipRect is not { } clip || clip.Contains(screen));

    internal void Draw(IRenderer renderer)
    {
        RectF? current = null;
        for (var i = 0; i < _drawn.Count; i++)
        {
            var e = _drawn[i];
            if (!e.IsActiveAndEnabled || e.DrawAlpha <= 0f || (e.ClipRect is { } c && !Overlaps(c, e.ScreenRect)))
            {
                // Faded out, or scrolled wholly out of view: nothing of it would show.
                continue;
            }

            if (e.ClipRect != current)
            {
                if (current is not null)
                {
                    renderer.EndClip();
                }

                current = e.ClipRect;
                if (current is { } clip)
                {
                    renderer.BeginClip(clip);
                }
            }

            e.Draw(renderer, Scale);
        }

        if (current is not null)
        {
            renderer.EndClip();
        }
    }

    private static UiScrollView? ScrollViewAround(UiElement e)
    {
        for (var p = ParentElement(e); p is not null; p = ParentElement(p))
        {
            if (p is UiScrollView view)
            {
                return view;
            }
        }

        return null;
    }

    private static bool Overlaps(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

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
}
