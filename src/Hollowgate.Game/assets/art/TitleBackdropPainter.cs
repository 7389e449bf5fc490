using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The title screen's backdrop: a dusk sky over far mountains, and on the hill in the middle the gate itself, its
/// arch glowing, between dark woods. Painted at half the design size (the screen shows it softly enlarged, which
/// suits a sky); the middle band stays calm so the title and the buttons read over it.
/// </summary>
internal static class TitleBackdropPainter
{
    public const int Width = 640;
    public const int Height = 360;

    public static Sprite Paint()
    {
        var image = new PixelImage("title_backdrop", Width, Height);
        var c = new Canvas(image);
        Sky(c);
        Mountains(c);
        Gate(c);
        Woods(c);
        // A vignette pulls the eye to the middle.
        c.Polygon(Rect(0, 0, Width, Height), Engine.Graphics.Painting.Paint.Radial(new Vector2(Width / 2f, Height * 0.45f), Width * 0.62f, Color.Transparent, new Color(8, 6, 14, 40), new Color(8, 6, 14, 170)));
        image.MarkChanged();
        return new Sprite(image.Name, image);
    }

    private static void Sky(Canvas c)
    {
        c.Polygon(Rect(0, 0, Width, Height), Engine.Graphics.Painting.Paint.Linear(new Vector2(0, 0), new Vector2(0, 250), new Color(26, 30, 66), new Color(112, 64, 98), new Color(246, 154, 86)));
        // A few stars in the dark top, placed by a fixed hash so every run paints the same sky.
        var h = 0x9E3779B9u;
        for (var i = 0; i < 60; i++)
        {
            h = (h * 1664525u) + 1013904223u;
            var x = (h >> 8) % Width;
            h = (h * 1664525u) + 1013904223u;
            var y = (h >> 8) % 120;
            h = (h * 1664525u) + 1013904223u;
            var r = 0.5f + ((h >> 24) / 255f * 0.9f);
            var a = (byte)(200 - (y * 1.3f));
            c.Circle(new Vector2(x, y), r, new Color(255, 246, 226, a));
        }

        // The low sun's glow behind the gate.
        c.Circle(new Vector2(Width / 2f, 236f), 210f, Engine.Graphics.Painting.Paint.Radial(new Vector2(Width / 2f, 236f), 210f, new Color(255, 214, 140, 190), new Color(255, 170, 100, 60), new Color(255, 150, 90, 0)));
    }

    private static void Mountains(Canvas c)
    {
        Vector2[] far = [new(0, 200), new(46, 168), new(92, 184), new(150, 140), new(204, 176), new(250, 158), new(292, 190), new(360, 186), new(410, 150), new(468, 178), new(520, 132), new(584, 170), new(640, 150), new(640, 260), new(0, 260)];
        c.Polygon(far, Engine.Graphics.Painting.Paint.Linear(new Vector2(0, 130), new Vector2(0, 260), new Color(132, 92, 126), new Color(86, 64, 104)));
        // Snow on the tallest peaks, lit from the sun's side.
        c.Polygon([new(150, 140), new(138, 152), new(150, 150), new(160, 156), new(170, 150)], new Color(246, 214, 200, 190));
        c.Polygon([new(520, 132), new(508, 146), new(520, 142), new(530, 148), new(538, 142)], new Color(246, 214, 200, 190));
        Vector2[] near = [new(0, 226), new(70, 204), new(130, 222), new(200, 196), new(262, 216), new(320, 206), new(380, 218), new(450, 194), new(520, 214), new(590, 200), new(640, 214), new(640, 290), new(0, 290)];
        c.Polygon(near, Engine.Graphics.Painting.Paint.Linear(new Vector2(0, 190), new Vector2(0, 290), new Color(74, 60, 92), new Color(44, 40, 66)));
    }

    private static void Gate(Canvas c)
    {
        var stone = new Color(58, 48, 70);
        var lit = new Color(150, 104, 100);
        // The hill the gate stands on.
        c.Ellipse(new Vector2(Width / 2f, 292f), 230f, 62f, Engine.Graphics.Painting.Paint.Linear(new Vector2(0, 232), new Vector2(0, 300), new Color(54, 62, 62), new Color(28, 34, 38)));
        // The arch's glow, then the wall with the opening, then the two towers.
        c.Feather = 10f;
        c.Ellipse(new Vector2(320f, 226f), 34f, 40f, new Color(255, 196, 110, 150));
        c.Feather = 1f;
        c.Polygon(Rect(282, 190, 76, 56), stone);
        c.RoundedRect(new Vector2(320f, 232f), new Vector2(17f, 24f), 16f, Engine.Graphics.Painting.Paint.Linear(new Vector2(0, 210), new Vector2(0, 256), new Color(255, 226, 150), new Color(236, 140, 64)));
        // The gate's bars across the glow.
        for (var x = 308; x <= 332; x += 8)
        {
            c.Line(new Vector2(x, 212), new Vector2(x, 256), 1.6f, new Color(58, 34, 30, 220));
        }

        foreach (var left in new[] { 262f, 346f })
        {
            c.Polygon(Rect(left, 160, 32, 90), Engine.Graphics.Painting.Paint.Linear(new Vector2(left, 0), new Vector2(left + 32, 0), lit, stone, ArtStyle.Dim(stone, 0.3f)));
            for (var k = 0; k < 3; k++)
            {
                c.Polygon(Rect(left + (k * 12f), 152, 8, 9), stone);
            }

            c.Polygon(Rect(left + 12f, 180, 7, 11), new Color(255, 200, 120, 230));
        }

        // A banner on the left tower, the one bit of colour on the wall.
        c.Line(new Vector2(278, 152), new Vector2(278, 137), 1.5f, new Color(40, 30, 34));
        c.Polygon([new(279, 137), new(297, 141), new(279, 147)], new Color(204, 62, 48));
    }

    private static void Woods(Canvas c)
    {
        var dark = new Color(22, 30, 32);
        c.Polygon([new(0, 268), new(120, 258), new(230, 280), new(320, 300), new(410, 282), new(520, 258), new(640, 266), new(640, 360), new(0, 360)], Engine.Graphics.Painting.Paint.Linear(new Vector2(0, 260), new Vector2(0, 360), new Color(30, 40, 40), new Color(14, 16, 22)));
        // Fir trees along both sides, taller towards the edges, leaving the middle open.
        for (var i = 0; i < 26; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var k = i / 2;
            var x = (Width / 2f) + (side * (150f + (k * 15f) + ((i * 37) % 11)));
            var ground = 276f + ((i * 13) % 16);
            var height = 44f + (k * 4f) + ((i * 29) % 14);
            var half = height * 0.3f;
            c.Polygon([new(x, ground - height), new(x + half, ground), new(x - half, ground)], Engine.Graphics.Painting.Paint.Linear(new Vector2(x - half, 0), new Vector2(x + half, 0), new Color(40, 54, 50), dark));
        }
    }

    private static Vector2[] Rect(float x, float y, float w, float h) => [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];
}
