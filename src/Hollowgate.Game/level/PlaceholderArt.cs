/*
 * Paints simple sprites pixel by pixel: discs, boxes, walking figures and a whole battlefield
 * ground. Each public method creates a PixelImage, paints it from back to front and wraps it in a
 * Sprite at the shared PixelsPerUnit. Later shapes cover earlier ones, so the order of the paint
 * calls is part of the picture. Ground converts world points through ToPixel, while Walker works
 * on a 64-unit grid scaled to the requested size.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.level;

/// <summary>Plain pictures painted by hand-rolled loops, used by <see cref="BattlefieldLook"/> until the art
/// module draws the real ones.</summary>
internal static class PlaceholderArt
{
    /// <summary>
    /// ToPixel and the sprites share this scale, which keeps painted roads and build spots under
    /// their world positions.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    public static Sprite Disc(string name, int size, Color fill, Color rim, Vector2? pivot = null)
    {
        var image = new PixelImage(name, size, size);
        // The centre lies between pixel indices when the size is even: size 64 gives centre 31.5
        // and radius 32, with fill up to distance 29 and rim from there to 32. Pixels farther out
        // are left unpainted.
        var c = (size - 1) / 2f;
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
                if (d <= r - 3f)
                {
                    image.SetPixel(x, y, fill);
                }
                else if (d <= r)
                {
                    image.SetPixel(x, y, rim);
                }
            }
        }

        return new Sprite(name, image, pivot: pivot, pixelsPerUnit: PixelsPerUnit);
    }

    public static Sprite Box(string name, int width, int height, Color fill, Vector2? pivot = null)
    {
        var image = new PixelImage(name, width, height);
        image.Fill(fill);
        return new Sprite(name, image, pivot: pivot, pixelsPerUnit: PixelsPerUnit);
    }

    /// <summary>A round-bodied walker: a body, a head and two legs placed by <paramref name="step"/> (−1..1).</summary>
    public static Sprite Walker(string name, int size, Color body, float step, bool attack)
    {
        var image = new PixelImage(name, size, size);
        var dark = Color.Lerp(body, Color.Black, 0.45f);
        // Shapes below are laid out on a 64 by 64 grid, so a size of 128 doubles each coordinate
        // and radius.
        var s = size / 64f;
        // The shadow is translucent and goes first, so the legs and body cover it.
        FillEllipse(image, 32 * s, 58 * s, 20 * s, 5 * s, new Color(0, 0, 0, 70));
        // The legs move in opposite directions: step -1 puts them at 22 and 42, step 0 at 26 and
        // 38, and step 1 at 30 and 34.
        FillEllipse(image, (26 + (4 * step)) * s, 50 * s, 5 * s, 8 * s, dark);
        FillEllipse(image, (38 - (4 * step)) * s, 50 * s, 5 * s, 8 * s, dark);
        // The dark ellipse is 2 grid units larger than the body painted over it, which leaves an
        // outline; the head does the same with 1.5.
        FillEllipse(image, 32 * s, 36 * s, 15 * s, 15 * s, dark);
        FillEllipse(image, 32 * s, 36 * s, 13 * s, 13 * s, body);
        FillEllipse(image, 36 * s, 20 * s, 9 * s, 9 * s, dark);
        FillEllipse(image, 36 * s, 20 * s, 7.5f * s, 7.5f * s, Color.Lerp(body, Color.White, 0.25f));
        FillEllipse(image, 40 * s, 19 * s, 2 * s, 2 * s, Color.Black);
        // Attacking moves the arm 8 grid units outward and 8 up, since a smaller y is higher in
        // the image.
        var armX = attack ? 54 : 46;
        FillEllipse(image, armX * s, (attack ? 30 : 38) * s, 5 * s, 4 * s, dark);
        return new Sprite(name, image, pivot: new Vector2(0.5f, 0.9f), pixelsPerUnit: PixelsPerUnit);
    }

    public static Sprite Ground(string name, Color soil, Color road, IReadOnlyList<IReadOnlyList<Vector2>> roads, IReadOnlyList<Vector2> spots)
    {
        // At 100 pixels per unit this covers 18 by 10 world units. ToPixel's offsets of 9 and 5
        // are half of that, so the sizes and offsets must change together.
        const int w = 1800;
        const int h = 1000;
        var image = new PixelImage(name, w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // A repeating speckle computed from the position alone, so the same ground comes
                // out each time. The remainder runs from 0 to 22, which darkens the soil by less
                // than 8 percent.
                var n = ((x * 7) + (y * 13)) % 23 / 23f;
                image.SetPixel(x, y, Color.Lerp(soil, Color.Black, n * 0.08f));
            }
        }

        foreach (var r in roads)
        {
            // Starts at the second point because each step joins a point to the one before it; a
            // road with a single point paints nothing.
            for (var i = 1; i < r.Count; i++)
            {
                StampSegment(image, r[i - 1], r[i], 0.55f, road);
            }
        }

        foreach (var p in spots)
        {
            var c = ToPixel(p);
            FillEllipse(image, c.X, c.Y, 60, 40, Color.Lerp(soil, Color.Black, 0.2f));
        }

        return new Sprite(name, image, pixelsPerUnit: PixelsPerUnit);
    }

    /// <summary>
    /// World y grows upward and image y downward, hence the subtraction. The origin lands on pixel
    /// (900, 500) and world (-9, 5) on pixel (0, 0).
    /// </summary>
    private static Vector2 ToPixel(Vector2 world) => new((world.X + 9f) * PixelsPerUnit, (5f - world.Y) * PixelsPerUnit);

    /// <summary>
    /// Paints the pixels within halfWidth of the line from a to b. The ends come out round, so
    /// consecutive segments meet at a bend without a notch.
    /// </summary>
    private static void StampSegment(PixelImage image, Vector2 a, Vector2 b, float halfWidth, Color color)
    {
        var pa = ToPixel(a);
        var pb = ToPixel(b);
        var r = halfWidth * PixelsPerUnit;
        var minX = (int)(MathF.Min(pa.X, pb.X) - r);
        var maxX = (int)(MathF.Max(pa.X, pb.X) + r);
        var minY = (int)(MathF.Min(pa.Y, pb.Y) - r);
        var maxY = (int)(MathF.Max(pa.Y, pb.Y) + r);
        var ab = pb - pa;
        // The lower limit keeps the division below defined when both points coincide; the segment
        // then becomes a disc.
        var len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        // Only the segment's bounding box is visited, cut to the image so that a road may run past
        // the edge.
        for (var y = Math.Max(0, minY); y <= Math.Min(image.Height - 1, maxY); y++)
        {
            for (var x = Math.Max(0, minX); x <= Math.Min(image.Width - 1, maxX); x++)
            {
                var p = new Vector2(x, y);
                // Finds how far along the segment the nearest point lies. From (900, 500) to
                // (1100, 500), pixel (1000, 540) gives 0.5 and a squared distance of 1600, within
                // 55 squared (3025), so it is painted.
                var t = Math.Clamp(Vector2.Dot(p - pa, ab) / len2, 0f, 1f);
                if (Vector2.DistanceSquared(p, pa + (ab * t)) <= r * r)
                {
                    image.SetPixel(x, y, color);
                }
            }
        }
    }

    /// <summary>
    /// Blends the colour instead of overwriting, which the translucent shadow needs. Both radii
    /// must be above zero because the offsets are divided by them.
    /// </summary>
    private static void FillEllipse(PixelImage image, float cx, float cy, float rx, float ry, Color color)
    {
        for (var y = (int)(cy - ry); y <= (int)(cy + ry); y++)
        {
            for (var x = (int)(cx - rx); x <= (int)(cx + rx); x++)
            {
                var dx = (x - cx) / rx;
                var dy = (y - cy) / ry;
                // With radii 60 and 40, an offset of (30, 20) gives 0.5 and is inside, while the
                // box corner (60, 40) gives 2 and is left out.
                if ((dx * dx) + (dy * dy) <= 1f)
                {
                    image.BlendPixel(x, y, color);
                }
            }
        }
    }
}
