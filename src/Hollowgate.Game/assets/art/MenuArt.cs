using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The pictures of the menu, the level map and the upgrade tree: stars in their three colours, the map's stations
/// per mode and star count, the lock and the tick, the you-are-here board, the map itself and the node icons.
/// Each is painted the first time a screen asks for it and kept for the run (one set per host, in no static), so
/// the start-up paints only what the menu shows.
/// </summary>
public sealed class MenuArt
{
    public const int StationSide = 128;
    public const int StarSide = 64;

    private readonly Dictionary<string, Sprite> _made = new(StringComparer.Ordinal);

    // The pictures that show the mode stars, with their painters, so a change of palette repaints them in place.
    private readonly List<(Sprite Sprite, Func<Sprite> Paint)> _byPalette = [];
    private readonly TutorialPainter _tutorial = new();

    // The menu's backdrop is the first picture the player sees: it is painted on another core from the moment the
    // art is made, while the rest of the start-up runs.
    private readonly Task<Sprite> _backdrop = Task.Run(TitleBackdropPainter.Paint);

    /// <summary>The menu's backdrop: the gate at dusk.</summary>
    public Sprite TitleBackdrop() => _backdrop.GetAwaiter().GetResult();

    /// <summary>A star of a mode's colour (white for Normal, blue for Hard, gold for Nightmare), or the empty socket.</summary>
    public Sprite Star(DIFFICUFT? mode) => OnceByPalette("star_" + (mode?.ToString() ?? "empty"), () => PaintStar(mode));

    /// <summary>The star of an upgrade colour: white, blue or yellow.</summary>
    public Sprite Star(STAR_TYPE type) => Star(ModeOf(type));

    /// <summary>A level's station on the map in a mode with 0 to 3 stars won.</summary>
    public Sprite Station(DIFFICUFT mode, int stars) => OnceByPalette($"station_{mode}_{stars}", () => StationPainter.Paint(this, mode, stars));

    /// <summary>The four pictures of a mode's station, by star count.</summary>
    public List<Sprite> Stations(DIFFICUFT mode) => [Station(mode, 0), Station(mode, 1), Station(mode, 2), Station(mode, 3)];

    /// <summary>A station not reachable yet: grey stone with a padlock.</summary>
    public Sprite LockedStation() => Once("station_locked", () => StationPainter.Locked());

    public Sprite Lock() => Once("icon_lock", () => Icon("ui_icon_lock", c => StationPainter.Padlock(c, new Vector2(32, 34), 1f)));

    public Sprite Tick() => Once("icon_tick", () => Icon("ui_icon_tick", c =>
    {
        Vector2[] tick = [new(12, 34), new(26, 48), new(52, 16)];
        c.Path(tick, 12f, new Color(38, 26, 24));
        c.Path(tick, 7f, new Color(120, 220, 96));
    }));

    /// <summary>The shade along one side of the level map where more of it lies beyond: darkest at the edge, clear
    /// inwards (<paramref name="right"/> for the right side).</summary>
    public Sprite MapEdgeShade(bool right) => Once(right ? "map_edge_right" : "map_edge_left", () =>
    {
        const int W = 64;
        var image = new PixelImage(right ? "ui_map_edge_right" : "ui_map_edge_left", W, 4);
        for (var x = 0; x < W; x++)
        {
            var t = (right ? x : W - 1 - x) / (W - 1f);
            var c = new Color(12, 20, 14, (byte)(170f * t * t));
            for (var y = 0; y < image.Height; y++)
            {
                image.SetPixel(x, y, c);
            }
        }

        image.MarkChanged();
        return new Sprite(image.Name, image);
    });

    /// <summary>The you-are-here board: a little wooden sign on a post, a flag on top.</summary>
    public Sprite YouAreHere() => Once("board_you_are_here", StationPainter.Board);

    /// <summary>The painted map with the road through <paramref name="stations"/>.</summary>
    public Sprite Map(IReadOnlyList<Vector2> stations, Vector2 size) =>
        Once($"map_{stations.Count}_{size.X}x{size.Y}", () => LevelMapPainter.Paint(stations, size));

    /// <summary>The icon of an upgrade group (a tower kind, the power-ups, the soldiers, the enemies).</summary>
    public Sprite UpgradeIcon(string group) => Once("upgrade_" + group, () => UpgradeIconPainter.Paint(group));

    /// <summary>Level <paramref name="number"/>'s own small map, shown in <c>Ready</c> and on the coming-next card:
    /// its ground colours, roads and build spots. A map kind that is not one of the three looks is painted as grass.</summary>
    public Sprite LevelThumbnail(int number, string map, IReadOnlyList<IReadOnlyList<Vector2>> roads, IReadOnlyList<Vector2> spots) =>
        Once("level_thumbnail_" + number, () => LevelThumbnailPainter.Paint("level_thumbnail_" + number, Enum.TryParse<MapLook>(map, out var look) ? look : MapLook.GlassMap, roads, spots));

    /// <summary>A group's icon for a node not bought: the same emblem in greys.</summary>
    public Sprite UpgradeIconGrey(string group) => Once("upgrade_grey_" + group, () => UpgradeIconPainter.Paint(group, grey: true));

    /// <summary>The ring that marks the selected node: gold, with four small points.</summary>
    public Sprite SelectionRing() => Once("selection_ring", () => Icon("ui_selection_ring", c =>
    {
        var center = new Vector2(48, 48);
        c.Ring(center, 42f, 5f, new Color(255, 214, 90), new Stroke(ArtStyle.Ink, 2f));
        foreach (var d in (Vector2[])[new(0, -1), new(1, 0), new(0, 1), new(-1, 0)])
        {
            var tip = center + (d * 47f);
            var side = new Vector2(-d.Y, d.X) * 6f;
            c.Polygon([tip, center + (d * 38f) + side, center + (d * 38f) - side], new Color(255, 214, 90), new Stroke(ArtStyle.Ink, 1.5f));
        }
    }, 96));

    /// <summary>The game's crest: a shield bearing the gate between its two towers.</summary>
    public Sprite Crest() => Once("crest", () => Icon("ui_crest", StationPainter.Crest, 128));

    /// <summary>A page of the tutorial's picture book.</summary>
    public Sprite TutorialPage(int page) => Once("tutorial_" + page, () => _tutorial.Paint(page));

    public static DIFFICUFT? ModeOf(STAR_TYPE type) => type switch
    {
        STAR_TYPE.white => DIFFICUFT.Normal,
        STAR_TYPE.blue => DIFFICUFT.Hard,
        STAR_TYPE.yellow => DIFFICUFT.Nightmate,
        _ => null,
    };

    /// <summary>A mode's star colour in the palette in use.</summary>
    public static Color StarColour(DIFFICUFT mode) => SignalLooks.StarColour(mode, PaletteSetting.CurrentOrDefault);

    /// <summary>Paints a star of <paramref name="mode"/>'s colour (or the dark socket) on <paramref name="c"/>.</summary>
    internal static void DrawStar(Canvas c, Vector2 center, float outer, DIFFICUFT? mode) =>
        DrawStar(c, center, outer, mode, PaletteSetting.CurrentOrDefault);

    /// <summary>A mode's star as it looks in <paramref name="palette"/>, whichever is in use (the palette page shows both).</summary>
    public static Sprite StarIn(DIFFICUFT mode, Palette palette) =>
        Icon($"ui_star_{mode.ToString().ToLowerInvariant()}_{PaletteSetting.Name(palette)}", c => DrawStar(c, new Vector2(32, 34), 29f, mode, palette));

    private static void DrawStar(Canvas c, Vector2 center, float outer, DIFFICUFT? mode, Palette palette)
    {
        var points = UiArt.StarShape(center, outer, outer * 0.45f);
        var ink = new Stroke(ArtStyle.Ink, MathF.Max(2f, outer * 0.1f));
        if (mode is not { } m)
        {
            c.Polygon(points, new Color(62, 56, 70, 230), ink);
            return;
        }

        var colour = SignalLooks.StarColour(m, palette);
        var dark = m == DIFFICUFT.Normal ? new Color(170, 176, 196) : ArtStyle.Dim(colour, 0.45f);
        c.Polygon(points, Paint.Linear(center - new Vector2(0, outer), center + new Vector2(0, outer), ArtStyle.Lit(colour, 0.4f), colour, dark), ink);
        c.Ellipse(center + new Vector2(-outer * 0.17f, -outer * 0.35f), outer * 0.17f, outer * 0.1f, Color.White with { A = 180 }, default, -25f);
        SignalLooks.DrawMark(c, center + new Vector2(0f, outer * 0.06f), outer, SignalLooks.Mark(m, palette));
    }

    private static Sprite PaintStar(DIFFICUFT? mode) =>
        Icon("ui_star_" + (mode?.ToString().ToLowerInvariant() ?? "empty"), c => DrawStar(c, new Vector2(32, 34), 29f, mode));

    internal static Sprite Icon(string name, Action<Canvas> draw, int side = StarSide)
    {
        var image = new PixelImage(name, side, side);
        draw(new Canvas(image));
        image.MarkChanged();
        return new Sprite(name, image);
    }

    /// <summary>Paints again, in place, every picture made so far that shows a mode star: what is on screen changes
    /// with the palette at once.</summary>
    public void RepaintForPalette()
    {
        foreach (var (sprite, paint) in _byPalette)
        {
            var fresh = paint().Image;
            if (fresh.Pixels.Length == sprite.Image.Pixels.Length)
            {
                Array.Copy(fresh.Pixels, sprite.Image.Pixels, fresh.Pixels.Length);
                sprite.Image.MarkChanged();
            }
        }
    }

    private Sprite OnceByPalette(string key, Func<Sprite> paint)
    {
        if (!_made.ContainsKey(key))
        {
            _byPalette.Add((Once(key, paint), paint));
        }

        return _made[key];
    }

    private Sprite Once(string key, Func<Sprite> paint)
    {
        if (!_made.TryGetValue(key, out var sprite))
        {
            sprite = paint();
            _made[key] = sprite;
        }

        return sprite;
    }
}
