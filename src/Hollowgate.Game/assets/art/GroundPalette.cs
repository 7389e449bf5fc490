/*
 * Holds the seven colours a battlefield is painted with and picks one fixed set of them by map
 * look.
 */
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.assets.art;

/// <summary>The colours of one battlefield look.</summary>
internal sealed record GroundPalette(
    Color Low,
    Color High,
    Color Patch,
    Color Road,
    Color RoadDark,
    Color RoadEdge,
    Color Verge)
{
    /// <summary>
    /// Builds a new record on each call. A look without an arm of its own falls to the last arm and
    /// gets the green set, so a new MapLook value draws as grassland until it has its own arm here.
    /// </summary>
    public static GroundPalette For(MapLook look) => look switch
    {
        MapLook.RedLand => new(
            Low: new(176, 92, 52), High: new(214, 134, 72), Patch: new(150, 70, 46),
            Road: new(234, 190, 126), RoadDark: new(204, 152, 96), RoadEdge: new(132, 74, 44), Verge: new(160, 84, 50)),
        MapLook.SnowLand => new(
            Low: new(206, 222, 240), High: new(246, 250, 255), Patch: new(178, 200, 230),
            Road: new(214, 204, 196), RoadDark: new(176, 168, 170), RoadEdge: new(108, 116, 146), Verge: new(186, 204, 232)),
        _ => new(
            Low: new(86, 150, 58), High: new(132, 190, 70), Patch: new(70, 128, 56),
            Road: new(214, 176, 118), RoadDark: new(180, 140, 90), RoadEdge: new(104, 74, 46), Verge: new(74, 122, 48)),
    };
}
