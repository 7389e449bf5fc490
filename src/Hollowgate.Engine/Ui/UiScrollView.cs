using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A window onto taller or wider content: its children are laid out in the content area, which starts at the
/// view's top-left moved back by the scroll position, and they are drawn and take presses only inside the view
/// (and inside every scroll view around it). The content size is, by default, how far the children reach from
/// the content's top-left (<see cref="AutoContentSize"/>); dragging or the mouse wheel scrolls within
/// [0, content size - the view's size].
/// </summary>
public sealed class UiScrollView : UiElement
{
    private Vector2 _scroll;
    private Vector2 _contentSize;

    public UiScrollView() => BlocksPointer = true;

    /// <summary>Work the content size out from the children each frame; false keeps a typed <see cref="ContentSize"/>.</summary>
    public bool AutoContentSize { get; set; } = true;

    /// <summary>The size of the content in design units.</summary>
    public Vector2 ContentSize
    {
        get => _contentSize;
        set
        {
            _contentSize = value;
            AutoContentSize = false;
        }
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>A panel look of the theme behind the content, or null.</summary>
    public string? Background { get; set; }

    /// <summary>Design units scrolled from the start.</summary>
    public Vector2 ScrollPosition
    {
        get => _scroll;
        set => _scroll = Vector2.Clamp(value, Vector2.Zero, MaxScroll);
    }

    /// <summary>How far the content can scroll on each axis (zero where it fits in the view), from the last layout.</summary>
    public Vector2 MaxScroll => Vector2.Max(Vector2.Zero, _contentSize - new Vector2(DesignRect.Width, DesignRect.Height));

    internal float ScaleForInput { get; set; } = 1f;

    internal override bool ClipsChildren => true;

    internal override RectF ChildArea(RectF own) =>
        new(own.X - _scroll.X, own.Y - _scroll.Y, MathF.Max(own.Width, _contentSize.X), MathF.Max(own.Height, _contentSize.Y));

    internal override void ChildrenLaidOut(RectF area)
    {
        if (AutoContentSize)
        {
            var reach = Vector2.Zero;
            var children = Owner.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.ActiveInHierarchy && !child.IsDestroyed && child.Get<UiElement>() is { Enabled: true } e)
                {
                    reach = Vector2.Max(reach, new Vector2(e.DesignRect.Right - area.X, e.DesignRect.Bottom - area.Y));
                }
            }

            _contentSize = reach;
        }

        // The content may have shrunk under the scroll position.
        _scroll = Vector2.Clamp(_scroll, Vector2.Zero, MaxScroll);
    }

    internal override void PointerDrag(Vector2 screen, Vector2 delta)
    {
        var d = delta / MathF.Max(ScaleForInput, 0.001f);
        ScrollPosition = _scroll - new Vector2(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);
    }

    internal override void Scroll(float amount)
    {
        var step = amount * 60f;
        ScrollPosition = _scroll - new Vector2(Horizontal && !Vertical ? step : 0f, Vertical ? step : 0f);
    }

    internal override void Draw(IRenderer renderer, float scale)
    {
        ScaleForInput = scale;
        if (Background is not null)
        {
            LookPainter.Draw(renderer, Theme.Panel(Background), ScreenRect, scale, DrawAlpha);
        }
    }
}
