/*
 * Builds a badge picture for an upgrade group straight into pixels. Paint takes the disc colour
 * from Tint, lays shadow, disc and ring, passes the same canvas and centre to Emblem, and for the
 * grey variant runs Desaturate over the result. The painting happens during the call and nothing
 * is kept here, so calling again paints a new picture. Tint and Emblem switch on the group string
 * separately, so a new group needs a case in both.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The icons of the upgrade tree's groups: a round badge in the group's colour with its emblem (a bow, a bolt, a
/// musket, a staff, a flask, a rocket, a cannon ball, a shield for the soldiers, a boot for the enemies, a skull for
/// the bosses, a star burst for the power-ups, a hammer for all towers).
/// </summary>
internal static class UpgradeIconPainter
{
    public const int Side = 96;

    /// <summary>
    /// Matching is exact and case-sensitive, so the keys must stay spelled as they are here and in
    /// Emblem. An unlisted group gets the gold of the last arm, which pairs with the hammer in
    /// Emblem's default case.
    /// </summary>
    public static Color Tint(string group) => group switch
    {
        "Skill" => new Color(214, 96, 44),
        "Reinforcement" => new Color(70, 130, 190),
        "Enemy" => new Color(120, 90, 150),
        "Boss" => new Color(150, 40, 50),
        "TowerArcher" => new Color(90, 150, 60),
        "TowerThunder" => new Color(90, 110, 200),
        "TowerGunmen" => new Color(150, 110, 60),
        "TowerMagic" => new Color(150, 70, 180),
        "TowerPoison" => new Color(70, 150, 90),
        "TowerRocketLaucher" => new Color(190, 90, 50),
        "TowerCannonner" => new Color(100, 100, 110),
        _ => new Color(190, 150, 60),
    };

    /// <summary>
    /// Layers go from back to front, since each shape covers the ones before it. The grey flag also
    /// changes the name prefix, so "Skill" gives upgrade_skill or upgrade_grey_skill and the two
    /// variants never share a name.
    /// </summary>
    public static Sprite Paint(string group, bool grey = false)
    {
        var image = new PixelImage((grey ? "upgrade_grey_" : "upgrade_") + group.ToLowerInvariant(), Side, Side);
        var c = new Canvas(image);
        // Works out at (48, 46). The 2 px lift leaves room below for the shadow, which is shifted
        // by (3, 4) and reaches y = 90 before its feather, in a picture 96 high.
        var center = new Vector2(Side / 2f, Side / 2f - 2f);
        var tint = Tint(group);
        ArtStyle.RoundShadow(c, center + new Vector2(3, 4), 40f, 5f, 110);
        c.Circle(center, 40f, ArtStyle.Shaded(center, 40f, tint), new Stroke(ArtStyle.Ink, 3.5f));
        c.Ring(center, 33f, 3f, ArtStyle.Lit(tint, 0.35f));
        Emblem(c, group, center);
        if (grey)
        {
            // Has to follow the emblem, because it rewrites only what is already painted; anything
            // drawn later would keep its colour.
            Desaturate(image);
        }

        image.MarkChanged();
        return new Sprite(image.Name, image);
    }

    /// <summary>Greys the picture and darkens it a little: a node still to buy.</summary>
    private static void Desaturate(PixelImage image)
    {
        var px = image.Pixels;
        // Four bytes per pixel; the fourth is left alone, so the badge keeps its soft edges.
        for (var i = 0; i < px.Length; i += 4)
        {
            // Weighted brightness cut to three quarters: white (255, 255, 255) gives 191, and the
            // 8 added to blue below turns it into a cool (191, 191, 199).
            var y = (byte)(((px[i] * 0.3f) + (px[i + 1] * 0.59f) + (px[i + 2] * 0.11f)) * 0.75f);
            px[i] = y;
            px[i + 1] = y;
            px[i + 2] = (byte)Math.Min(255, y + 8);
        }
    }

    /// <summary>
    /// Points are pixel offsets from o with y growing downward. They stay within about 31 px of o,
    /// so the emblem sits inside the ring of radius 33 that Paint has already drawn.
    /// </summary>
    private static void Emblem(Canvas c, string group, Vector2 o)
    {
        var ink = new Stroke(ArtStyle.Ink, 2.5f);
        var cream = new Color(252, 242, 220);
        switch (group)
        {
            case "Skill":
                c.Polygon(UiArt.StarShape(o, 24f, 10f), new Color(255, 214, 90), ink);
                c.Circle(o, 6f, new Color(255, 120, 40));
                break;
            case "Reinforcement":
                c.Polygon([o + new Vector2(-18, -20), o + new Vector2(18, -20), o + new Vector2(16, 4), o + new Vector2(0, 24), o + new Vector2(-16, 4)], cream, ink);
                // The cross repeats the blue Tint returns for this group, so it looks cut through
                // to the disc; change both together.
                c.Line(o + new Vector2(0, -16), o + new Vector2(0, 18), 4f, new Color(70, 130, 190));
                c.Line(o + new Vector2(-13, -4), o + new Vector2(13, -4), 4f, new Color(70, 130, 190));
                break;
            case "Enemy":
                // An hourglass: the enemies take longer.
                c.Polygon([o + new Vector2(-15, -22), o + new Vector2(15, -22), o + new Vector2(2, 0), o + new Vector2(15, 22), o + new Vector2(-15, 22), o + new Vector2(-2, 0)], new Color(236, 226, 200), ink);
                // The sand has to fit the sloping glass: at y = -12 the glass is about 9 px wide
                // on either side of the middle and the sand 8.
                c.Polygon([o + new Vector2(-8, -12), o + new Vector2(8, -12), o + new Vector2(0, -3)], new Color(222, 180, 90));
                c.Polygon([o + new Vector2(0, 8), o + new Vector2(11, 19), o + new Vector2(-11, 19)], new Color(222, 180, 90));
                // The end bars come last to cover the flat ends of the glass at y = -22 and 22.
                c.Line(o + new Vector2(-19, -23), o + new Vector2(19, -23), 4f, new Color(120, 80, 50), ink);
                c.Line(o + new Vector2(-19, 23), o + new Vector2(19, 23), 4f, new Color(120, 80, 50), ink);
                break;
            case "Boss":
                c.Circle(o + new Vector2(0, -4), 18f, cream, ink);
                // The jaw starts at y = 10 while the cranium ends at 14, so the overlap joins them
                // without a gap.
                c.RoundedRect(o + new Vector2(0, 16), new Vector2(11, 6), 3f, cream, ink);
                c.Circle(o + new Vector2(-7, -5), 5f, ArtStyle.Ink);
                c.Circle(o + new Vector2(7, -5), 5f, ArtStyle.Ink);
                break;
            case "TowerArcher":
                c.Path([o + new Vector2(-8, -24), o + new Vector2(8, 0), o + new Vector2(-8, 24)], 4f, new Color(140, 90, 50), default, smooth: true);
                // The string shares its end points with the bow's path above; move them together.
                c.Line(o + new Vector2(-8, -24), o + new Vector2(-8, 24), 1.5f, cream);
                c.Line(o + new Vector2(-20, 0), o + new Vector2(22, 0), 3f, cream, ink);
                c.Polygon([o + new Vector2(22, -6), o + new Vector2(30, 0), o + new Vector2(22, 6)], cream, ink);
                break;
            case "TowerThunder":
                c.Polygon([o + new Vector2(6, -26), o + new Vector2(-14, 4), o + new Vector2(0, 4), o + new Vector2(-6, 26), o + new Vector2(14, -6), o + new Vector2(0, -6)], new Color(255, 232, 90), ink);
                break;
            case "TowerGunmen":
                c.Line(o + new Vector2(-22, 12), o + new Vector2(20, -14), 7f, new Color(110, 80, 50), ink);
                c.Line(o + new Vector2(0, 0), o + new Vector2(26, -16), 4f, new Color(170, 170, 180), ink);
                break;
            case "TowerMagic":
                c.Line(o + new Vector2(-14, 22), o + new Vector2(8, -8), 5f, new Color(130, 90, 60), ink);
                // Drawn after the staff, whose tip lies about 4.5 px from the orb's centre and so
                // disappears under its 10 px radius.
                c.Circle(o + new Vector2(10, -12), 10f, ArtStyle.Shaded(o + new Vector2(10, -12), 10f, new Color(200, 140, 255)), ink);
                break;
            case "TowerPoison":
                c.RoundedRect(o + new Vector2(0, 8), new Vector2(17, 15), 10f, new Color(120, 220, 100), ink);
                // The neck runs down to y = -4, 3 px into the body that starts at -7, which keeps
                // the flask in one piece.
                c.RoundedRect(o + new Vector2(0, -14), new Vector2(6, 10), 2f, cream, ink);
                break;
            case "TowerRocketLaucher":
                c.RoundedRect(o, new Vector2(8, 22), 8f, cream, ink, 35f);
                c.Polygon([o + new Vector2(-10, 22), o + new Vector2(-22, 14), o + new Vector2(-4, 10)], new Color(214, 60, 48), ink);
                break;
            case "TowerCannonner":
                c.Circle(o + new Vector2(0, 4), 17f, ArtStyle.Shaded(o + new Vector2(0, 4), 17f, new Color(60, 60, 70)), ink);
                // The fuse starts about 16 px from the ball's centre, just inside its 17 px
                // radius, so it appears attached.
                c.Line(o + new Vector2(8, -10), o + new Vector2(16, -22), 3f, new Color(255, 180, 80));
                break;
            default:
                c.Line(o + new Vector2(-16, 18), o + new Vector2(8, -6), 6f, new Color(140, 96, 56), ink);
                c.RoundedRect(o + new Vector2(10, -10), new Vector2(15, 8), 3f, new Color(180, 184, 196), ink, -45f);
                break;
        }
    }
}
