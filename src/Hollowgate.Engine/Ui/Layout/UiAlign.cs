namespace Hollowgate.Engine.Ui;

/// <summary>Where a child sits along an axis of the space a container gives it.</summary>
public enum UiAlign
{
    Start,
    Center,
    End,

    /// <summary>Fills the space (across a stack, or a grid cell).</summary>
    Stretch,
}

public enum UiDirection
{
    Vertical,
    Horizontal,
}

internal static class UiAlignMath
{
    /// <summary>The start and length of a child of <paramref name="size"/> placed in [start, start + room).</summary>
    public static (float Start, float Length) Place(UiAlign align, float start, float room, float size) => align switch
    {
        UiAlign.Start => (start, size),
        UiAlign.End => (start + room - size, size),
        UiAlign.Stretch => (start, room),
        _ => (start + ((room - size) / 2f), size),
    };
}
