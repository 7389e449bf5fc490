using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>A choice among a few, stepped with a "&lt;" and a "&gt;" button on each side of its name. The owner
/// keeps the choice: a step raises <see cref="Stepped"/> with -1 or +1, and the owner writes the name back.</summary>
public sealed class OptionStepper
{
    public const float ValueWidth = 170f;

    public OptionStepper(OptionRows rows, SceneObject control)
    {
        Less = rows.Button(control, "Less", "<", Engine.Ui.UiTheme.Secondary, 52f);
        Value = rows.Value(control, "Value", ValueWidth);
        More = rows.Button(control, "More", ">", Engine.Ui.UiTheme.Secondary, 52f);
        Less.Clicked += _ => Stepped?.Invoke(-1);
        More.Clicked += _ => Stepped?.Invoke(1);
    }

    public event Action<int>? Stepped;

    public UiButton Less { get; }

    public UiButton More { get; }

    public UiText Value { get; }

    /// <summary>Shows the choice; a step past either end is greyed.</summary>
    public void Show(string text, bool atFirst, bool atLast)
    {
        Value.Text = text;
        Less.Interactable = !atFirst;
        More.Interactable = !atLast;
    }
}
