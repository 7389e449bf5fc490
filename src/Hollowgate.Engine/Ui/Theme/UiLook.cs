using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// How a surface is painted: a sprite drawn in nine parts (its corners keep their size, <see cref="SliceSource"/>
/// pixels of the picture shown <see cref="SliceDesign"/> design units wide) tinted by <see cref="Color"/>, or,
/// with no sprite, a flat fill in <see cref="Color"/> with an optional border.
/// </summary>
public sealed record UiLook
{
    public static readonly UiLook None = new() { Color = Color.Transparent };

    public Sprite? Sprite { get; init; }

    public float SliceSource { get; init; }

    public float SliceDesign { get; init; }

    public Color Color { get; init; } = Color.White;

    public Color BorderColor { get; init; } = Color.Transparent;

    public float BorderWidth { get; init; } = 2f;
}

/// <summary>A text look: size in design units, colour, a drop shadow and an optional outline.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 28f;

    public Color Color { get; init; } = Color.White;

    public Color Shadow { get; init; } = new(0, 0, 0, 140);

    public Color Outline { get; init; } = Color.Transparent;

    /// <summary>Outline thickness as a share of the text size.</summary>
    public float OutlineShare { get; init; } = 0.06f;
}

/// <summary>One state of a button: its face, its label colour, how far the face shrinks and where the label sits.</summary>
public sealed record ButtonLook
{
    public UiLook Face { get; init; } = UiLook.None;

    public Color LabelColor { get; init; } = Color.White;

    /// <summary>Design units the face shrinks on every side.</summary>
    public float Inset { get; init; }

    /// <summary>Design units the label and icon move from the centre (onto the face's slab, down for a press).</summary>
    public Vector2 Shift { get; init; }
}

/// <summary>A kind of button: its four looks and the text style of its label.</summary>
public sealed record ButtonStyle
{
    public required ButtonLook Normal { get; init; }

    public required ButtonLook Hover { get; init; }

    public required ButtonLook Pressed { get; init; }

    public required ButtonLook Disabled { get; init; }

    public string LabelStyle { get; init; } = UiTheme.Label;

    public ButtonLook For(ButtonState state) => state switch
    {
        ButtonState.Hover => Hover,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>A kind of slider: its track, the part of the track up to the value, and its knob, whose four looks
/// follow the pointer as a button's do.</summary>
public sealed record SliderStyle
{
    public required UiLook Track { get; init; }

    public required UiLook Fill { get; init; }

    public required ButtonStyle Knob { get; init; }
}

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
