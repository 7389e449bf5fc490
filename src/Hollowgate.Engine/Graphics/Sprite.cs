using System.Numerics;

namespace Hollowgate.Engine.Graphics;

/// <summary>A region of a picture with a pivot, drawn at <see cref="PixelsPerUnit"/> pixels to a world unit.</summary>
public sealed class Sprite
{
    public Sprite(string name, PixelImage image, RectF? source = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Image = image;
        Source = source ?? new RectF(0, 0, image.Width, image.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public PixelImage Image { get; }

    public RectF Source { get; }

    /// <summary>The point that sits on the object's position, in [0, 1] of the region, from its top-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
