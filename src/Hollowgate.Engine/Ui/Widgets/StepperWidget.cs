using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A whole number with a caption and − and + buttons on either side of it, held between <see cref="Minimum"/> and
/// <see cref="Maximum"/>. A button press moves it by <see cref="Step"/> and raises <see cref="Changed"/> with the new
/// value; setting <see cref="Value"/> from code raises nothing. A button that would pass a limit is disabled.
/// </summary>
public sealed class StepperWidget
{
    public const string ButtonStyle = UiTheme.Secondary;

    private int _value;

    private StepperWidget(SceneObject root, UiText caption, UiButton less, UiText text, UiButton more)
    {
        Root = root;
        Caption = caption;
        Less = less;
        Text = text;
        More = more;
    }

    public event Action<int>? Changed;

    public SceneObject Root { get; }

    public UiText Caption { get; }

    public UiButton Less { get; }

    public UiText Text { get; }

    public UiButton More { get; }

    public int Minimum { get; init; }

    public int Maximum { get; init; } = int.MaxValue;

    public int Step { get; init; } = 1;

    public int Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, Minimum, Maximum);
            Text.Text = _value.ToString(CultureInfo.InvariantCulture);
            Less.Interactable = _value > Minimum;
            More.Interactable = _value < Maximum;
        }
    }

    private void Move(int direction)
    {
        var next = (int)Math.Clamp((long)_value + ((long)direction * Step), Minimum, Maximum);
        if (next != _value)
        {
            Value = next;
            Changed?.Invoke(next);
        }
    }

    /// <param name="width">The row's width in design units; the caption takes what the buttons and number leave.</param>
    /// <param name="styles">The theme's caption and number text styles and the buttons' kind; the kit's own by default.</param>
    /// <param name="labelStyle">The buttons' label style in place of their kind's.</param>
    public static StepperWidget Create(World world, SceneObject parent, string name, string caption, int value,
                                       int minimum = 0, int maximum = int.MaxValue, int step = 1, float width = 250f, float height = 34f,
                                       (string Caption, string Number, string Button)? styles = null, string? labelStyle = null)
    {
        var (captionStyle, numberStyle, buttonStyle) = styles ?? (UiTheme.Label, UiTheme.Number, ButtonStyle);
        var root = world.Create(name, parent);
        root.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 4f });
        var numberWidth = height * 1.9f;
        var label = world.Create("Caption", root).Add(new UiText { Style = captionStyle, Text = caption, Align = TextAlign.Left, Size = new Vector2(width - numberWidth - (2f * height) - 12f, height) });
        var less = world.Create("Less", root).Add(new UiButton { Style = buttonStyle, Label = "-", LabelStyle = labelStyle, Padding = new UiInsets(0f), Size = new Vector2(height) });
        var text = world.Create("Value", root).Add(new UiText { Style = numberStyle, Size = new Vector2(numberWidth, height) });
        var more = world.Create("More", root).Add(new UiButton { Style = buttonStyle, Label = "+", LabelStyle = labelStyle, Padding = new UiInsets(0f), Size = new Vector2(height) });
        var stepper = new StepperWidget(root, label, less, text, more) { Minimum = minimum, Maximum = maximum, Step = Math.Max(1, step) };
        stepper.Value = value;
        less.Clicked += _ => stepper.Move(-1);
        more.Clicked += _ => stepper.Move(1);
        return stepper;
    }
}
