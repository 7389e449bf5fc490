/*
 * Draws map station pictures, a signboard and a shield crest in pixels, with y running down from
 * the top-left corner. Paint and Locked share Plinth for the round stone and then lay stars or a
 * padlock over it, at positions that depend on its centre at y 58. These sprites and the board are
 * painted at once when their method is called, and each call makes a new picture. Padlock and
 * Crest instead draw on a canvas the caller owns, and leave MarkChanged to that caller.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// A level's station on the map: a round stone plinth ringed in the mode's colour (green for Normal, blue for
/// Hard, crimson for Nightmare), its stars on an arc across the bottom; the locked stone with its padlock; and the
/// you-are-here board.
/// </summary>
internal static class StationPainter
{
    private const int Side = MenuArt.StationSide;

    public static Color RingColour(DIFFICUFT mode) => mode switch
    {
        DIFFICUFT.Hard => new Color(58, 112, 204),
        DIFFICUFT.Nightmate => new Color(176, 44, 58),
        _ => new Color(96, 160, 64),
    };

    public static Sprite Paint(MenuArt art, DIFFICUFT mode, int stars)
    {
        _ = art;
        var image = new PixelImage($"station_{mode.ToString().ToLowerInvariant()}_{stars}", Side, Side);
        var c = new Canvas(image);
        Plinth(c, RingColour(mode), new Color(226, 208, 170));
        // Three star sockets on an arc across the lower rim, won ones lit in the mode's colour.
        for (var i = 0; i < 3; i++)
        {
            // The offsets are -30, 0 and 30 pixels from the middle, with the middle star 6 pixels
            // lower to follow the stone's curved rim.
            var at = new Vector2(Side / 2f + ((i - 1) * 30f), i == 1 ? 104f : 98f);
            // With 2 stars, sockets 0 and 1 are lit and socket 2 gets null, which stands for
            // unlit. A count of 0 or less lights none, and one above 3 lights the same three.
            MenuArt.DrawStar(c, at, i == 1 ? 17f : 15f, i < stars ? mode : null);
        }

        image.MarkChanged();
        return new Sprite(image.Name, image);
    }

    public static Sprite Locked()
    {
        var image = new PixelImage("station_locked", Side, Side);
        var c = new Canvas(image);
        Plinth(c, new Color(104, 100, 106), new Color(150, 146, 150));
        // The same centre as the plinth's, so the padlock sits in the middle of the face; moving
        // one means moving the other.
        Padlock(c, new Vector2(Side / 2f, 58f), 1.1f);
        image.MarkChanged();
        return new Sprite(image.Name, image);
    }

    /// <summary>A padlock centred on <paramref name="at"/>, about 44 px tall at scale 1.</summary>
    public static void Padlock(Canvas c, Vector2 at, float scale)
    {
        // The outline keeps its 3 pixels at every scale, while offsets and sizes are multiplied.
        var ink = new Stroke(ArtStyle.Ink, 3f);
        var steel = new Color(180, 184, 196);
        // The shackle goes first so that the body, drawn next, hides the lower part of the ring.
        c.Ring(at + (new Vector2(0, -10) * scale), 11f * scale, 5f * scale, steel, ink);
        var gold = new Color(222, 170, 58);
        c.RoundedRect(at + (new Vector2(0, 6) * scale), new Vector2(17, 13) * scale, 5f * scale, ArtStyle.Vertical(at - new Vector2(0, 8 * scale), at + new Vector2(0, 20 * scale), gold), ink);
        c.Circle(at + (new Vector2(0, 4) * scale), 3.5f * scale, ArtStyle.Ink);
        c.Line(at + (new Vector2(0, 5) * scale), at + (new Vector2(0, 12) * scale), 2.6f * scale, ArtStyle.Ink);
    }

    public static Sprite Board()
    {
        const int w = 120;
        const int h = 110;
        var image = new PixelImage("board_you_are_here", w, h);
        var c = new Canvas(image);
        var ink = new Stroke(ArtStyle.Ink, 3f);
        var wood = new Color(150, 96, 54);
        // The post starts at y 50, behind the sign that reaches down to 66, so no gap shows
        // between them.
        c.Line(new Vector2(w / 2f, 50), new Vector2(w / 2f, h - 4), 7f, ArtStyle.Dim(wood, 0.2f), ink);
        c.RoundedRect(new Vector2(w / 2f, 38), new Vector2(50, 28), 9f, ArtStyle.Vertical(new Vector2(0, 10), new Vector2(0, 66), wood), ink);
        c.RoundedRect(new Vector2(w / 2f, 38), new Vector2(42, 20), 6f, new Color(246, 228, 186));
        // A red pennant over the sign.
        c.Polygon([new(w / 2f + 30, 4), new(w / 2f + 52, 11), new(w / 2f + 30, 18)], new Color(214, 58, 48), new Stroke(ArtStyle.Ink, 2f));
        c.Line(new Vector2(w / 2f + 30, 2), new Vector2(w / 2f + 30, 14), 2.5f, ArtStyle.Ink);
        image.MarkChanged();
        return new Sprite(image.Name, image);
    }

    /// <summary>
    /// The points are fixed and reach x 114 and y 120, so a smaller canvas would cut the shield.
    /// </summary>
    public static void Crest(Canvas c)
    {
        var ink = new Stroke(ArtStyle.Ink, 3.5f);
        Vector2[] shield = [new(14, 10), new(114, 10), new(112, 64), new(64, 120), new(16, 64)];
        ArtStyle.GroundShadow(c, new Vector2(68, 70), 50f, 54f, 6f, 90);
        var red = new Color(150, 44, 48);
        c.Polygon(shield, ArtStyle.Vertical(new Vector2(0, 10), new Vector2(0, 120), red), ink);
        Vector2[] inner = [new(24, 18), new(104, 18), new(102, 62), new(64, 108), new(26, 62)];
        // Paint needs its full name here, because in this class the short name means the method
        // above.
        c.Polygon(inner, Engine.Graphics.Painting.Paint.Linear(new Vector2(0, 18), new Vector2(0, 108), new Color(70, 60, 110), new Color(226, 130, 86)), new Stroke(new Color(236, 196, 110), 3f));
        var stone = new Color(160, 150, 160);
        c.RoundedRect(new Vector2(44, 60), new Vector2(9, 24), 2f, stone, new Stroke(ArtStyle.Ink, 2f));
        c.RoundedRect(new Vector2(84, 60), new Vector2(9, 24), 2f, stone, new Stroke(ArtStyle.Ink, 2f));
        c.RoundedRect(new Vector2(64, 68), new Vector2(16, 16), 2f, ArtStyle.Dim(stone, 0.1f), new Stroke(ArtStyle.Ink, 2f));
        c.Ellipse(new Vector2(64, 74), 8f, 10f, new Color(255, 210, 120), new Stroke(ArtStyle.Ink, 1.5f));
        c.Polygon([new(33, 37), new(44, 24), new(55, 37)], new Color(200, 60, 54), new Stroke(ArtStyle.Ink, 1.5f));
        c.Polygon([new(73, 37), new(84, 24), new(95, 37)], new Color(200, 60, 54), new Stroke(ArtStyle.Ink, 1.5f));
    }

    private static void Plinth(Canvas c, Color ring, Color face)
    {
        var center = new Vector2(Side / 2f, 58f);
        ArtStyle.GroundShadow(c, new Vector2(Side / 2f, 96f), 50f, 16f, 6f, 120);
        var ink = new Stroke(ArtStyle.Ink, 3.5f);
        // The stone's side, then its top ringed in the mode's colour.
        c.Ellipse(center + new Vector2(0, 10), 50f, 42f, ArtStyle.Dim(ring, 0.45f), ink);
        // Sits 10 pixels above the side's ellipse, leaving a dark crescent below as the stone's
        // thickness.
        c.Ellipse(center, 50f, 42f, ArtStyle.Shaded(center, 50f, ring), ink);
        // The face is 12 pixels narrower and 11 shorter on each side than the top, and what stays
        // uncovered is the coloured ring.
        c.Ellipse(center, 38f, 31f, Engine.Graphics.Painting.Paint.Radial(center - new Vector2(10, 12), 60f, ArtStyle.Lit(face, 0.3f), face, ArtStyle.Dim(face, 0.25f)), new Stroke(ArtStyle.Dim(ring, 0.4f), 2.5f));
        c.Ellipse(center + new Vector2(-16, -20), 12f, 5f, Color.White with { A = 110 }, default, -20f);
    }
}
