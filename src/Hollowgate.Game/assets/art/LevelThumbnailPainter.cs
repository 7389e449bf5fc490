using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// A level's own small map for the pre-level popup and the coming-next card: the whole field in its map's
/// colours, its roads from where they come in to the keep at their end, and its build spots, in a wooden frame.
/// Two levels share a picture only when they share their roads and spots.
/// </summary>
internal static class LevelThumbnailPainter
{
    public const int Width = 200;
    public const int Height = 116;
    private const float Frame = 5f;
    private const float RoadWidth = 1.15f;

    /// <summary>Pixels a world unit: the field's 18 × 10 units fill the picture inside its frame.</summary>
    private const float Scale = (Width - (2 * Frame)) / (2 * GroundPainter.HalfWidthUnits);

    private static readonly Color s_wood = new(150, 96, 54);
    private static readonly Color s_stone = new(176, 164, 146);
    private static readonly Color s_roof = new(200, 60, 54);

    public static Sprite Paint(string name, MapLook look, IReadOnlyList<IReadOnlyList<Vector2>> roads, IReadOnlyList<Vector2> spots)
    {
        var image = new PixelImage(name, Width, Height);
        var pal = GroundPalette.For(look);
        var c = new Canvas(image);
        var middle = new Vector2(Width / 2f, Height / 2f);
        c.RoundedRect(middle, middle - new Vector2(1.5f), 9f, s_wood, new Stroke(ArtStyle.Ink, 2.5f));

        var field = c.Place(middle, Scale, yUp: true);
        var half = new Vector2(GroundPainter.HalfWidthUnits, GroundPainter.HalfHeightUnits);
        field.RoundedRect(Vector2.Zero, half, 0.4f, Engine.Graphics.Painting.Paint.Linear(new Vector2(0, half.Y), new Vector2(0, -half.Y), pal.High, pal.Low, pal.Patch), new Stroke(ArtStyle.Ink, 0.14f));

        // A road comes in from beyond the field's edge: held inside, its end meets the frame instead of crossing it.
        var inside = half - new Vector2(RoadWidth / 2f);
        foreach (var road in roads)
        {
            if (road.Count > 0)
            {
                field.Path([.. road.Select(p => Vector2.Clamp(p, -inside, inside))], RoadWidth, pal.Road, new Stroke(pal.RoadEdge, 0.16f));
            }
        }

        foreach (var spot in spots)
        {
            field.Circle(spot, 0.42f, s_stone, new Stroke(ArtStyle.Ink, 0.12f));
        }

        foreach (var road in roads)
        {
            if (road.Count > 0)
            {
                Keep(field, Vector2.Clamp(road[^1], -half + new Vector2(0.7f), half - new Vector2(0.7f, 1.1f)));
            }
        }

        image.MarkChanged();
        return new Sprite(name, image);
    }

    /// <summary>The keep the road leads into, drawn small over the road's last point.</summary>
    private static void Keep(Canvas c, Vector2 at)
    {
        var ink = new Stroke(ArtStyle.Ink, 0.12f);
        c.RoundedRect(at + new Vector2(0f, 0.35f), new Vector2(0.55f, 0.5f), 0.08f, s_stone, ink);
        c.Polygon([at + new Vector2(-0.7f, 0.85f), at + new Vector2(0f, 1.55f), at + new Vector2(0.7f, 0.85f)], s_roof, ink);
    }
}
