namespace Hollowgate.Engine.Graphics;

/// <summary>
/// A picture in memory, RGBA, row by row from the top. The game paints its art into these; a backend uploads each
/// one to the graphics device the first time it is drawn. A picture made with a painter is painted the first time
/// its pixels (or its version) are read, so a run that never shows it (the headless backend records draw calls and
/// reads no pixel) never pays for it.
/// </summary>
public sealed class PixelImage
{
    private readonly byte[] _pixels;
    private readonly Lock _paintGate = new();
    private Action<PixelImage>? _paint;
    private volatile bool _painted;
    private volatile bool _painting;
    private int _painterThread;

    /// <summary>The picture being painted in this flow of work: the painter's thread, and the workers it hands
    /// parts of the picture to, which inherit it.</summary>
    private static readonly AsyncLocal<PixelImage?> Painting = new();
    private int _version;

    /// <param name="paint">Paints the picture into its pixels the first time they are read; null for a picture
    /// painted by its maker at once.</param>
    public PixelImage(string name, int width, int height, Action<PixelImage>? paint = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Image '{name}' needs a positive size, not {width}x{height}.");
        }

        Name = name;
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        _paint = paint;
        _painted = paint is null;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, straight (not premultiplied) alpha; painted first when a painter is still due.</summary>
    public byte[] Pixels
    {
        get
        {
            if (!_painted && !IsPaintersOwnRead())
            {
                PaintNow();
            }

            return _pixels;
        }
    }

    /// <summary>Whether the painter has run (always true for a picture made without one).</summary>
    public bool IsPainted => _painted;

    /// <summary>While the painter runs, its own reads and those of the workers it splits the picture among go
    /// straight through; anyone else waits for the finished picture.</summary>
    private bool IsPaintersOwnRead() =>
        _painting && (Environment.CurrentManagedThreadId == _painterThread || ReferenceEquals(Painting.Value, this));

    /// <summary>Runs the painter if it has not run yet; another caller waits until the paint is done.</summary>
    public void PaintNow()
    {
        if (_painted || IsPaintersOwnRead())
        {
            return;
        }

        lock (_paintGate)
        {
            if (_painted)
            {
                return;
            }

            var outer = Painting.Value;
            _painterThread = Environment.CurrentManagedThreadId;
            Painting.Value = this;
            _painting = true;
            try
            {
                _paint!(this);
            }
            finally
            {
                _paint = null;
                _painting = false;
                _painted = true;
                Painting.Value = outer;
            }
        }
    }

    /// <summary>The backend's handle once uploaded (a GPU texture); owned by the backend.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Raised by <see cref="MarkChanged"/> so a backend can upload the new pixels.</summary>
    public int Version
    {
        get
        {
            if (!_painted && !IsPaintersOwnRead())
            {
                PaintNow();
            }

            return _version;
        }
    }

    public void MarkChanged() => _version++;

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        var p = Pixels;
        return new Color(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        var p = Pixels;
        p[i] = c.R;
        p[i + 1] = c.G;
        p[i + 2] = c.B;
        p[i + 3] = c.A;
    }

    public void Fill(Color c)
    {
        var p = Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            p[i] = c.R;
            p[i + 1] = c.G;
            p[i + 2] = c.B;
            p[i + 3] = c.A;
        }
    }
}
