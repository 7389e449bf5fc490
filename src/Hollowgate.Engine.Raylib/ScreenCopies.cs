using System.Numerics;
using Hollowgate.Engine.Graphics;
using Raylib_cs;
using EngineColor = Hollowgate.Engine.Graphics.Color;
using RlColor = Raylib_cs.Color;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// Large pictures drawn upright at a steady place and size (the battlefield's ground, a screen's backdrop) are
/// filtered down from their painted size once, into a texture of exactly the screen pixels they cover; each
/// frame then copies that texture pixel for pixel, unblended where the picture is opaque. The screen gets the
/// same pixels (the copy holds the very samples the direct draw would blend), for a fraction of the work a
/// software GL spends filtering a full-screen picture every frame.
/// </summary>
internal sealed class ScreenCopies : IDisposable
{
    /// <summary>Copies kept at once: a screen shows one or two large pictures; older ones are let go.</summary>
    private const int Kept = 4;

    /// <summary>Larger than any window; a picture blown up past it is drawn directly.</summary>
    private const int LargestCopy = 8192;

    /// <summary>Frames a copy must stay in use for its picture to count as steady.</summary>
    private const int Settle = 60;

    private readonly List<Copy> _copies = [];
    private long _frame;

    public void NextFrame() => _frame++;

    /// <summary>Draws the picture through its copy, making the copy first when the place, size or pixels changed.
    /// <paramref name="reapplyClip"/> restores the renderer's clip after the copy is made. False when the draw
    /// does not suit a copy (turned, mirrored, or too large); the caller then draws directly.</summary>
    public bool TryDraw(Texture2D texture, PixelImage image, bool opaque, RectF source, RectF dest, Vector2 origin, EngineColor tint, Action reapplyClip)
    {
        // The pixels whose centres the quad covers, as the rasteriser counts them (left and top edges inclusive).
        var left = dest.X - origin.X;
        var top = dest.Y - origin.Y;
        var x0 = (int)MathF.Ceiling(left - 0.5f);
        var y0 = (int)MathF.Ceiling(top - 0.5f);
        var w = (int)MathF.Ceiling(left + dest.Width - 0.5f) - x0;
        var h = (int)MathF.Ceiling(top + dest.Height - 0.5f) - y0;
        if (w <= 0 || h <= 0 || w > LargestCopy || h > LargestCopy)
        {
            return false;
        }

        var phase = new Vector2(left - x0, top - y0);
        Copy? copy = null;
        foreach (var c in _copies)
        {
            copy = c.Image == image ? c : copy;
        }

        if (copy is null || !copy.Matches(image, source, dest.Width, dest.Height, phase, w, h))
        {
            // A picture that keeps moving or resizing (a shaking camera) is drawn directly until it settles.
            if (copy is not null && _frame - copy.MadeFrame < Settle)
            {
                copy.DirectUntil = _frame + Settle;
            }

            if (copy?.DirectUntil > _frame)
            {
                return false;
            }

            copy = Make(copy, texture, image, source, dest.Width, dest.Height, phase, w, h, reapplyClip);
        }

        copy.LastFrame = _frame;
        var target = new Rectangle(x0, y0, w, h);
        // Render textures are stored bottom row first: a negative height turns the copy the right way up.
        var from = new Rectangle(0, 0, w, -h);
        var color = new RlColor(tint.R, tint.G, tint.B, tint.A);
        if (opaque && tint.A == 255)
        {
            // Blending an opaque pixel over the screen only replaces it: skip the blend.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(copy.Target.Texture, from, target, Vector2.Zero, 0f, color);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        else
        {
            Raylib.DrawTexturePro(copy.Target.Texture, from, target, Vector2.Zero, 0f, color);
        }

        return true;
    }

    public void Dispose()
    {
        foreach (var c in _copies)
        {
            Raylib.UnloadRenderTexture(c.Target);
        }

        _copies.Clear();
    }

    private Copy Make(Copy? old, Texture2D texture, PixelImage image, RectF source, float width, float height, Vector2 phase, int w, int h, Action reapplyClip)
    {
        RenderTexture2D target;
        if (old is not null && old.Target.Texture.Width == w && old.Target.Texture.Height == h)
        {
            target = old.Target;
            _copies.Remove(old);
        }
        else
        {
            if (old is not null)
            {
                Raylib.UnloadRenderTexture(old.Target);
                _copies.Remove(old);
            }
            else if (_copies.Count >= Kept)
            {
                // Beyond the few kept, the copy drawn least recently goes.
                var oldest = _copies[0];
                foreach (var c in _copies)
                {
                    oldest = c.LastFrame < oldest.LastFrame ? c : oldest;
                }

                Raylib.UnloadRenderTexture(oldest.Target);
                _copies.Remove(oldest);
            }

            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        // Unblended, so the copy holds exactly the filtered samples, transparency and all.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(source.X, source.Y, source.Width, source.Height), new Rectangle(phase.X, phase.Y, width, height), Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        reapplyClip();
        var copy = new Copy(image, image.Version, source, width, height, phase, target) { MadeFrame = _frame };
        _copies.Add(copy);
        return copy;
    }

    private sealed class Copy(PixelImage image, int version, RectF source, float width, float height, Vector2 phase, RenderTexture2D target)
    {
        public PixelImage Image { get; } = image;

        public int Version { get; } = version;

        public RectF Source { get; } = source;

        public float Width { get; } = width;

        public float Height { get; } = height;

        public Vector2 Phase { get; } = phase;

        public RenderTexture2D Target { get; } = target;

        public long LastFrame { get; set; }

        public long MadeFrame { get; init; }

        public long DirectUntil { get; set; }

        public bool Matches(PixelImage image, RectF source, float width, float height, Vector2 phase, int w, int h) =>
            Version == image.Version && Source == source && Width == width && Height == height && Phase == phase
            && Target.Texture.Width == w && Target.Texture.Height == h;
    }
}
