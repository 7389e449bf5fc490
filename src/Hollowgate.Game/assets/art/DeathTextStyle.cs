using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.assets.art;

/// <summary>How the floating text where an enemy died is drawn with the engine's WorldText: fill, outline and height in world units.</summary>
public readonly record struct DeathTextStyle(Color Fill, Color Outline, float Size)
{
    /// <summary>Warm yellow with the house's dark outline, half a unit high.</summary>
    public static DeathTextStyle Default => new(new Color(255, 214, 64), new Color(60, 20, 16), 0.5f);

    /// <summary>Short shouts to pick from, one per death.</summary>
    public static IReadOnlyList<string> Words { get; } = ["POW!", "BAM!", "OUCH!", "BONK!", "ARGH!"];

    /// <summary>Sets a WorldText's colour, outline and size to this style.</summary>
    public void ApplyTo(WorldText text)
    {
        text.Tint = Fill;
        text.Outline = Outline;
        text.Size = Size;
    }
}
