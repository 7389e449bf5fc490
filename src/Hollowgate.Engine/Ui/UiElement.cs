using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A rectangle of the UI. Inside a container (<see cref="UiStack"/>, <see cref="UiGrid"/>) the container places
/// it; elsewhere it is placed by hand in its parent element's rectangle (or the canvas): <see cref="Anchor"/> is a
/// point of the parent in [0, 1] from its top-left, <see cref="Offset"/> moves from there in design units, and
/// <see cref="Pivot"/> is the point of this rectangle that sits there. <see cref="Stretch"/> fills the parent
/// instead, less <see cref="Margin"/>. With <see cref="FitContent"/> the size is the content's (texts, containers),
/// else <see cref="Size"/>. The object's scale multiplies the size about the pivot.
/// Elements draw in tree order, so later children are on top; <see cref="Alpha"/> fades the element and all it holds.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool Stretch { get; set; }

    public float Margin { get; set; }

    /// <summary>Take the size of the content (measured each frame) instead of <see cref="Size"/>.</summary>
    public bool FitContent { get; set; }

    /// <summary>Inside a container, keep the hand-typed place instead of the container's (a badge on a corner).</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Opacity of this element and everything inside it, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the element catches the pointer (so that taps do not pass to what lies below).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The rectangle in design units, worked out by the UI pass each frame.</summary>
    public RectF DesignRect { get; internal set; }

    /// <summary>The rectangle in window pixels, worked out by the UI pass each frame.</summary>
    public RectF ScreenRect { get; internal set; }

    /// <summary>The window rectangle this element is clipped to by the scroll views around it, if any. Drawing
    /// and the pointer both use it, so what is drawn is what takes presses.</summary>
    public RectF? ClipRect { get; internal set; }

    /// <summary>Whether the pointer is over this element and nothing above it takes the pointer.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The content's own size in design units, from the last layout pass.</summary>
    public Vector2 DesiredSize { get; internal set; }

    /// <summary>The theme of this element's canvas, from the last layout pass.</summary>
    protected internal UiTheme Theme { get; internal set; } = s_plain;

    internal float DrawAlpha { get; set; } = 1f;

    /// <summary>The rectangle a container gave this element in this frame's pass.</summary>
    internal RectF ArrangedRect { get; set; }

    /// <summary>The size a container or the hand placement uses: the content's or the typed one, times the scale.</summary>
    public Vector2 LayoutSize
    {
        get
        {
            var s = Transform.LocalScale;
            var size = FitContent ? DesiredSize : Size;
            return new Vector2(size.X * s.X, size.Y * s.Y);
        }
    }

    private static readonly UiTheme s_plain = UiTheme.Plain();

    internal RectF Layout(RectF parent)
    {
        if (Stretch)
        {
            return new RectF(parent.X + Margin, parent.Y + Margin, parent.Width - (2 * Margin), parent.Height - (2 * Margin));
        }

        var size = LayoutSize;
        var anchorPoint = new Vector2(parent.X + (Anchor.X * parent.Width), parent.Y + (Anchor.Y * parent.Height)) + Offset;
        return new RectF(anchorPoint.X - (Pivot.X * size.X), anchorPoint.Y - (Pivot.Y * size.Y), size.X, size.Y);
    }

    /// <summary>The content's size in design units; children are measured first. Plain elements have no content
    /// size of their own and answer <see cref="Size"/>.</summary>
    internal virtual Vector2 Measure(in UiLayoutContext context) => Size;

    /// <summary>Draws the element into its <see cref="ScreenRect"/>.</summary>
    internal abstract void Draw(IRenderer renderer, float scale);

    /// <summary>Pointer went down on this element (it is the topmost that blocks the pointer).</summary>
    internal virtual void PointerDown(Vector2 screen)
    {
    }

    /// <summary>Pointer moved while held after going down on this element.</summary>
    internal virtual void PointerDrag(Vector2 screen, Vector2 delta)
    {
    }

    /// <summary>Pointer released after going down on this element; <paramref name="inside"/> when still over it.</summary>
    internal virtual void PointerUp(Vector2 screen, bool inside)
    {
    }

    /// <summary>The press was taken over (it became a drag of the list around this element).</summary>
    internal virtual void PointerCancel()
    {
    }

    internal virtual void Scroll(float amount)
    {
    }

    /// <summary>A drag that starts on this element stays its own inside a scroll view (a slider's knob), rather
    /// than becoming a drag of the list.</summary>
    internal virtual bool KeepsDrag => false;

    /// <summary>Each frame the pointer rests on this element: the keys it answers to while pointed at.</summary>
    internal virtual void HoveredKeys(Platform.InputState input)
    {
    }

    /// <summary>For elements that clip their children (scroll views).</summary>
    internal virtual bool ClipsChildren => false;

    /// <summary>The rectangle the children are laid out in; scroll views give their content, moved by the scroll.</summary>
    internal virtual RectF ChildArea(RectF own) => own;

    /// <summary>After the children are laid out (scroll views take their content size from them here).</summary>
    internal virtual void ChildrenLaidOut(RectF area)
    {
    }

    protected Color Fade(Color c) => LookPainter.Fade(c, DrawAlpha);
}

/// <summary>What measuring needs: the backend's text measure (so layout agrees with drawing), the scale and the theme.</summary>
internal readonly struct UiLayoutContext(IRenderer renderer, float scale, UiTheme theme)
{
    public IRenderer Renderer { get; } = renderer;

    public float Scale { get; } = scale;

    public UiTheme Theme { get; } = theme;

    /// <summary>A line of text <paramref name="size"/> design units high, measured as the backend will draw it
    /// (at its pixel size, then back to design units).</summary>
    public Vector2 MeasureText(string text, float size)
    {
        var px = Renderer.MeasureText(text, size * Scale);
        return px / Scale;
    }
}
