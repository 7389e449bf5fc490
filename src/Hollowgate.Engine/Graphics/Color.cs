/*
 * Holds a colour as four bytes and builds or mixes colours without changing an existing one. Float
 * input goes through ToByte, which rounds and clamps, while Multiply and Lerp work on the stored
 * bytes and drop the fraction.
 */
namespace Hollowgate.Engine.Graphics;

/// <summary>An RGBA colour, one byte a channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);
    public static readonly Color Red = new(230, 41, 55);
    public static readonly Color Green = new(0, 228, 48);
    public static readonly Color Blue = new(0, 121, 241);
    public static readonly Color Yellow = new(253, 249, 0);
    public static readonly Color Gray = new(130, 130, 130);

    /// <summary>From channels in [0, 1].</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // The leading # is optional, and six digits leave alpha at 255; "#FF000080" gives full red
        // with alpha 128.
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8))
        {
            throw new FormatException($"'{hex}' is not a colour (#RRGGBB or #RRGGBBAA).");
        }

        var r = Convert.ToByte(h[..2], 16);
        var g = Convert.ToByte(h[2..4], 16);
        var b = Convert.ToByte(h[4..6], 16);
        var a = h.Length == 8 ? Convert.ToByte(h[6..8], 16) : (byte)255;
        return new Color(r, g, b, a);
    }

    public Color WithAlpha(float a) => this with { A = ToByte(a) };

    /// <summary>Channel-wise product, as a tint acts on a picture.</summary>
    public Color Multiply(Color other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping t keeps each channel between its two ends, so the byte casts cannot overflow.
        // Halfway from 0 to 255 is 127.5, cut to 127.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)(a.A + ((b.A - a.A) * t)));
    }

    /// <summary>
    /// Rounds before clamping, so 0.5 becomes 127.5 and then 128, and 1.2 becomes 306 and then 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
