namespace Hollowgate.Window.Tests;

/// <summary>The game's paints as a screenshot shows them, each told apart from what lies round it: the one list of
/// colour bounds the window tests read pictures by.</summary>
internal static class ScreenColours
{
    /// <summary>A won Normal star's white, whiter than the cream of the cards and the map's pale paint.</summary>
    public static bool WhiteStar((byte R, byte G, byte B, byte A) c) => c is { R: > 240, G: > 235, B: > 220 };

    /// <summary>The red ribbon under a victory's title.</summary>
    public static bool Ribbon((byte R, byte G, byte B, byte A) c) => c.R > 120 && c.G < 80 && c.B < 80;

    /// <summary>The dark blue-grey card of the level summary and the advert cards.</summary>
    public static bool DarkCard((byte R, byte G, byte B, byte A) c) => c.R < 70 && c.G < 80 && c.B > c.R && c.B < 110;

    /// <summary>A tick's bright green.</summary>
    public static bool Tick((byte R, byte G, byte B, byte A) c) => c.G > 180 && c.R < 160 && c.B < 130;

    /// <summary>The gem's blue, bright or under a shade: told by its hue, not its brightness.</summary>
    public static bool Gem((byte R, byte G, byte B, byte A) c) => c.B > 60 && c.B > 1.4f * c.R && c.G > 1.1f * c.R;

    /// <summary>The primary (price) button's orange face, bright or under a shade.</summary>
    public static bool Orange((byte R, byte G, byte B, byte A) c) => c.R > 80 && c.R > 1.5f * c.G && c.G > 1.3f * c.B;

    /// <summary>The grass map's road paint.</summary>
    public static readonly (int R, int G, int B) GrassRoad = (214, 176, 118);

    /// <summary>The grass of the battlefield: far greener than red or blue.</summary>
    public static bool Grass((byte R, byte G, byte B, byte A) c) => c.G > c.R + 25 && c.G > c.B + 25;

    /// <summary>The wood of the HUD's plank.</summary>
    public static bool Wood((byte R, byte G, byte B, byte A) c) => c.R is > 110 and < 200 && c.G is > 65 and < 140 && c.B is > 30 and < 100 && c.R > c.G + 25;

    /// <summary>The violet of the power-up button.</summary>
    public static bool Violet((byte R, byte G, byte B, byte A) c) => c.B > 110 && c.R > 80 && c.G < 110 && c.B > c.G + 40;

    /// <summary>The fire power-up's flames.</summary>
    public static bool Flame((byte R, byte G, byte B, byte A) c) => c.R > 230 && c.G is > 110 and < 240 && c.B < 130;

    /// <summary>The freeze's ice.</summary>
    public static bool Ice((byte R, byte G, byte B, byte A) c) => c.B > 200 && c.G > 170 && c.B > c.R + 35;

    /// <summary>The parchment of the wave plan's card.</summary>
    public static bool Parchment((byte R, byte G, byte B, byte A) c) => c.R > 220 && c.G is > 200 and < 240 && c.B is > 150 and < 215;
}
