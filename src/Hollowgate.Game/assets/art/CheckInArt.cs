using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>The calendar's own pictures: the claimed tick and the red mark of the week with the next gift.</summary>
public static class CheckInArt
{
    public const string DayStyle = "day";

    private static readonly Lazy<Sprite> s_tick = new(() => Paint("checkin_tick", c =>
    {
        c.Circle(new Vector2(32, 32), 27f, new Color(40, 30, 24, 110));
        Vector2[] check = [new(14, 32), new(27, 46), new(51, 18)];
        c.Path(check, 10f, new Color(120, 220, 90), new Stroke(ArtStyle.Ink, 3f));
    }));

    private static readonly Lazy<Sprite> s_redMark = new(() => Paint("checkin_red_mark", c =>
    {
        c.Circle(new Vector2(32, 32), 26f, ArtStyle.Shaded(new Vector2(32, 32), 26f, new Color(222, 44, 40)), new Stroke(ArtStyle.Ink, 3f));
        c.RoundedRect(new Vector2(32, 26), new Vector2(4f, 11f), 3f, Color.White);
        c.Circle(new Vector2(32, 46), 4.5f, Color.White);
    }));

    private static readonly Lazy<Sprite> s_glow = new(() =>
    {
        var image = new PixelImage("checkin_glow", 64, 96);
        var c = new Canvas(image);
        // A closed path round the edge: the middle stays clear for the day's own face.
        Vector2[] edge = [new(8, 3), new(56, 3), new(61, 8), new(61, 88), new(56, 93), new(8, 93), new(3, 88), new(3, 8), new(8, 3)];
        c.Path(edge, 4.5f, new Color(255, 196, 50, 240));
        c.Path(edge, 1.5f, new Color(255, 240, 170, 255));
        image.MarkChanged();
        return new Sprite("checkin_glow", image);
    });

    public static Sprite Tick => s_tick.Value;

    /// <summary>The gold edge round the next gift's day.</summary>
    public static Sprite Glow => s_glow.Value;

    public static Sprite RedMark => s_redMark.Value;

    private static Sprite Paint(string name, Action<Canvas> draw)
    {
        var image = new PixelImage(name, 64, 64);
        draw(new Canvas(image));
        image.MarkChanged();
        return new Sprite(name, image);
    }
}
