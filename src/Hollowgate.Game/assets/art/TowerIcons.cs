using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.assets.art;

/// <summary>A tower kind's picture for the shop, the encyclopedia and the tower board: the configuration's icon when
/// it carries one, else the attacking kinds' own painted tower at that level, else (the barracks) a stone keep in
/// the kind's colours, painted once and kept.</summary>
public static class TowerIcons
{
    public const int Side = 96;

    private static readonly Lazy<Sprite[]> s_icons = new(() => [.. Enum.GetValues<TOWER>().Select(PaintIcon)]);

    /// <summary>Paints every kind's icon now (a start-up does it on another core for the shop's cards; the painters
    /// keep what they paint, and a use meanwhile waits for it or paints its own under their lock).</summary>
    public static void Prepare()
    {
        foreach (var kind in Enum.GetValues<TOWER>())
        {
            _ = For(null, kind);
        }
    }

    public static Sprite For(TowerData? data, TOWER kind, TOWER_LEVEL level = TOWER_LEVEL.level_1) =>
        data?.sprIcon ?? (kind is TOWER.tower_soldier or TOWER.soldier
            ? s_icons.Value[Math.Clamp((int)kind, 0, s_icons.Value.Length - 1)]
            : assets.looks.TowerLook.Body(kind, level));

    private static Sprite PaintIcon(TOWER kind)
    {
        var name = "tower_icon_" + kind;
        var image = new PixelImage(name, Side, Side);
        var c = new Canvas(image);
        var roof = kind switch
        {
            TOWER.tower_magic => new Color(120, 70, 190),
            TOWER.tower_archer => new Color(60, 140, 70),
            TOWER.tower_cannonner => new Color(90, 90, 100),
            TOWER.tower_gunmen => new Color(170, 60, 50),
            TOWER.tower_poison => new Color(110, 170, 50),
            TOWER.tower_rocket_laucher => new Color(210, 120, 40),
            TOWER.tower_thunder => new Color(60, 120, 200),
            _ => new Color(150, 120, 90),
        };
        var ink = new Stroke(ArtStyle.Ink, 3f);
        var stone = new Color(176, 164, 146);
        ArtStyle.GroundShadow(c, new Vector2(48, 86), 30f, 6f, 4f, 90);
        c.RoundedRect(new Vector2(48, 62), new Vector2(22f, 24f), 3f, ArtStyle.Vertical(new Vector2(0, 38), new Vector2(0, 86), stone), ink);
        for (var i = 0; i < 3; i++)
        {
            c.Line(new Vector2(27, 50 + (i * 11)), new Vector2(69, 50 + (i * 11)), 1.5f, ArtStyle.Dim(stone, 0.3f));
        }

        c.RoundedRect(new Vector2(48, 70), new Vector2(7f, 12f), 5f, new Color(70, 46, 30), new Stroke(ArtStyle.Ink, 2f));
        Vector2[] cone = [new(18, 40), new(78, 40), new(48, 8)];
        c.Polygon(cone, Paint.Linear(new Vector2(18, 0), new Vector2(78, 0), ArtStyle.Lit(roof, 0.3f), roof, ArtStyle.Dim(roof, 0.35f)), ink);
        c.Circle(new Vector2(48, 30), 8f, ArtStyle.Shaded(new Vector2(48, 30), 8f, new Color(250, 220, 120)), new Stroke(ArtStyle.Ink, 2f));
        image.MarkChanged();
        return new Sprite(name, image);
    }
}
