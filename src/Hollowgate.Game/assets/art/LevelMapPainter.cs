using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using P = Hollowgate.Engine.Graphics.Painting.Paint;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The level map: a green country under a range of mountains, a river winding through it, woods, and the dusty
/// road that joins the stations and ends at the gate. Painted at half the design size (the screen shows it softly
/// enlarged); trees keep off the road, and the road's bends follow the stations.
/// </summary>
internal static class LevelMapPainter
{
    private const float Res = 0.5f;

    /// <summary>The painted width (pixels) of a map of twelve stations: the meadows, grass and woods are counted
    /// for it, and a longer map gets as many again for each such width, so the country is as full all the way.</summary>
    private const float BaseWidth = 1305f;

    /// <summary>A river crosses the road every this many stations.</summary>
    private const int StationsPerRiver = 12;

    private static int Density(int w, int count) => (int)(count * MathF.Max(1f, w / BaseWidth));

    public static Sprite Paint(IReadOnlyList<Vector2> stations, Vector2 size)
    {
        var w = (int)(size.X * Res);
        var h = (int)(size.Y * Res);
        var image = new PixelImage("level_map", w, h);
        var c = new Canvas(image);
        var road = RoadPoints(stations, size);

        Ground(c, w, h);
        Mountains(c, w);
        var rivers = RiverCrossings(road, w).Select(x0 => River(c, h, x0)).ToList();
        // Trees keep off the road and the water.
        Woods(c, w, h, road, rivers);
        Road(c, road);
        foreach (var river in rivers)
        {
            Bridge(c, road, river);
        }

        Gate(c, road[^1]);
        // A soft dark edge frames the map like an old chart.
        c.Polygon([new(0, 0), new(w, 0), new(w, h), new(0, h)], P.Linear(new Vector2(0, 0), new Vector2(0, h), new Color(12, 10, 20, 60), new Color(12, 10, 20, 0), new Color(12, 10, 20, 70)));
        image.MarkChanged();
        return new Sprite(image.Name, image, pixelsPerUnit: 100f * Res);
    }

    /// <summary>The road in pixels: in from the left edge, through every station, out to the gate.</summary>
    private static List<Vector2> RoadPoints(IReadOnlyList<Vector2> stations, Vector2 size)
    {
        var points = new List<Vector2>(stations.Count + 2);
        var first = stations.Count > 0 ? stations[0] : new Vector2(200, size.Y / 2f);
        points.Add(new Vector2(0, first.Y + 40f) * Res);
        foreach (var s in stations)
        {
            points.Add(s * Res);
        }

        var last = stations.Count > 0 ? stations[^1] : first;
        points.Add(new Vector2(MathF.Min(size.X - 110f, last.X + 170f), last.Y - 30f) * Res);
        return points;
    }

    private static void Ground(Canvas c, int w, int h)
    {
        c.Polygon([new(0, 0), new(w, 0), new(w, h), new(0, h)], P.Linear(new Vector2(0, 0), new Vector2(0, h), new Color(118, 158, 84), new Color(96, 146, 70), new Color(72, 118, 58)));
        // Meadow patches: lighter and darker blotches placed by a fixed hash.
        var noise = new ValueNoise(17);
        for (var i = 0; i < Density(w, 140); i++)
        {
            var x = PaintHash.Range(0, w, i, 1, 0, 31);
            var y = PaintHash.Range(50, h, i, 2, 0, 31);
            var r = PaintHash.Range(18, 48, i, 3, 0, 31);
            var light = noise.At(x * 0.01f, y * 0.01f) > 0.5f;
            c.Feather = 10f;
            c.Ellipse(new Vector2(x, y), r * 1.6f, r, light ? new Color(160, 190, 104, 70) : new Color(50, 96, 50, 60));
        }

        c.Feather = 1f;
        // Tufts of grass.
        for (var i = 0; i < Density(w, 260); i++)
        {
            var x = PaintHash.Range(0, w, i, 4, 0, 5);
            var y = PaintHash.Range(60, h, i, 5, 0, 5);
            c.Line(new Vector2(x, y), new Vector2(x - 2, y - 5), 1.2f, new Color(62, 104, 48, 160));
            c.Line(new Vector2(x + 2, y), new Vector2(x + 4, y - 6), 1.2f, new Color(62, 104, 48, 160));
        }
    }

    private static void Mountains(Canvas c, int w)
    {
        var far = new List<Vector2> { new(0, 60) };
        var near = new List<Vector2> { new(0, 70) };
        for (var x = 0f; x <= w + 40; x += 40)
        {
            var i = (int)(x / 40);
            far.Add(new Vector2(x, 18 + PaintHash.Range(0, 30, i, 0, 0, 8) + (i % 2 == 0 ? 0 : 14)));
            near.Add(new Vector2(x + 20, 44 + PaintHash.Range(0, 22, i, 1, 0, 8) + (i % 2 == 1 ? 0 : 12)));
        }

        far.Add(new Vector2(w + 40, 90));
        far.Add(new Vector2(0, 90));
        near.Add(new Vector2(w + 40, 96));
        near.Add(new Vector2(0, 96));
        c.Polygon(far.ToArray(), P.Linear(new Vector2(0, 10), new Vector2(0, 90), new Color(150, 140, 170), new Color(104, 106, 136)));
        c.Polygon(near.ToArray(), P.Linear(new Vector2(0, 40), new Vector2(0, 96), new Color(104, 124, 104), new Color(84, 118, 74)), new Stroke(new Color(60, 70, 60, 120), 1.5f));
        // Snow on the far peaks.
        for (var i = 1; i < far.Count - 2; i++)
        {
            var p = far[i];
            if (p.Y < 34)
            {
                c.Polygon([p, p + new Vector2(-9, 9), p + new Vector2(0, 6), p + new Vector2(9, 9)], new Color(246, 244, 250, 220));
            }
        }
    }

    /// <summary>Where rivers cross the map: between the third and fourth stations, and again every
    /// <see cref="StationsPerRiver"/> stations along, so a bridge carries the road over each.</summary>
    private static IEnumerable<float> RiverCrossings(List<Vector2> road, int w)
    {
        if (road.Count <= 4)
        {
            yield return w * 0.35f;
            yield break;
        }

        for (var i = 3; i + 1 < road.Count - 1; i += StationsPerRiver)
        {
            yield return (road[i].X + road[i + 1].X) / 2f;
        }
    }

    /// <summary>Paints a river at <paramref name="x0"/> and gives back the x of its middle at a height.</summary>
    private static Func<float, float> River(Canvas c, int h, float x0)
    {
        var river = new List<Vector2>();
        for (var y = 80f; y <= h + 20; y += 30)
        {
            river.Add(new Vector2(x0 + (MathF.Sin(y * 0.03f) * 26f), y));
        }

        c.Path(river, 30f, new Color(70, 120, 150), default, smooth: true);
        c.Path(river, 22f, P.Linear(new Vector2(0, 80), new Vector2(0, h), new Color(120, 186, 220), new Color(78, 146, 196)), default, smooth: true);
        for (var i = 0; i < river.Count - 1; i += 2)
        {
            var p = river[i] + new Vector2(-4, 6);
            c.Line(p, p + new Vector2(7, 2), 1.5f, new Color(230, 246, 255, 150));
        }

        return y => x0 + (MathF.Sin(y * 0.03f) * 26f);
    }

    /// <summary>A plank bridge where the road meets the river.</summary>
    private static void Bridge(Canvas c, List<Vector2> road, Func<float, float> riverX)
    {
        var curve = SmoothPath.CatmullRom(road, 10);
        for (var i = 0; i < curve.Length - 1; i++)
        {
            var (a, b) = (curve[i], curve[i + 1]);
            var sideA = a.X - riverX(a.Y);
            var sideB = b.X - riverX(b.Y);
            if (sideA > 0f == sideB > 0f)
            {
                continue;
            }

            var at = Vector2.Lerp(a, b, sideA / (sideA - sideB));
            var along = Vector2.Normalize(b - a);
            var across = new Vector2(-along.Y, along.X);
            var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            var wood = new Color(150, 100, 58);
            c.RoundedRect(at, new Vector2(24f, 11f), 2f, wood, new Stroke(ArtStyle.Ink, 1.5f), angle);
            for (var k = -3; k <= 3; k++)
            {
                var p = at + (along * (k * 6.5f));
                c.Line(p - (across * 10f), p + (across * 10f), 1f, ArtStyle.Dim(wood, 0.35f));
            }

            c.Line(at - (along * 24f) - (across * 11f), at + (along * 24f) - (across * 11f), 2.5f, ArtStyle.Dim(wood, 0.3f));
            c.Line(at - (along * 24f) + (across * 11f), at + (along * 24f) + (across * 11f), 2.5f, ArtStyle.Dim(wood, 0.3f));
            return;
        }
    }

    private static void Woods(Canvas c, int w, int h, List<Vector2> road, List<Func<float, float>> rivers)
    {
        for (var i = 0; i < Density(w, 420); i++)
        {
            var x = PaintHash.Range(0, w, i, 7, 0, 13);
            var y = PaintHash.Range(84, h - 6, i, 8, 0, 13);
            var p = new Vector2(x, y);
            if (NearRoad(p, road, 34f) || rivers.Any(riverX => MathF.Abs(p.X - riverX(p.Y)) < 28f) || PaintHash.Unit(i, 9, 0, 13) < 0.35f)
            {
                continue;
            }

            var r = PaintHash.Range(7, 12, i, 10, 0, 13);
            ArtStyle.GroundShadow(c, p + new Vector2(3, r * 0.8f), r, r * 0.45f, 3f, 90);
            c.Line(p + new Vector2(0, r * 0.4f), p + new Vector2(0, r * 1.1f), 2.5f, new Color(92, 60, 38));
            var green = PaintHash.Unit(i, 11, 0, 13) < 0.5f ? new Color(46, 104, 56) : new Color(62, 122, 58);
            c.Circle(p, r, ArtStyle.Shaded(p, r, green), new Stroke(new Color(28, 52, 30), 1.5f));
        }
    }

    private static bool NearRoad(Vector2 p, List<Vector2> road, float distance)
    {
        for (var i = 0; i < road.Count - 1; i++)
        {
            var a = road[i];
            var ab = road[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 0.001f), 0f, 1f);
            if (Vector2.Distance(p, a + (ab * t)) < distance)
            {
                return true;
            }
        }

        return false;
    }

    private static void Road(Canvas c, List<Vector2> road)
    {
        // Painted a few stations at a time: a path is filled over its whole bounding box, so one stroke along a
        // long map would test every pixel of the map against every bend of the road.
        var curve = SmoothPath.CatmullRom(road, 10);
        const int piece = 40;
        foreach (var (width, colour) in new[] { (20f, new Color(92, 66, 40)), (15f, new Color(214, 184, 128)) })
        {
            for (var start = 0; start < curve.Length - 1; start += piece)
            {
                c.Path(curve[start..Math.Min(curve.Length, start + piece + 1)], width, colour);
            }
        }

        // Footprints down the middle: a dashed line of darker sand.
        for (var i = 0; i < curve.Length - 1; i += 3)
        {
            c.Line(curve[i], curve[i + 1], 2f, new Color(170, 136, 88, 200));
        }
    }

    private static void Gate(Canvas c, Vector2 at)
    {
        var ink = new Stroke(ArtStyle.Ink, 2f);
        var stone = new Color(150, 140, 150);
        ArtStyle.GroundShadow(c, at + new Vector2(4, 18), 46f, 10f, 4f, 110);
        c.RoundedRect(at + new Vector2(-30, -8), new Vector2(11, 28), 2f, ArtStyle.Vertical(at - new Vector2(0, 36), at + new Vector2(0, 20), stone), ink);
        c.RoundedRect(at + new Vector2(30, -8), new Vector2(11, 28), 2f, ArtStyle.Vertical(at - new Vector2(0, 36), at + new Vector2(0, 20), stone), ink);
        c.RoundedRect(at + new Vector2(0, -2), new Vector2(22, 22), 3f, ArtStyle.Vertical(at - new Vector2(0, 24), at + new Vector2(0, 20), ArtStyle.Dim(stone, 0.1f)), ink);
        c.Ellipse(at + new Vector2(0, 4), 11f, 14f, new Color(255, 196, 110), new Stroke(ArtStyle.Ink, 1.5f));
        c.RoundedRect(at + new Vector2(0, 14), new Vector2(11, 6), 0f, new Color(255, 196, 110));
        foreach (var dx in new[] { -30f, 30f })
        {
            c.Polygon([at + new Vector2(dx - 13, -36), at + new Vector2(dx, -52), at + new Vector2(dx + 13, -36)], new Color(170, 56, 52), ink);
        }
    }
}
