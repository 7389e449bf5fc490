using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.assets.art;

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

    private static readonly Lazy<Sprite> s_spotGrass = new(() => SpotPainter.Pad(snow: false));
    private static readonly Lazy<Sprite> s_spotSnow = new(() => SpotPainter.Pad(snow: true));
    private static readonly Lazy<Sprite> s_marker = new(SpotPainter.Marker);
    private static readonly Lazy<Sprite> s_skull = new(() => WaveMarkPainter.Badge(skull: true));
    private static readonly Lazy<Sprite> s_empty = new(() => WaveMarkPainter.Badge(skull: false));
    private static readonly Lazy<Sprite>[] s_gates = [.. Enum.GetValues<MapLook>().Select(look => new Lazy<Sprite>(() => GatePainter.Keep(look)))];

    /// <summary>The empty build-spot pad (about 1.3 units wide, pivot at its centre): flagstones for grass and red maps, timber under snow for snow maps.</summary>
    public static Sprite BuildSpot(MapLook look) => look == MapLook.SnowLand ? s_spotSnow.Value : s_spotGrass.Value;

    /// <summary>
    /// The keep at a road's end that enemies march into, about 2.4 units wide and 3.9 tall, pivot at the middle of its
    /// base. Stand its base a little below the road's last waypoint, with the depth of that base, so the enemies
    /// arriving behind it are hidden as they go in.
    /// </summary>
    public static Sprite Gate(MapLook look) => s_gates[(int)look].Value;

    /// <summary>A gold arrow pointing down at the selected spot; its pivot is the arrow's tip, so place it just above the spot.</summary>
    public static Sprite SelectedSpotMarker() => s_marker.Value;

    /// <summary>The wave-mark icon before the first wave (<c>sprCallWave_Skull</c>): a skull on a round shield, 1.1 units, pivot at the centre.</summary>
    public static Sprite CallWaveSkull() => s_skull.Value;

    /// <summary>The same badge without the skull (<c>sprCallWave_Empty</c>), behind the countdown digits.</summary>
    public static Sprite CallWaveEmpty() => s_empty.Value;
}
