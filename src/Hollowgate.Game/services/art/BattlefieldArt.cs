using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.services.art;

/// <summary>The pictures of a battlefield: its ground with roads, build spots and wave marks.</summary>
public static class BattlefieldArt
{
    /// <summary>
    /// Paints the ground of a level: one sprite centred on the world origin covering x −9..9 and y −5..5 world units
    /// (100 pixels a unit). The roads (waypoints in world units, in walking order) are baked in as smooth paths about
    /// 1.1 units wide; decorations are scattered by <paramref name="seed"/> and never touch a road or the ground round a
    /// build spot. The same arguments always give the same pixels. Takes some tens of milliseconds: call it once per level.
    /// </summary>
    public static Sprite PaintGround(MapLook look, IReadOnlyList<IReadOnlyList<Vector2>> roads, IReadOnlyList<Vector2> buildSpots, int seed)
    {
        ArgumentNullException.ThrowIfNull(roads);
        ArgumentNullException.ThrowIfNull(buildSpots);
        var image = GroundPainter.Paint(look, new RoadLayout(roads, buildSpots), seed);
        return new Sprite(image.Name, image, pixelsPerUnit: ArtStyle.PixelsPerUnit);
    }
}
