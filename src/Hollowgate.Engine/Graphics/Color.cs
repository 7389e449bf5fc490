/*
 * Carries a colour as an immutable value, opaque unless alpha is given, and blends two channel by
 * channel without weighting by alpha.
 */
namespace Hollowgate.Engine.Graphics;

/// <summary>An RGBA colour, one byte a channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);
    public static readonly Color Green = new(0, 228, 48);
    public static readonly Color Gray = new(130, 130, 130);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Past the ends, a channel could leave the byte range.
        t = Math.Clamp(t, 0f, 1f);
        // The casts drop fractions: 0 to 255 at t = 0.5 gives 127.5, stored as 127.
        return new Color(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)(a.A + ((b.A - a.A) * t)));
    }
}
