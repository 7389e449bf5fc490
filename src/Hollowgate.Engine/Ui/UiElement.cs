using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A rectangle of the UI, placed in its parent element's rectangle (or the canvas): <see cref="Anchor"/> is a
/// point of the parent in [0, 1] from its top-left, <see cref="Offset"/> moves from there in design units,
/// and <see cref="Pivot"/> is the point of this rectangle that sits there. <see cref="Stretch"/> fills the parent
/// instead, less <see cref="Margin"/>. The object's scale multiplies the size about the pivot.
/// Elements draw in tree order, so later children are on top.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool Stretch { get; set; }

    public float Margin { get; set; }

    /// <summary>Whether the element catches the pointer (so that taps do not pass to what lies below).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The rectangle in design units, worked out by the UI pass each frame.</summary>
    public RectF DesignRect { get; internal set; }

    /// <summary>The rectangle in window pixels, worked out by the UI pass each frame.</summary>
    public RectF ScreenRect { get; internal set; }

    internal RectF Layout(RectF parent)
    {
        if (Stretch)
        {
            return new RectF(parent.X + Margin, parent.Y + Margin, parent.Width - (2 * Margin), parent.Height - (2 * Margin));
        }

        var s = Transform.LocalScale;
        var size = new Vector2(Size.X * s.X, Size.Y * s.Y);
        var anchorPoint = new Vector2(parent.X + (Anchor.X * parent.Width), parent.Y + (Anchor.Y * parent.Height)) + Offset;
        return new RectF(anchorPoint.X - (Pivot.X * size.X), anchorPoint.Y - (Pivot.Y * size.Y), size.X, size.Y);
    }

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

    internal virtual void Scroll(float amount)
    {
    }

    /// <summary>For elements that clip their children (scroll views).</summary>
    internal virtual bool ClipsChildren => false;

    /// <summary>Extra shift applied to children (the scroll position).</summary>
    internal virtual Vector2 ChildShift => Vector2.Zero;
}
