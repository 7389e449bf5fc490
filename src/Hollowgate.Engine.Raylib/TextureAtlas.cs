using Hollowgate.Engine.Graphics;
using Raylib_cs;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// Packs small pictures into a few large textures. Raylib batches consecutive draws that use one texture, and a
/// software GL pays dearly for every switch between textures, so a frame of sprites from many sheets becomes a
/// handful of draw calls instead of hundreds. Each picture gets a border copied from its opposite edges, so smooth
/// filtering at its edges samples what a texture of its own (which repeats) would, never a neighbour.
/// </summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int Border = 2;

    /// <summary>Pictures larger than this on either side keep a texture of their own.</summary>
    public const int LargestPacked = 1024;

    private readonly List<Page> _pages = [];

    // Reused for every upload, so pictures that change their pixels while playing allocate nothing.
    private byte[] _padded = [];

    public int PageCount => _pages.Count;

    public static bool Fits(PixelImage image) => image.Width <= LargestPacked && image.Height <= LargestPacked;

    /// <summary>Finds room for the picture, opening a new page when the open ones are full, and uploads it.</summary>
    public (Texture2D Texture, int X, int Y) Place(PixelImage image)
    {
        var w = image.Width + (2 * Border);
        var h = image.Height + (2 * Border);
        foreach (var page in _pages)
        {
            if (page.TryReserve(w, h, out var x, out var y))
            {
                return Upload(page.Texture, image, x, y);
            }
        }

        var fresh = new Page();
        _pages.Add(fresh);
        fresh.TryReserve(w, h, out var fx, out var fy);
        return Upload(fresh.Texture, image, fx, fy);
    }

    /// <summary>Copies changed pixels of a placed picture into its place again.</summary>
    public void Update(Texture2D texture, PixelImage image, int x, int y) => Upload(texture, image, x - Border, y - Border);

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            Raylib.UnloadTexture(page.Texture);
        }

        _pages.Clear();
    }

    private (Texture2D Texture, int X, int Y) Upload(Texture2D texture, PixelImage image, int x, int y)
    {
        var w = image.Width + (2 * Border);
        var h = image.Height + (2 * Border);
        if (_padded.Length < w * h * 4)
        {
            _padded = new byte[w * h * 4];
        }

        var padded = _padded;
        var src = image.Pixels;
        for (var row = 0; row < h; row++)
        {
            var sy = Wrap(row - Border, image.Height);
            var line = sy * image.Width * 4;
            var to = row * w * 4;
            for (var col = 0; col < Border; col++)
            {
                Buffer.BlockCopy(src, line + (Wrap(col - Border, image.Width) * 4), padded, to + (col * 4), 4);
                Buffer.BlockCopy(src, line + (Wrap(col, image.Width) * 4), padded, to + ((Border + image.Width + col) * 4), 4);
            }

            Buffer.BlockCopy(src, line, padded, to + (Border * 4), image.Width * 4);
        }

        fixed (byte* p = padded)
        {
            Raylib.UpdateTextureRec(texture, new Rectangle(x, y, w, h), p);
        }

        return (texture, x + Border, y + Border);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    /// <summary>One texture filled shelf by shelf: a row as tall as its first picture, pictures side by side.</summary>
    private sealed class Page
    {
        private readonly List<Shelf> _shelves = [];
        private int _top;

        public Page()
        {
            var blank = Raylib.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(0, 0, 0, 0));
            Texture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        }

        public Texture2D Texture { get; }

        public bool TryReserve(int w, int h, out int x, out int y)
        {
            // The shelf that wastes the least height, among those the picture fits.
            var best = -1;
            for (var i = 0; i < _shelves.Count; i++)
            {
                var s = _shelves[i];
                if (s.Height >= h && s.Used + w <= PageSize && (best < 0 || s.Height < _shelves[best].Height))
                {
                    best = i;
                }
            }

            // A much taller shelf would waste most of its row: start a new one while there is room.
            if ((best < 0 || _shelves[best].Height > h * 2) && _top + h <= PageSize)
            {
                _shelves.Add(new Shelf(_top, h));
                _top += h;
                best = _shelves.Count - 1;
            }

            if (best < 0)
            {
                x = y = 0;
                return false;
            }

            var shelf = _shelves[best];
            x = shelf.Used;
            y = shelf.Y;
            shelf.Used += w;
            return true;
        }
    }

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;

        public int Height { get; } = height;

        public int Used { get; set; }
    }
}
