namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>How a painted colour combines with what is already in the picture.</summary>
public enum BlendMode
{
    /// <summary>Paint over what is there.</summary>
    Normal,

    /// <summary>Paint only where the picture is still (partly) clear, as if slid under it: shadows, outlines.</summary>
    Behind,

    /// <summary>Remove coverage: cuts holes.</summary>
    Erase,
}
