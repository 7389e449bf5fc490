using System.Numerics;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The pixel size of one painted frame and where its pivot falls in it, for a box in world units around the pivot
/// (<paramref name="Min"/> lower-left, <paramref name="Max"/> upper-right) at a scale, with an empty margin of
/// <paramref name="Pad"/> pixels on every side.
/// </summary>
internal readonly record struct SpriteFrame(Vector2 Min, Vector2 Max, float PixelsPerUnit, int Pad = 0)
{
    public int Width => (int)MathF.Ceiling((Max.X - Min.X) * PixelsPerUnit) + (2 * Pad);

    public int Height => (int)MathF.Ceiling((Max.Y - Min.Y) * PixelsPerUnit) + (2 * Pad);

    /// <summary>The pivot in pixels from the frame's top-left corner.</summary>
    public Vector2 PivotPixels => new(Pad - (Min.X * PixelsPerUnit), Pad + (Max.Y * PixelsPerUnit));

    /// <summary>The pivot as a sprite wants it: a share of the frame's width and height.</summary>
    public Vector2 Pivot => new(PivotPixels.X / Width, PivotPixels.Y / Height);
}
