using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The application's icon: the keep at a road's end on a dusk-blue badge with a gold rim, under a pale moon on a
/// green rise. Painted at each size it is asked for (not scaled down from one), so the small ones stay sharp.
/// </summary>
public static class IconPainter
{
    /// <summary>The sizes a desktop asks for: title bars and lists (16 to 48), docks and menus (64 to 256).</summary>
    public static IReadOnlyList<int> Sizes => [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The size the window's own icon is given.</summary>
    public const int WindowSize = 64;

    // The badge in units of half the picture's side, the picture's centre at the origin.
    public const float BadgeHalf = 0.94f;
    public const float BadgeCorner = 0.26f;

    public static PixelImage Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);
        var image = new PixelImage($"icon_{size}", size, size);
        var half = size / 2f;
        var c = new Canvas(image).Place(new Vector2(half, half), half, yUp: true);
        c.Feather = MathF.Max(0.6f, size / 128f);

        c.RoundedRect(Vector2.Zero, new Vector2(BadgeHalf), BadgeCorner,
            Engine.Graphics.Painting.Paint.Linear(new Vector2(0f, BadgeHalf), new Vector2(0f, -BadgeHalf), new Color(26, 34, 78), new Color(64, 58, 116), new Color(150, 92, 110)));

        c.Circle(new Vector2(-0.6f, 0.58f), 0.28f, Engine.Graphics.Painting.Paint.Radial(new Vector2(-0.6f, 0.58f), 0.28f, new Color(250, 238, 190, 90), new Color(250, 238, 190, 0)));
        c.Circle(new Vector2(-0.6f, 0.58f), 0.14f, new Color(250, 240, 196));

        // The rise the keep stands on; the rim trims it.
        c.Ellipse(new Vector2(0f, -0.8f), BadgeHalf, 0.3f, Engine.Graphics.Painting.Paint.Linear(new Vector2(0f, -0.5f), new Vector2(0f, -1f), new Color(96, 150, 72), new Color(52, 96, 50)));

        // The keep's frame is 4.25 units tall from its base; it stands on the rise.
        var keepScale = half * 0.36f;
        c.Place(new Vector2(half, half + (0.7f * half)), keepScale, yUp: true);
        GatePainter.Draw(c, MapLook.GlassMap);
        Rim(c, half);
        image.MarkChanged();
        return image;
    }

    /// <summary>Trims everything to the badge's rounded square and lays the gold rim along its edge, with smooth
    /// edges: the rise and the keep's shadow may reach past it.</summary>
    private static void Rim(Canvas c, float half)
    {
        var image = c.Image;
        var rim = new Color(222, 178, 84);
        var rimPx = MathF.Max(1.6f, 0.05f * half);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var p = new Vector2((x + 0.5f - half) / half, (half - y - 0.5f) / half);
                var edge = BadgeDistance(p) * half;
                var i = ((y * image.Width) + x) * 4;
                var keep = Math.Clamp(0.5f - edge, 0f, 1f);
                if (keep <= 0f)
                {
                    image.Pixels[i + 3] = 0;
                    continue;
                }

                c.Blend(x, y, rim, Math.Clamp(edge + rimPx + 0.5f, 0f, 1f));
                image.Pixels[i + 3] = (byte)MathF.Round(image.Pixels[i + 3] * keep);
            }
        }
    }

    /// <summary>Signed distance from the badge's edge, in units of half the picture's side; negative inside.</summary>
    public static float BadgeDistance(Vector2 p)
    {
        var q = Vector2.Abs(p) - new Vector2(BadgeHalf - BadgeCorner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - BadgeCorner;
    }
}
