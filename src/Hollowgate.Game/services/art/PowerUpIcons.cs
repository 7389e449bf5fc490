/*
 * Paints a round badge for each power-up value in code and keeps the results as sprites. The first
 * call to For runs PaintIcon over the whole enumeration and stores the array, and later calls only
 * index into it. PaintIcon works from back to front: a rim and face in the power-up's colours,
 * then its symbol, then a gloss across the top.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.services.art;

/// <summary>The five power-ups' round badges (shop, check-in, encyclopedia), painted once and kept.</summary>
public static class PowerUpIcons
{
    /// <summary>
    /// The drawing coordinates below are fixed numbers for a 96-pixel square centred on (48, 48),
    /// so changing this alone resizes the image without scaling the picture.
    /// </summary>
    public const int Side = 96;

    /// <summary>
    /// Enum.GetValues sorts by value and includes Null, so an entry's index equals its enum value
    /// only while the values run from 0 without gaps; For relies on that.
    /// </summary>
    private static readonly Lazy<Sprite[]> s_icons = new(() => [.. Enum.GetValues<POWER_UP>().Select(PaintIcon)]);

    /// <summary>The five power-ups, without the enumeration's closing "Null".</summary>
    public static IEnumerable<POWER_UP> All => Enum.GetValues<POWER_UP>().Where(p => p != POWER_UP.Null);

    /// <summary>
    /// Out-of-range values are clamped instead of throwing: -1 yields the first icon, and anything
    /// past the end yields the last.
    /// </summary>
    public static Sprite For(POWER_UP skill) => s_icons.Value[Math.Clamp((int)skill, 0, s_icons.Value.Length - 1)];

    private static Sprite PaintIcon(POWER_UP skill)
    {
        var name = "powerup_" + skill;
        var image = new PixelImage(name, Side, Side);
        var c = new Canvas(image);
        var center = new Vector2(48, 48);
        var (rim, face) = skill switch
        {
            POWER_UP.guardian => (new Color(176, 132, 60), new Color(86, 120, 170)),
            POWER_UP.freeze => (new Color(120, 180, 220), new Color(40, 92, 150)),
            POWER_UP.fire_of_lord => (new Color(230, 150, 50), new Color(150, 40, 30)),
            POWER_UP.mine_on_road => (new Color(150, 140, 120), new Color(70, 62, 56)),
            _ => (new Color(120, 190, 80), new Color(60, 90, 40)),
        };
        c.Circle(center, 44f, ArtStyle.Shaded(center, 44f, rim), new Stroke(ArtStyle.Ink, 3.5f));
        // Radius 35 over the rim's 44 leaves a ring 9 pixels wide showing.
        c.Circle(center, 35f, ArtStyle.Shaded(center, 35f, face), new Stroke(ArtStyle.Dim(rim, 0.5f), 2f));
        var ink = new Stroke(ArtStyle.Ink, 2.5f);
        switch (skill)
        {
            case POWER_UP.guardian:
                // A shield with a cross.
                Vector2[] shield = [new(30, 28), new(66, 28), new(64, 54), new(48, 72), new(32, 54)];
                c.Polygon(shield, ArtStyle.Vertical(new Vector2(0, 28), new Vector2(0, 72), new Color(220, 220, 228)), ink);
                c.Line(new Vector2(48, 32), new Vector2(48, 66), 6f, new Color(196, 46, 40));
                c.Line(new Vector2(34, 44), new Vector2(62, 44), 6f, new Color(196, 46, 40));
                break;
            case POWER_UP.freeze:
                // Each line runs through the centre both ways, so three at 0, 60 and 120 degrees
                // make six arms.
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.PI / 3f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 26f;
                    c.Line(center - d, center + d, 5f, new Color(236, 248, 255), new Stroke(new Color(30, 70, 120), 1.5f));
                }

                c.Circle(center, 7f, new Color(236, 248, 255));
                break;
            case POWER_UP.fire_of_lord:
                Vector2[] flame = [new(48, 18), new(62, 40), new(66, 58), new(56, 72), new(40, 72), new(30, 58), new(34, 40), new(42, 46)];
                c.Polygon(flame, Paint.Linear(new Vector2(0, 18), new Vector2(0, 72), new Color(255, 236, 120), new Color(250, 150, 40), new Color(210, 60, 30)), ink);
                c.Ellipse(new Vector2(48, 60), 7f, 10f, new Color(255, 246, 190));
                break;
            case POWER_UP.mine_on_road:
                c.Circle(new Vector2(48, 52), 20f, ArtStyle.Shaded(new Vector2(48, 52), 20f, new Color(60, 60, 66)), ink);
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.PI / 3f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // Spikes start at 18, inside the body's radius of 20, so no gap shows at its
                    // edge, and end 7 pixels beyond it.
                    c.Line(new Vector2(48, 52) + (d * 18f), new Vector2(48, 52) + (d * 27f), 4f, new Color(90, 90, 96), ink);
                }

                c.Circle(new Vector2(48, 52), 6f, new Color(236, 70, 50));
                break;
            // Null lands here too, as does any member without its own case.
            default:
                // A flask of venom.
                c.RoundedRect(new Vector2(48, 30), new Vector2(7f, 9f), 2f, new Color(200, 210, 200), ink);
                c.Circle(new Vector2(48, 56), 19f, Paint.Linear(new Vector2(0, 38), new Vector2(0, 75), new Color(170, 240, 90), new Color(70, 150, 40)), ink);
                c.Circle(new Vector2(42, 52), 4f, new Color(230, 255, 200, 200));
                c.Circle(new Vector2(53, 60), 3f, new Color(230, 255, 200, 160));
                break;
        }

        // Drawn after the switch so that the translucent gloss lies over the symbol as well.
        c.Ellipse(new Vector2(32, 26), 10f, 5f, Color.White with { A = 90 }, default, -35f);
        image.MarkChanged();
        return new Sprite(name, image);
    }
}
