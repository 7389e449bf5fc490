/*
 * Holds four edge widths; containers add the paired sums to their content size and subtract them
 * from the rectangle they arrange children in.
 */
namespace Hollowgate.Engine.Ui;

/// <summary>Space inside a container's edges, in design units.</summary>
public readonly record struct UiInsets(float Left, float Top, float Right, float Bottom)
{
    public UiInsets(float all)
        : this(all, all, all, all)
    {
    }

    public UiInsets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
