using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> in steps of <see cref="Step"/>, chosen by pressing or
/// dragging along a track, or with the arrow keys while the pointer rests on it (Left and Down one step less, Right
/// and Up one more). Drawn in the theme's slider kind named by <see cref="Style"/>: its track, the track's part up
/// to the value, and a knob whose four looks follow the pointer as a button's do. <see cref="Changed"/> runs once for each change the player makes, never for a value
/// set by code.
/// </summary>
public sealed class UiSlider : UiElement
{
    private float _value;
    private bool _pressed;

    public UiSlider()
    {
        BlocksPointer = true;
        Size = new Vector2(280f, 40f);
    }

    public event Action<UiSlider>? Changed;

    public float Min { get; init; }

    public float Max { get; init; } = 100f;

    /// <summary>The smallest change; 0 lets the value take any point of the range.</summary>
    public float Step { get; init; } = 1f;

    /// <summary>The theme's slider kind.</summary>
    public string Style { get; set; } = UiTheme.DefaultSlider;

    public bool Interactable { get; set; } = true;

    /// <summary>Shows one knob look whatever the pointer does (the gallery).</summary>
    public ButtonState? ForcedState { get; set; }

    /// <summary>The value, held to the range and to the steps; setting it runs no handler.</summary>
    public float Value
    {
        get => _value;
        set => _value = Snap(value);
    }

    /// <summary>The look the knob wears now.</summary>
    public ButtonState State =>
        ForcedState ?? (!Interactable ? ButtonState.Disabled
            : _pressed ? ButtonState.Pressed
            : IsHovered ? ButtonState.Hover
            : ButtonState.Normal);

    /// <summary>Where the value lies along the range, 0 to 1.</summary>
    public float Fraction => Max > Min ? (_value - Min) / (Max - Min) : 0f;

    /// <summary>Moves the value by whole steps as the player would (keyboard, tests), raising <see cref="Changed"/>
    /// when it moved.</summary>
    public void Nudge(int steps)
    {
        var step = Step > 0f ? Step : (Max - Min) / 20f;
        Choose(_value + (steps * step));
    }

    /// <summary>Sets the value as the player would, raising <see cref="Changed"/> when it moved.</summary>
    public void Choose(float value)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        var snapped = Snap(value);
        if (snapped == _value)
        {
            return;
        }

        _value = snapped;
        Changed?.Invoke(this);
    }

    /// <summary>The window rectangle of the track the knob's centre travels along.</summary>
    public RectF TrackRect
    {
        get
        {
            var r = ScreenRect;
            var knob = r.Height;
            var high = r.Height * 0.34f;
            return new RectF(r.X + (knob / 2f), r.Center.Y - (high / 2f), MathF.Max(0f, r.Width - knob), high);
        }
    }

    /// <summary>The window point of the knob's centre at a value.</summary>
    public Vector2 PointAt(float value)
    {
        var track = TrackRect;
        var t = Max > Min ? (Snap(value) - Min) / (Max - Min) : 0f;
        return new Vector2(track.X + (t * track.Width), track.Center.Y);
    }

    internal override bool KeepsDrag => true;

    internal override void PointerDown(Vector2 screen)
    {
        _pressed = Interactable;
        if (_pressed)
        {
            Choose(ValueAt(screen.X));
        }
    }

    internal override void PointerDrag(Vector2 screen, Vector2 delta)
    {
        if (_pressed)
        {
            Choose(ValueAt(screen.X));
        }
    }

    internal override void PointerUp(Vector2 screen, bool inside) => _pressed = false;

    internal override void PointerCancel() => _pressed = false;

    internal override void HoveredKeys(InputState input)
    {
        if (input.IsKeyPressed(Key.Left) || input.IsKeyPressed(Key.Down))
        {
            Nudge(-1);
        }
        else if (input.IsKeyPressed(Key.Right) || input.IsKeyPressed(Key.Up))
        {
            Nudge(1);
        }
    }

    internal override void Draw(IRenderer renderer, float scale)
    {
        var style = Theme.Slider(Style);
        var track = TrackRect;
        var knobSide = ScreenRect.Height;
        var bar = new RectF(track.X - (track.Height / 2f), track.Y, track.Width + track.Height, track.Height);
        LookPainter.Draw(renderer, style.Track, bar, scale, DrawAlpha);
        var x = track.X + (Fraction * track.Width);
        if (x > bar.X)
        {
            LookPainter.Draw(renderer, style.Fill, new RectF(bar.X, bar.Y, x - bar.X, bar.Height), scale, DrawAlpha);
        }

        var look = style.Knob.For(State);
        var inset = look.Inset * scale;
        var knob = new RectF(x - (knobSide / 2f) + inset, ScreenRect.Y + inset, knobSide - (2 * inset), knobSide - (2 * inset));
        LookPainter.Draw(renderer, look.Face, knob, scale, DrawAlpha);
    }

    private float ValueAt(float screenX)
    {
        var track = TrackRect;
        var t = track.Width > 0f ? Math.Clamp((screenX - track.X) / track.Width, 0f, 1f) : 0f;
        return Min + (t * (Max - Min));
    }

    private float Snap(float value)
    {
        if (float.IsNaN(value))
        {
            value = Min;
        }

        var v = Math.Clamp(value, Min, Max);
        if (Step > 0f)
        {
            v = Math.Clamp(Min + (MathF.Round((v - Min) / Step) * Step), Min, Max);
        }

        return v;
    }
}
