using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A clickable rectangle with a label and an optional icon, painted in the theme's button kind named by
/// <see cref="Style"/>: its normal look, its look under the pointer, while pressed, and when it cannot be used.
/// A click is a press and a release both on the button; <see cref="Clicked"/> handlers run in the order they
/// were added. With <see cref="UiElement.FitContent"/> it takes the size of its label and icon plus <see cref="Padding"/>.
/// </summary>
public sealed class UiButton : UiElement
{
    private bool _pressed;

    public UiButton() => BlocksPointer = true;

    public event Action<UiButton>? Clicked;

    /// <summary>The theme's button kind.</summary>
    public string Style { get; set; } = UiTheme.Primary;

    public string Label { get; set; } = "";

    /// <summary>The label's text style in place of the kind's own (a small button of a dense panel); null keeps the kind's.</summary>
    public string? LabelStyle { get; set; }

    /// <summary>A theme icon drawn before the label (or alone, centred, when there is no label).</summary>
    public string? Icon { get; set; }

    /// <summary>The icon's height as a share of the button's.</summary>
    public float IconShare { get; set; } = 0.6f;

    public UiInsets Padding { get; set; } = new(28f, 14f);

    public bool Interactable { get; set; } = true;

    /// <summary>Shows one look whatever the pointer does (the gallery shows every state side by side).</summary>
    public ButtonState? ForcedState { get; set; }

    /// <summary>Held down after a press on it.</summary>
    public bool IsPressed => _pressed;

    /// <summary>The look drawn now.</summary>
    public ButtonState State =>
        ForcedState ?? (!Interactable ? ButtonState.Disabled
            : _pressed && IsHovered ? ButtonState.Pressed
            : IsHovered ? ButtonState.Hover
            : ButtonState.Normal);

    /// <summary>Runs the click handlers as if the player had clicked (keyboard shortcuts, tests).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke(this);
        }
    }

    internal override Vector2 Measure(in UiLayoutContext context)
    {
        var style = context.Theme.Button(Style);
        var text = context.Theme.Text(LabelStyle ?? style.LabelStyle);
        var label = Label.Length > 0 ? context.MeasureText(Label, text.Size) : Vector2.Zero;
        var iconSide = Icon is null ? 0f : text.Size * 1.2f;
        var gap = Icon is not null && Label.Length > 0 ? text.Size * 0.3f : 0f;
        return new Vector2(label.X + iconSide + gap + Padding.Horizontal, MathF.Max(label.Y, iconSide) + Padding.Vertical);
    }

    internal override void PointerDown(Vector2 screen) => _pressed = Interactable;

    internal override void PointerCancel() => _pressed = false;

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
        var style = Theme.Button(Style);
        var look = style.For(State);
        var r = ScreenRect;
        var inset = look.Inset * scale;
        var shift = look.Shift * scale;
        r = new RectF(r.X + inset, r.Y + inset, r.Width - (2 * inset), r.Height - (2 * inset));
        LookPainter.Draw(renderer, look.Face, r, scale, DrawAlpha);
        r = new RectF(r.X + shift.X, r.Y + shift.Y, r.Width, r.Height);

        var text = Theme.Text(LabelStyle ?? style.LabelStyle);
        var px = text.Size * scale;
        var label = Label.Length > 0 ? renderer.MeasureText(Label, px) : Vector2.Zero;
        var icon = Theme.Icon(Icon);
        var iconSide = icon is null ? 0f : MathF.Min(r.Height * IconShare, Label.Length > 0 ? px * 1.2f : r.Height * IconShare);
        var gap = icon is not null && Label.Length > 0 ? px * 0.3f : 0f;
        var left = r.Center.X - ((label.X + iconSide + gap) / 2f);
        if (icon is not null)
        {
            var aspect = icon.Source.Height > 0 ? icon.Source.Width / icon.Source.Height : 1f;
            var w = iconSide * aspect;
            renderer.DrawImage(icon.Image, icon.Source, new RectF(left + ((iconSide - w) / 2f), r.Center.Y - (iconSide / 2f), w, iconSide), Vector2.Zero, 0f, Fade(Color.White), flipX: false);
        }

        if (Label.Length > 0)
        {
            var pos = new Vector2(left + iconSide + gap, r.Center.Y - (label.Y / 2f));
            TextPainter.Line(renderer, Label, pos, px, text, look.LabelColor, DrawAlpha);
        }
    }
}
