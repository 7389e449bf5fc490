using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A clickable rectangle with a face (a sprite or a colour) and an optional label. A click is a press and a
/// release both on the button; <see cref="Clicked"/> handlers run in the order they were added.
/// </summary>
public sealed class UiButton : UiElement
{
    private bool _pressed;

    public UiButton() => BlocksPointer = true;

    public event Action<UiButton>? Clicked;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = new(70, 110, 170);

    public Color BorderColor { get; set; } = new(20, 30, 50, 220);

    public string Label { get; set; } = "";

    public float FontSize { get; set; } = 30f;

    public Color LabelColor { get; set; } = Color.White;

    public bool Interactable { get; set; } = true;

    /// <summary>While held down the face is drawn a little darker and smaller.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Runs the click handlers as if the player had clicked (keyboard shortcuts, tests).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke(this);
        }
    }

    internal override void PointerDown(Vector2 screen) => _pressed = Interactable;

    internal override void PointerUp(Vector2 screen, bool inside)
    {
        var wasPressed = _pressed;
        _pressed = false;
        if (wasPressed && inside)
        {
            Click();
        }
    }

    internal override void Draw(IRenderer renderer, float scale)
    {
        var r = ScreenRect;
        if (_pressed)
        {
            var shrink = r.Width * 0.04f;
            r = new RectF(r.X + shrink, r.Y + shrink, r.Width - (2 * shrink), r.Height - (2 * shrink));
        }

        var face = Interactable ? (_pressed ? Color.Lerp(Color, Color.Black, 0.25f) : Color) : Color.Lerp(Color, Color.Gray, 0.6f);
        if (Sprite is not null)
        {
            var tint = Interactable ? (_pressed ? new Color(200, 200, 200) : Color.White) : new Color(150, 150, 150);
            renderer.DrawImage(Sprite.Image, Sprite.Source, r, Vector2.Zero, 0f, tint, flipX: false);
        }
        else if (face.A > 0)
        {
            var b = MathF.Max(1f, 3f * scale);
            if (BorderColor.A > 0)
            {
                renderer.DrawRectangle(r, BorderColor);
                renderer.DrawRectangle(new RectF(r.X + b, r.Y + b, r.Width - (2 * b), r.Height - (2 * b)), face);
            }
            else
            {
                renderer.DrawRectangle(r, face);
            }

            // A lighter top band gives the face some depth.
            renderer.DrawRectangle(new RectF(r.X + b, r.Y + b, r.Width - (2 * b), (r.Height - (2 * b)) * 0.35f), Color.Lerp(face, Color.White, 0.18f));
        }

        if (Label.Length > 0)
        {
            var px = FontSize * scale;
            var size = renderer.MeasureText(Label, px);
            var pos = r.Center - (size / 2f);
            renderer.DrawText(Label, pos + new Vector2(MathF.Max(1f, px / 16f)), px, new Color(0, 0, 0, 150));
            renderer.DrawText(Label, pos, px, LabelColor);
        }
    }
}
