namespace Hollowgate.Game.assets.art;

/// <summary>The three looks of a battlefield; the members match the names of the level's map kind.</summary>
public enum MapLook
{
    GlassMap,
    RedLand,
    SnowLand,
}
