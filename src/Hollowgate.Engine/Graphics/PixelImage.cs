namespace Hollowgate.Engine.Graphics;

/// <summary>
/// A picture in memory, RGBA, row by row from the top. The game paints its art into these at start-up;
/// a backend uploads each one to the graphics device the first time it is drawn.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Image '{name}' needs a positive size, not {width}x{height}.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, straight (not premultiplied) alpha.</summary>
    public byte[] Pixels { get; }

    /// <summary>The backend's handle once uploaded (a GPU texture); owned by the backend.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Raised by <see cref="MarkChanged"/> so a backend can upload the new pixels.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    /// <summary>Paints <paramref name="c"/> over the pixel with source-over blending.</summary>
    public void BlendPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || c.A == 0)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        var sa = c.A / 255f;
        var da = Pixels[i + 3] / 255f;
        var oa = sa + (da * (1f - sa));
        if (oa <= 0f)
        {
            return;
        }

        Pixels[i] = (byte)(((c.R * sa) + (Pixels[i] * da * (1f - sa))) / oa);
        Pixels[i + 1] = (byte)(((c.G * sa) + (Pixels[i + 1] * da * (1f - sa))) / oa);
        Pixels[i + 2] = (byte)(((c.B * sa) + (Pixels[i + 2] * da * (1f - sa))) / oa);
        Pixels[i + 3] = (byte)(oa * 255f);
    }

    public void Fill(Color c)
    {
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = c.R;
            Pixels[i + 1] = c.G;
            Pixels[i + 2] = c.B;
            Pixels[i + 3] = c.A;
        }
    }
}
