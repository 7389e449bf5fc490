using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Children in rows of <see cref="Columns"/> cells, filled left to right and top to bottom. Every cell is
/// <see cref="CellSize"/>, or, when that is zero, as large as the largest child; each child sits in its cell by
/// <see cref="CellAlign"/>. <see cref="Spacing"/> is the gap between columns (X) and rows (Y).
/// </summary>
public sealed class UiGrid : UiLayoutGroup
{
    private int _columns = 2;

    public int Columns
    {
        get => _columns;
        set => _columns = Math.Max(1, value);
    }

    public Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    public UiAlign CellAlign { get; set; } = UiAlign.Center;

    internal override Vector2 Measure(in UiLayoutContext context)
    {
        var n = PlacedCount();
        if (n == 0)
        {
            return Pad(Vector2.Zero, Padding);
        }

        var cell = Cell();
        var cols = Math.Min(n, _columns);
        var rows = (n + _columns - 1) / _columns;
        var content = new Vector2((cols * cell.X) + ((cols - 1) * Spacing.X), (rows * cell.Y) + ((rows - 1) * Spacing.Y));
        return Pad(content, Padding);
    }

    internal override void Arrange(RectF rect)
    {
        var cell = Cell();
        var index = 0;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Placed(children[i]) is not { } e)
            {
                continue;
            }

            var col = index % _columns;
            var row = index / _columns;
            index++;
            var cx = rect.X + Padding.Left + (col * (cell.X + Spacing.X));
            var cy = rect.Y + Padding.Top + (row * (cell.Y + Spacing.Y));
            var s = e.LayoutSize;
            var (x, w) = UiAlignMath.Place(CellAlign, cx, cell.X, s.X);
            var (y, h) = UiAlignMath.Place(CellAlign, cy, cell.Y, s.Y);
            e.ArrangedRect = new RectF(x, y, w, h);
        }
    }

    private Vector2 Cell()
    {
        if (CellSize.X > 0f && CellSize.Y > 0f)
        {
            return CellSize;
        }

        var largest = Vector2.Zero;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Placed(children[i]) is { } e)
            {
                largest = Vector2.Max(largest, e.LayoutSize);
            }
        }

        return new Vector2(CellSize.X > 0f ? CellSize.X : largest.X, CellSize.Y > 0f ? CellSize.Y : largest.Y);
    }
}
