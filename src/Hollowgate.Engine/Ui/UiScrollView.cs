using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A window onto taller or wider content: its children are shifted by the scroll position and clipped to its
/// rectangle. Dragging or the mouse wheel scrolls, within [0, <see cref="ContentSize"/> - the view's size].
/// </summary>
public sealed class UiScrollView : UiElement
{
    private Vector2 _scroll;

    public UiScrollView() => BlocksPointer = true;

    /// <summary>The size of the content in design units.</summary>
    public Vector2 ContentSize { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public Color Background { get; set; } = Color.Transparent;

    /// <summary>Design units scrolled from the start.</summary>
    public Vector2 ScrollPosition
    {
        get => _scroll;
        set => _scroll = Vector2.Clamp(value, Vector2.Zero, MaxScroll);
    }

    private Vector2 MaxScroll => Vector2.Max(Vector2.Zero, ContentSize - DesignRect.Size());

    internal float ScaleForInput { get; set; } = 1f;

    internal override bool ClipsChildren => true;

    internal override Vector2 ChildShift => -_scroll;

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
        if (Background.A > 0)
        {
            renderer.DrawRectangle(ScreenRect, Background);
        }
    }
}

internal static class RectSize
{
    public static Vector2 Size(this RectF r) => new(r.Width, r.Height);
}
