using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A grid of pictures to pick from, each on a button: a chosen one wears the theme's "tab-selected" kind, the others
/// "tab". A click raises <see cref="Clicked"/> with the picture's index; what a click chooses (one, or several that
/// toggle) is the owner's to decide, through <see cref="SetChosen"/>. Each picture's name is its tooltip-free label
/// under it.
/// </summary>
public sealed class PictureChoiceWidget
{
    private readonly UiButton[] _cells;
    private readonly bool[] _chosen;

    private readonly string _style;
    private readonly string _chosenStyle;

    private PictureChoiceWidget(SceneObject root, UiGrid grid, UiButton[] cells, string style, string chosenStyle)
    {
        _style = style;
        _chosenStyle = chosenStyle;
        Root = root;
        Grid = grid;
        _cells = cells;
        _chosen = new bool[cells.Length];
    }

    public event Action<int>? Clicked;

    public SceneObject Root { get; }

    public UiGrid Grid { get; }

    public IReadOnlyList<UiButton> Cells => _cells;

    public bool IsChosen(int index) => _chosen[index];

    public void SetChosen(int index, bool chosen)
    {
        _chosen[index] = chosen;
        _cells[index].Style = chosen ? _chosenStyle : _style;
    }

    /// <param name="pictures">Each choice's picture (null shows its caption alone) and caption.</param>
    /// <param name="cell">Each choice's size; square at 52 units by default.</param>
    /// <param name="styles">The button kinds of a choice and of a chosen one; the tabs' by default.</param>
    /// <param name="labelStyle">The captions' text style in place of the kinds' label.</param>
    public static PictureChoiceWidget Create(World world, SceneObject parent, string name, IReadOnlyList<(Sprite? Picture, string Caption)> pictures,
                                             int columns = 5, Vector2? cell = null, (string Normal, string Chosen)? styles = null, string? labelStyle = null)
    {
        var size = cell ?? new Vector2(52f);
        var (style, chosenStyle) = styles ?? (TabStripWidget.TabStyle, TabStripWidget.SelectedTabStyle);
        var root = world.Create(name, parent);
        var grid = root.Add(new UiGrid { Columns = columns, CellSize = size, Spacing = new Vector2(4f) });
        var cells = new UiButton[pictures.Count];
        for (var i = 0; i < cells.Length; i++)
        {
            var (picture, caption) = pictures[i];
            cells[i] = world.Create("Choice" + (i + 1), root).Add(new UiButton
            {
                Style = style,
                Label = picture is null ? caption : "",
                LabelStyle = labelStyle,
                Padding = new UiInsets(2f),
                Size = size,
            });
            if (picture is not null)
            {
                world.Create("Picture", cells[i].Owner).Add(new UiImage { Sprite = picture, Size = size - new Vector2(10f), PreserveAspect = true });
            }
        }

        var choice = new PictureChoiceWidget(root, grid, cells, style, chosenStyle);
        for (var i = 0; i < cells.Length; i++)
        {
            var index = i;
            cells[i].Clicked += _ => choice.Clicked?.Invoke(index);
        }

        return choice;
    }
}
