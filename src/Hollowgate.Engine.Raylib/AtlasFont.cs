using System.Numerics;
using Hollowgate.Engine.Graphics;
using Raylib_cs;
using EngineColor = Hollowgate.Engine.Graphics.Color;
using RlColor = Raylib_cs.Color;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// A loaded font whose glyph sheet is copied onto the atlas, so text joins the batch of the pictures around it
/// instead of switching to the font's own texture (and back) for every label. Glyphs are placed as Raylib places
/// them (the same offsets, advances, padding and line spacing), so text looks exactly as Raylib draws it.
/// </summary>
internal sealed unsafe class AtlasFont
{
    /// <summary>Raylib's default gap between lines, in pixels.</summary>
    private const float LineSpacing = 2f;

    private readonly Font _font;
    private readonly Dictionary<int, int> _glyphOfCodepoint = [];
    private readonly int _fallback;

    private AtlasFont(Font font, PixelImage sheet)
    {
        _font = font;
        Sheet = sheet;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            _glyphOfCodepoint.TryAdd(font.Glyphs[i].Value, i);
        }

        // Raylib draws an unknown character as '?', or as the first glyph when there is none.
        _fallback = _glyphOfCodepoint.GetValueOrDefault('?', 0);
    }

    /// <summary>The glyph sheet as a picture, for the atlas.</summary>
    public PixelImage Sheet { get; }

    /// <summary>Reads the font's glyph sheet back from its texture; null when it cannot be read or is too large to pack.</summary>
    public static AtlasFont? From(Font font)
    {
        if (font.Texture.Id == 0 || font.Glyphs == null || font.Recs == null || font.GlyphCount <= 0)
        {
            return null;
        }

        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                return null;
            }

            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            var sheet = new PixelImage("font", image.Width, image.Height);
            if (!TextureAtlas.Fits(sheet))
            {
                return null;
            }

            new ReadOnlySpan<byte>(image.Data, sheet.Pixels.Length).CopyTo(sheet.Pixels);
            return new AtlasFont(font, sheet);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Draws the text from the sheet at (<paramref name="sheetX"/>, <paramref name="sheetY"/>) of <paramref name="texture"/>.</summary>
    public void Draw(Texture2D texture, int sheetX, int sheetY, string text, Vector2 position, float size, float spacing, EngineColor color)
    {
        var scale = size / _font.BaseSize;
        var pad = (float)_font.GlyphPadding;
        var tint = new RlColor(color.R, color.G, color.B, color.A);
        var x = 0f;
        var y = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                y += size + LineSpacing;
                x = 0f;
                continue;
            }

            var index = _glyphOfCodepoint.GetValueOrDefault(codepoint, _fallback);
            var rec = _font.Recs[index];
            var glyph = _font.Glyphs[index];
            if (codepoint != ' ' && codepoint != '\t')
            {
                var dest = new Rectangle(
                    position.X + x + (glyph.OffsetX * scale) - (pad * scale),
                    position.Y + y + (glyph.OffsetY * scale) - (pad * scale),
                    (rec.Width + (2f * pad)) * scale,
                    (rec.Height + (2f * pad)) * scale);
                var source = new Rectangle(sheetX + rec.X - pad, sheetY + rec.Y - pad, rec.Width + (2f * pad), rec.Height + (2f * pad));
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
            }

            x += (glyph.AdvanceX == 0 ? rec.Width * scale : glyph.AdvanceX * scale) + spacing;
        }
    }
}
