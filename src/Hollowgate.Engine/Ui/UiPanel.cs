using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>A plain coloured rectangle, optionally with a border; blocks the pointer when opaque.</summary>
public sealed class UiPanel : UiElement
{
    public UiPanel() => BlocksPointer = true;

    public Color Color { get; set; } = new(0, 0, 0, 160);

    public Color BorderColor { get; set; } = Color.Transparent;

    public float BorderWidth { get; set; } = 2f;

    internal override void Draw(IRenderer renderer, float scale)
    {
        if (Color.A > 0)
        {
            renderer.DrawRectangle(ScreenRect, Color);
        }

        if (BorderColor.A > 0)
        {
            var r = ScreenRect;
            var w = MathF.Max(1f, BorderWidth * scale);
            renderer.DrawRectangle(new RectF(r.X, r.Y, r.Width, w), BorderColor);
            renderer.DrawRectangle(new RectF(r.X, r.Bottom - w, r.Width, w), BorderColor);
            renderer.DrawRectangle(new RectF(r.X, r.Y, w, r.Height), BorderColor);
            renderer.DrawRectangle(new RectF(r.Right - w, r.Y, w, r.Height), BorderColor);
        }
    }
}
