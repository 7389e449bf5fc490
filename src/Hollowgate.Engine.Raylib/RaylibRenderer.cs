using System.Numerics;
using System.Text;
using Hollowgate.Engine.Graphics;
using Raylib_cs;
using EngineColor = Hollowgate.Engine.Graphics.Color;
using RlColor = Raylib_cs.Color;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// Draws through Raylib. Pictures are uploaded the first time they are drawn (and again when their pixels
/// change), small ones onto shared atlas pages so that a frame's sprites batch together; text goes through a TrueType font when one is found, else Raylib's built-in font.
/// Text bytes are cached per string so steady frames allocate nothing.
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private const int FontBaseSize = 64;
    private readonly List<Texture2D> _textures = [];
    private readonly TextureAtlas _atlas = new();
    private readonly DrawCounters _counters = new();
    private readonly PixelImage _white = WhitePatch();
    private readonly ScreenCopies _copies = new();
    private readonly Action _reapplyClip;
    private readonly Dictionary<string, byte[]> _utf8 = new(StringComparer.Ordinal);
    private readonly Font _font;
    private readonly AtlasFont? _atlasFont;
    private readonly bool _ownFont;
    // Raylib's scissor does not nest: keep the open clips and restore the outer one when an inner one ends.
    private readonly RectF[] _clips = new RectF[16];
    private int _clipDepth;

    public RaylibRenderer()
    {
        _reapplyClip = ReapplyClip;
        Width = Raylib.GetScreenWidth();
        Height = Raylib.GetScreenHeight();
        var builtIn = Raylib.GetFontDefault();
        var path = FontLocator.Find();
        if (path is null)
        {
            Console.Error.WriteLine("Hollowgate: no TrueType font found; using Raylib's built-in font.");
            _font = builtIn;
            return;
        }

        // Raylib hands back its built-in font, or a font with no glyphs, when a file does not load.
        var loaded = Raylib.LoadFontEx(path, FontBaseSize, null, 0);
        _ownFont = loaded.Texture.Id != 0 && loaded.Texture.Id != builtIn.Texture.Id && loaded.Glyphs != null && loaded.GlyphCount > 0;
        if (!_ownFont)
        {
            if (loaded.Texture.Id != 0 && loaded.Texture.Id != builtIn.Texture.Id)
            {
                Raylib.UnloadFont(loaded);
            }

            Console.Error.WriteLine($"Hollowgate: the font {path} could not be loaded; using Raylib's built-in font.");
            _font = builtIn;
            return;
        }

        _font = loaded;
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _atlasFont = AtlasFont.From(_font);
    }

    /// <summary>What the frames drew since the counters were last cleared (for the benchmarks).</summary>
    public DrawCounters Counters => _counters;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public void BeginFrame(EngineColor clear)
    {
        Raylib.BeginDrawing();
        _copies.NextFrame();
        Raylib.ClearBackground(Rl(clear));
    }

    public void DrawImage(PixelImage image, RectF source, RectF dest, Vector2 origin, float rotation, EngineColor tint, bool flipX)
    {
        var slot = TextureOf(image);
        var tex = slot.Texture;
        if (rotation == 0f && slot.Packed && slot.Bands(image, source) is { Length: > 1 } bands)
        {
            DrawBands(slot, bands, source, dest, origin, tint, flipX);
            return;
        }

        var visible = slot.Visible(image, source);
        if (visible != source)
        {
            // Only the visible part, at the place and turn the whole region would give it.
            var sx = dest.Width / source.Width;
            var sy = dest.Height / source.Height;
            var left = flipX ? source.Right - visible.Right : visible.X - source.X;
            origin = new Vector2(origin.X - (left * sx), origin.Y - ((visible.Y - source.Y) * sy));
            dest = new RectF(dest.X, dest.Y, visible.Width * sx, visible.Height * sy);
            source = visible;
        }

        _counters.Image(tex.Id, dest.Width * dest.Height);
        if (!slot.Packed && rotation == 0f && !flipX && _copies.TryDraw(tex, image, slot.IsOpaque(image), source, dest, origin, tint, _reapplyClip))
        {
            return;
        }

        var src = new Rectangle(source.X + slot.X, source.Y + slot.Y, flipX ? -source.Width : source.Width, source.Height);
        Raylib.DrawTexturePro(tex, src, new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), origin, rotation, Rl(tint));
    }

    /// <summary>An upright picture drawn as its bands (see <see cref="VisibleRegion.Bands"/>), each where the whole
    /// region would put it. Each band's top is the float the band above ends on, as the rasteriser gets it, so no row
    /// of pixels is covered twice or missed between them.</summary>
    private void DrawBands(TextureSlot slot, RectF[] bands, RectF source, RectF dest, Vector2 origin, EngineColor tint, bool flipX)
    {
        var sx = dest.Width / source.Width;
        var sy = dest.Height / source.Height;
        var left = dest.X - origin.X;
        var y = dest.Y - origin.Y + ((bands[0].Y - source.Y) * sy);
        var below = bands[0].Y;
        var pixels = 0f;
        var color = Rl(tint);
        foreach (var band in bands)
        {
            // A band left out (nothing to show) still moves the next one down by its rows.
            for (; below < band.Y; below++)
            {
                y += sy;
            }

            var x = left + ((flipX ? source.Right - band.Right : band.X - source.X) * sx);
            var height = band.Height * sy;
            var src = new Rectangle(band.X + slot.X, band.Y + slot.Y, flipX ? -band.Width : band.Width, band.Height);
            Raylib.DrawTexturePro(slot.Texture, src, new Rectangle(x, y, band.Width * sx, height), Vector2.Zero, 0f, color);
            pixels += band.Width * sx * height;
            y += height;
            below = band.Bottom;
        }

        _counters.Image(slot.Texture.Id, pixels);
    }

    public void DrawImageRadial(PixelImage image, RectF source, RectF dest, float fill, EngineColor tint)
    {
        if (fill <= 0f)
        {
            return;
        }

        if (fill >= 1f)
        {
            DrawImage(image, source, dest, Vector2.Zero, 0f, tint, false);
            return;
        }

        // A textured fan from the centre, swept clockwise from twelve o'clock, one triangle per small step, drawn
        // as quads with a corner doubled (as Raylib draws its pictures), so it joins the batch around it.
        var slot = TextureOf(image);
        var tex = slot.Texture;
        var segments = Math.Max(2, (int)MathF.Ceiling(fill * 48));
        var center = dest.Center;
        var half = new Vector2(dest.Width / 2f, dest.Height / 2f);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        var previous = Edge(0f);
        for (var i = 1; i <= segments; i++)
        {
            var next = Edge(fill * i / segments);
            Quad(At(center, tint.A), At(next, tint.A), At(previous, tint.A), At(previous, tint.A), tint);
            previous = next;
        }

        // Soft edges on the two straight sides, a pixel wide, fading outward: smooth without multisampling.
        var lead = fill * MathF.Tau;
        Feather(Edge(0f), new Vector2(-1f, 0f));
        Feather(previous, new Vector2(MathF.Cos(lead), MathF.Sin(lead)));
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Feather(Vector2 end, Vector2 outward) =>
            Quad(At(center, tint.A), At(end, tint.A), At(end + outward, 0), At(center + outward, 0), tint);

        Vector2 Edge(float turn)
        {
            var a = turn * MathF.Tau;
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            // Push the point out to the rectangle's border so the fan covers the whole picture.
            var scale = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            return center + (d * scale * half);
        }

        Corner At(Vector2 p, byte alpha)
        {
            var u = source.X + ((p.X - dest.X) / dest.Width * source.Width);
            var v = source.Y + ((p.Y - dest.Y) / dest.Height * source.Height);
            return new Corner(p, new Vector2((u + slot.X) / tex.Width, (v + slot.Y) / tex.Height), alpha);
        }
    }

    public void DrawRectangle(RectF rect, EngineColor color)
    {
        var (tex, uv) = White();
        _counters.Shape(tex.Id);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Quad(new Corner(new Vector2(rect.X, rect.Y), uv, color.A), new Corner(new Vector2(rect.X, rect.Bottom), uv, color.A),
            new Corner(new Vector2(rect.Right, rect.Bottom), uv, color.A), new Corner(new Vector2(rect.Right, rect.Y), uv, color.A), color);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A band of the given thickness, its long sides fading out over a pixel so it looks smooth without
    /// multisampling; drawn on the atlas's white patch so it batches with the pictures around it.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f)
        {
            return;
        }

        var n = new Vector2(-along.Y, along.X) / length;
        var core = n * (MathF.Max(0f, thickness - 1f) / 2f);
        var (tex, uv) = White();
        _counters.Shape(tex.Id);
        var a = color.A;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Quad(new Corner(from + core, uv, a), new Corner(from - core, uv, a), new Corner(to - core, uv, a), new Corner(to + core, uv, a), color);
        Quad(new Corner(from + core, uv, a), new Corner(to + core, uv, a), new Corner(to + core + n, uv, 0), new Corner(from + core + n, uv, 0), color);
        Quad(new Corner(from - core, uv, a), new Corner(to - core, uv, a), new Corner(to - core - n, uv, 0), new Corner(from - core - n, uv, 0), color);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad, corners in either turning: Raylib culls back faces, so they are put in the turning of its
    /// own pictures (top-left, bottom-left, bottom-right, top-right on screen).</summary>
    private static void Quad(in Corner a, in Corner b, in Corner c, in Corner d, EngineColor tint)
    {
        var ab = b.Position - a.Position;
        var ac = c.Position - a.Position;
        var turn = (ab.X * ac.Y) - (ab.Y * ac.X);
        Emit(a, tint);
        if (turn > 0f)
        {
            Emit(d, tint);
            Emit(c, tint);
            Emit(b, tint);
        }
        else
        {
            Emit(b, tint);
            Emit(c, tint);
            Emit(d, tint);
        }

        static void Emit(in Corner k, EngineColor tint)
        {
            Rlgl.Color4ub(tint.R, tint.G, tint.B, k.Alpha);
            Rlgl.TexCoord2f(k.Uv.X, k.Uv.Y);
            Rlgl.Vertex2f(k.Position.X, k.Position.Y);
        }
    }

    private readonly record struct Corner(Vector2 Position, Vector2 Uv, byte Alpha);

    public void DrawCircle(Vector2 center, float radius, EngineColor color)
    {
        _counters.Shape();
        Raylib.DrawCircleV(center, radius, Rl(color));
    }

    public void DrawText(string text, Vector2 position, float size, EngineColor color)
    {
        if (_atlasFont is not null)
        {
            var sheet = TextureOf(_atlasFont.Sheet);
            _counters.Text(sheet.Texture.Id, text.Length);
            _atlasFont.Draw(sheet.Texture, sheet.X, sheet.Y, text, position, size, Spacing(size), color);
            return;
        }

        _counters.Text(_font.Texture.Id, text.Length);
        fixed (byte* p = Utf8(text))
        {
            Raylib.DrawTextEx(_font, (sbyte*)p, position, size, Spacing(size), Rl(color));
        }
    }

    public Vector2 MeasureText(string text, float size)
    {
        fixed (byte* p = Utf8(text))
        {
            return Raylib.MeasureTextEx(_font, (sbyte*)p, size, Spacing(size));
        }
    }

    public void BeginClip(RectF rect)
    {
        var clip = _clipDepth > 0 ? _clips[Math.Min(_clipDepth, _clips.Length) - 1].Intersect(rect) : rect;
        if (_clipDepth < _clips.Length)
        {
            _clips[_clipDepth] = clip;
        }

        _clipDepth++;
        _counters.Clips++;
        Scissor(clip);
    }

    public void EndClip()
    {
        if (_clipDepth == 0)
        {
            return;
        }

        _clipDepth--;
        if (_clipDepth == 0)
        {
            Raylib.EndScissorMode();
        }
        else
        {
            Scissor(_clips[Math.Min(_clipDepth, _clips.Length) - 1]);
        }
    }

    private void ReapplyClip()
    {
        if (_clipDepth > 0)
        {
            Scissor(_clips[Math.Min(_clipDepth, _clips.Length) - 1]);
        }
    }

    private static void Scissor(RectF r)
    {
        // Whole pixels that cover the rectangle, the same edges the pointer test uses.
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x0, y0, (int)MathF.Ceiling(r.Right) - x0, (int)MathF.Ceiling(r.Bottom) - y0);
    }

    public void EndFrame() => Raylib.EndDrawing();

    public void Dispose()
    {
        foreach (var t in _textures)
        {
            Raylib.UnloadTexture(t);
        }

        _textures.Clear();
        _atlas.Dispose();
        _copies.Dispose();
        if (_ownFont)
        {
            Raylib.UnloadFont(_font);
        }
    }

    private static PixelImage WhitePatch()
    {
        var image = new PixelImage("white", 4, 4);
        image.Fill(EngineColor.White);
        return image;
    }

    private static float Spacing(float size) => size / 20f;

    private byte[] Utf8(string text)
    {
        if (!_utf8.TryGetValue(text, out var bytes))
        {
            if (_utf8.Count > 4096)
            {
                _utf8.Clear();
            }

            bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
            Encoding.UTF8.GetBytes(text, bytes);
            _utf8[text] = bytes;
        }

        return bytes;
    }

    /// <summary>The texture and coordinates of a white patch on the first atlas page, for plain shapes.</summary>
    private (Texture2D Texture, Vector2 Uv) White()
    {
        var slot = TextureOf(_white);
        return (slot.Texture, new Vector2((slot.X + (_white.Width / 2f)) / slot.Texture.Width, (slot.Y + (_white.Height / 2f)) / slot.Texture.Height));
    }

    private TextureSlot TextureOf(PixelImage image)
    {
        // A slot left by another renderer (an earlier window of this process) names textures that are gone.
        if (image.BackendHandle is TextureSlot slot && slot.Owner == this)
        {
            if (slot.Version != image.Version)
            {
                _counters.Uploads++;
                if (slot.Packed)
                {
                    _atlas.Update(slot.Texture, image, slot.X, slot.Y);
                }
                else
                {
                    fixed (byte* p = image.Pixels)
                    {
                        Raylib.UpdateTexture(slot.Texture, p);
                    }
                }

                slot.Version = image.Version;
                slot.ForgetVisible();
                slot.ForgetOpaque();
            }

            return slot;
        }

        TextureSlot made;
        if (TextureAtlas.Fits(image))
        {
            var (texture, x, y) = _atlas.Place(image);
            made = new TextureSlot(this, texture, x, y, packed: true);
        }
        else
        {
            var tex = TextureUpload.FromImage(image);
            _textures.Add(tex);
            made = new TextureSlot(this, tex, 0, 0, packed: false);
        }

        made.Version = image.Version;
        image.BackendHandle = made;
        return made;
    }

    private static RlColor Rl(EngineColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Where a picture lives on the device: its own texture, or a place on an atlas page.</summary>
    private sealed class TextureSlot(RaylibRenderer owner, Texture2D texture, int x, int y, bool packed)
    {
        public RaylibRenderer Owner { get; } = owner;

        public Texture2D Texture { get; } = texture;

        public int X { get; } = x;

        public int Y { get; } = y;

        public bool Packed { get; } = packed;

        // The visible part of each region drawn so far; a sprite sheet has a few dozen.
        private Dictionary<RectF, RectF>? _visible;

        public RectF Visible(PixelImage image, RectF source)
        {
            _visible ??= [];
            if (!_visible.TryGetValue(source, out var part))
            {
                part = VisibleRegion.Of(image, source);
                _visible[source] = part;
            }

            return part;
        }

        public void ForgetVisible()
        {
            _visible?.Clear();
            _bands?.Clear();
        }

        // The bands of each region drawn upright so far.
        private Dictionary<RectF, RectF[]>? _bands;

        public RectF[] Bands(PixelImage image, RectF source)
        {
            _bands ??= [];
            if (!_bands.TryGetValue(source, out var bands))
            {
                bands = VisibleRegion.Bands(image, source);
                _bands[source] = bands;
            }

            return bands;
        }

        private bool? _opaque;

        /// <summary>Whether every pixel of the picture is fully opaque (found once, on first asking).</summary>
        public bool IsOpaque(PixelImage image)
        {
            if (_opaque is { } known)
            {
                return known;
            }

            var pixels = image.Pixels;
            var opaque = true;
            for (var i = 3; i < pixels.Length && opaque; i += 4)
            {
                opaque = pixels[i] == 255;
            }

            _opaque = opaque;
            return opaque;
        }

        public void ForgetOpaque() => _opaque = null;

        public int Version { get; set; }
    }
}
