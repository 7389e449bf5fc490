using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;

namespace Hollowgate.Game.screens;

/// <summary>
/// A column of the options board: one row per choice, its name on the left at a fixed width and its control on the
/// right, so every control of a column lines up. A new choice is one <see cref="Add"/> and its control.
/// </summary>
public sealed class OptionRows
{
    public const float RowHeight = 40f;

    private readonly World _world;
    private readonly float _labelWidth;

    public OptionRows(World world, SceneObject parent, string name, string heading, float labelWidth)
    {
        _world = world;
        _labelWidth = labelWidth;
        Column = world.Create(name, parent);
        Column.Add(new UiStack { Spacing = 4f, CrossAlign = UiAlign.Start });
        world.Create("Heading", Column).Add(new UiText { Style = HollowgateTheme.CardTitleDark, Text = heading, FitContent = true, Align = TextAlign.Left });
    }

    public SceneObject Column { get; }

    /// <summary>A row named <paramref name="name"/> with its label; the control goes into the returned object.</summary>
    public SceneObject Add(string name, string label)
    {
        var row = _world.Create(name, Column);
        row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 12f });
        _world.Create("Label", row).Add(new UiText { Style = HollowgateTheme.SmallDark, Text = label, Align = TextAlign.Left, Size = new Vector2(_labelWidth, RowHeight) });
        var control = _world.Create("Control", row);
        control.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 8f });
        return control;
    }

    public UiButton Button(SceneObject control, string name, string label, string style, float width) =>
        _world.Create(name, control).Add(new UiButton { Style = style, Label = label, Size = new Vector2(width, RowHeight), Padding = new UiInsets(10f, 6f) });

    public UiText Value(SceneObject control, string name, float width) =>
        _world.Create(name, control).Add(new UiText { Style = HollowgateTheme.SmallDark, Size = new Vector2(width, RowHeight) });
}
