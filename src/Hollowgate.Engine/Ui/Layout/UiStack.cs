using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Children one after another, top to bottom (<see cref="UiDirection.Vertical"/>) or left to right, with
/// <see cref="Spacing"/> between them and <see cref="UiLayoutGroup.Padding"/> inside the edges. Across the stack
/// each child is placed by <see cref="CrossAlign"/>; along it, when the stack is given more room than its
/// children need (a typed size), the run of children is placed by <see cref="MainAlign"/>.
/// </summary>
public sealed class UiStack : UiLayoutGroup
{
    public UiDirection Direction { get; set; } = UiDirection.Vertical;

    public float Spacing { get; set; }

    public UiAlign CrossAlign { get; set; } = UiAlign.Center;

    public UiAlign MainAlign { get; set; } = UiAlign.Start;

    private bool Vertical => Direction == UiDirection.Vertical;

    internal override Vector2 Measure(in UiLayoutContext context)
    {
        float main = 0f, cross = 0f;
        var n = 0;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Placed(children[i]) is not { } e)
            {
                continue;
            }

            var s = e.LayoutSize;
            main += Vertical ? s.Y : s.X;
            cross = MathF.Max(cross, Vertical ? s.X : s.Y);
            n++;
        }

        main += Spacing * MathF.Max(0, n - 1);
        return Pad(Vertical ? new Vector2(cross, main) : new Vector2(main, cross), Padding);
    }

    internal override void Arrange(RectF rect)
    {
        var p = Padding;
        var inner = new RectF(rect.X + p.Left, rect.Y + p.Top, rect.Width - p.Horizontal, rect.Height - p.Vertical);
        var content = DesiredSize - new Vector2(p.Horizontal, p.Vertical);
        var room = Vertical ? inner.Height : inner.Width;
        var used = Vertical ? content.Y : content.X;
        var (cursor, _) = UiAlignMath.Place(MainAlign == UiAlign.Stretch ? UiAlign.Start : MainAlign, Vertical ? inner.Y : inner.X, room, used);
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Placed(children[i]) is not { } e)
            {
                continue;
            }

            var s = e.LayoutSize;
            if (Vertical)
            {
                var (x, w) = UiAlignMath.Place(CrossAlign, inner.X, inner.Width, s.X);
                e.ArrangedRect = new RectF(x, cursor, w, s.Y);
                cursor += s.Y + Spacing;
            }
            else
            {
                var (y, h) = UiAlignMath.Place(CrossAlign, inner.Y, inner.Height, s.Y);
                e.ArrangedRect = new RectF(cursor, y, s.X, h);
                cursor += s.X + Spacing;
            }
        }
    }
}
