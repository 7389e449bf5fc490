using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The colours and marks of the pictures that carry a signal, in each palette. The mode stars are white, blue and
/// gold in both, spread in lightness so that they part in greyscale too (see <see cref="Lightness"/>); the safe
/// palette also gives each mode its own mark inside the star (none, a ring, a diamond), so the mode reads without
/// its colour. The health bar is green, or sky blue with quarter notches; the range circle is a solid ring, or a
/// dashed one.
/// </summary>
public static class SignalLooks
{
    /// <summary>The least CIE L* difference between any two mode stars: 15 of 100 is a step anyone sees at a glance on
    /// a small icon, grey or not (about the step from a white to a pale grey), where a step under 10 blurs.</summary>
    public const float StarLightnessStep = 15f;

    public static Color StarColour(DIFFICUFT mode, Palette palette) => (palette, mode) switch
    {
        (Palette.Safe, DIFFICUFT.Hard) => new Color(30, 116, 206),
        (Palette.Safe, DIFFICUFT.Nightmate) => new Color(236, 160, 0),
        (_, DIFFICUFT.Hard) => new Color(72, 150, 240),
        (_, DIFFICUFT.Nightmate) => new Color(255, 186, 40),
        _ => new Color(250, 248, 238),
    };

    /// <summary>The mark inside a mode's star: none in the default palette; in the safe one none for Normal, a ring
    /// for Hard and a diamond for Nightmare.</summary>
    public static StarMark Mark(DIFFICUFT mode, Palette palette) => palette != Palette.Safe ? StarMark.None : mode switch
    {
        DIFFICUFT.Hard => StarMark.Ring,
        DIFFICUFT.Nightmate => StarMark.Diamond,
        _ => StarMark.None,
    };

    /// <summary>Paints a mode's mark in the middle of a star of outer radius <paramref name="outer"/>, in pixels of a
    /// y-down canvas.</summary>
    public static void DrawMark(Canvas c, Vector2 center, float outer, StarMark mark)
    {
        var ink = ArtStyle.Ink;
        switch (mark)
        {
            case StarMark.Ring:
                c.Ring(center, outer * 0.2f, MathF.Max(1.5f, outer * 0.09f), ink);
                break;
            case StarMark.Diamond:
                var r = outer * 0.26f;
                c.Polygon([center + new Vector2(0f, -r), center + new Vector2(r * 0.72f, 0f), center + new Vector2(0f, r), center + new Vector2(-r * 0.72f, 0f)], ink);
                break;
        }
    }

    /// <summary>CIE L* (0 black to 100 white) of a colour in sRGB: its lightness as a greyscale picture shows it.</summary>
    public static float Lightness(Color c)
    {
        static float Linear(byte v)
        {
            var s = v / 255f;
            return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
        }

        var y = (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));
        var f = y > 216f / 24389f ? MathF.Cbrt(y) : ((24389f / 27f * y) + 16f) / 116f;
        return (116f * f) - 16f;
    }

    /// <summary>The health bar's fill: its top, middle and bottom colours.</summary>
    public static (Color Top, Color Middle, Color Bottom) HealthFill(Palette palette) => palette == Palette.Safe
        ? (new Color(150, 214, 250), new Color(86, 180, 233), new Color(30, 110, 170))
        : (new Color(150, 240, 90), new Color(70, 200, 50), new Color(30, 130, 40));

    /// <summary>Whether the health bar shows a notch at each quarter, so how full it is reads by counting too.</summary>
    public static bool HealthNotches(Palette palette) => palette == Palette.Safe;

    /// <summary>Whether the range circle is drawn dashed, so it reads against any ground by its pattern.</summary>
    public static bool DashedRange(Palette palette) => palette == Palette.Safe;

    /// <summary>Whether a button the player cannot use now (a locked kind, an upgrade not affordable) is hatched as
    /// well as greyed.</summary>
    public static bool HatchDisabled(Palette palette) => palette == Palette.Safe;
}

/// <summary>The mark inside a mode's star.</summary>
public enum StarMark
{
    None,
    Ring,
    Diamond,
}
