namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// Running totals of what the renderer was asked to draw, for the benchmarks: pictures, texts, plain shapes, how
/// often the texture changed from one call to the next (each change costs Raylib a new draw call), pixel uploads
/// and clip changes. A few additions per call, so they are always on.
/// </summary>
public sealed class DrawCounters
{
    // Raylib's own circles sample its 1x1 white texture; no texture of ours has this id.
    private const uint ShapeTexture = uint.MaxValue;
    private uint _lastTexture;

    public long Images { get; private set; }

    public long Texts { get; private set; }

    public long Characters { get; private set; }

    public long Shapes { get; private set; }

    public long TextureSwitches { get; private set; }

    public long Uploads { get; internal set; }

    public long Clips { get; internal set; }

    /// <summary>Screen pixels covered by pictures, overlaps counted each time.</summary>
    public double ImagePixels { get; private set; }

    public void Clear()
    {
        Images = Texts = Characters = Shapes = TextureSwitches = Uploads = Clips = 0;
        ImagePixels = 0;
        _lastTexture = 0;
    }

    internal void Image(uint texture, float pixels)
    {
        Images++;
        ImagePixels += pixels;
        Use(texture);
    }

    internal void Text(uint texture, int characters)
    {
        Texts++;
        Characters += characters;
        Use(texture);
    }

    /// <summary>A plain shape drawn on <paramref name="texture"/> (rectangles and lines use the atlas's white
    /// patch, so they switch nothing when pictures of that page come before them), or on Raylib's own.</summary>
    internal void Shape(uint texture = ShapeTexture)
    {
        Shapes++;
        Use(texture);
    }

    private void Use(uint texture)
    {
        if (texture != _lastTexture)
        {
            TextureSwitches++;
            _lastTexture = texture;
        }
    }
}
