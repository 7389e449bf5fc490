using System.Numerics;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>
/// Anti-aliased painting on a <see cref="PixelImage"/>. Coordinates are canvas units: a point p lands on pixel
/// <see cref="Origin"/> + p × <see cref="Scale"/>, with y upward when <see cref="YUp"/> (world-like drawing) and
/// downward otherwise. Sizes (radii, widths, strokes) are in canvas units too. Nothing is allocated per pixel.
/// </summary>
public sealed class Canvas
{
    public Canvas(PixelImage image)
    {
        Image = image;
    }

    public PixelImage Image { get; }

    /// <summary>The pixel that canvas point (0, 0) lands on.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; set; } = 1f;

    public bool YUp { get; set; }

    /// <summary>How paint combines with the picture, for every call until changed.</summary>
    public BlendMode Mode { get; set; } = BlendMode.Normal;

    /// <summary>Edge softness in pixels: 1 is a crisp anti-aliased edge, larger values blur it (shadows, glows).</summary>
    public float Feather { get; set; } = 1f;

    /// <summary>Points the canvas at a region: canvas (0, 0) at pixel <paramref name="origin"/>, <paramref name="scale"/> pixels a unit.</summary>
    public Canvas Place(Vector2 origin, float scale, bool yUp)
    {
        Origin = origin;
        Scale = scale;
        YUp = yUp;
        return this;
    }

    public Vector2 ToPixel(Vector2 p) => new(Origin.X + (p.X * Scale), Origin.Y + ((YUp ? -p.Y : p.Y) * Scale));

    public void Clear() => Image.Fill(Color.Transparent);

    public void Circle(Vector2 center, float radius, Paint paint, Stroke stroke = default)
    {
        var c = ToPixel(center);
        var r = radius * Scale;
        Fill(new CircleShape(c, r), c, new Vector2(r), paint, stroke);
    }

    /// <summary>A band of <paramref name="width"/> centred on a circle.</summary>
    public void Ring(Vector2 center, float radius, float width, Paint paint, Stroke stroke = default)
    {
        var c = ToPixel(center);
        var r = radius * Scale;
        var hw = width * Scale / 2f;
        Fill(new RingShape(c, r, hw), c, new Vector2(r + hw), paint, stroke);
    }

    /// <summary>An ellipse turned counter-clockwise (as seen) by <paramref name="angleDegrees"/>.</summary>
    public void Ellipse(Vector2 center, float radiusX, float radiusY, Paint paint, Stroke stroke = default, float angleDegrees = 0f)
    {
        var c = ToPixel(center);
        var rx = MathF.Max(radiusX * Scale, 0.01f);
        var ry = MathF.Max(radiusY * Scale, 0.01f);
        var m = MathF.Max(rx, ry);
        Fill(new EllipseShape(c, rx, ry, ScreenAngle(angleDegrees)), c, new Vector2(m), paint, stroke);
    }

    public void RoundedRect(Vector2 center, Vector2 halfSize, float corner, Paint paint, Stroke stroke = default, float angleDegrees = 0f)
    {
        var c = ToPixel(center);
        var half = halfSize * Scale;
        var r = Math.Clamp(corner * Scale, 0f, MathF.Min(half.X, half.Y));
        var reach = angleDegrees == 0f ? half : new Vector2(half.Length());
        Fill(new RoundedRectShape(c, half, r, ScreenAngle(angleDegrees)), c, reach, paint, stroke);
    }

    /// <summary>A thick line with round ends, <paramref name="widthA"/> wide at <paramref name="a"/> and
    /// <paramref name="widthB"/> at <paramref name="b"/> (a limb, a horn, a blade).</summary>
    public void Line(Vector2 a, Vector2 b, float widthA, Paint paint, Stroke stroke = default, float? widthB = null)
    {
        var pa = ToPixel(a);
        var pb = ToPixel(b);
        var ra = widthA * Scale / 2f;
        var rb = (widthB ?? widthA) * Scale / 2f;
        var r = MathF.Max(ra, rb);
        var min = Vector2.Min(pa, pb) - new Vector2(r);
        var max = Vector2.Max(pa, pb) + new Vector2(r);
        Fill(new CapsuleShape(pa, pb, ra, rb), (min + max) / 2f, (max - min) / 2f, paint, stroke);
    }

    public void Polygon(ReadOnlySpan<Vector2> points, Paint paint, Stroke stroke = default)
    {
        if (points.Length < 3)
        {
            return;
        }

        var px = Map(points, out var min, out var max);
        Fill(new PolygonShape(px), (min + max) / 2f, (max - min) / 2f, paint, stroke);
    }

    /// <summary>An open polyline of even width; with <paramref name="smooth"/> it first becomes a Catmull-Rom curve through the points.</summary>
    public void Path(IReadOnlyList<Vector2> points, float width, Paint paint, Stroke stroke = default, bool smooth = false)
    {
        if (points.Count == 0)
        {
            return;
        }

        var curve = smooth ? SmoothPath.CatmullRom(points, 10) : [.. points];
        var px = Map(curve, out var min, out var max);
        if (px.Length == 1)
        {
            px = [px[0], px[0]];
        }

        var hw = width * Scale / 2f;
        min -= new Vector2(hw);
        max += new Vector2(hw);
        Fill(new PolylineShape(px, hw), (min + max) / 2f, (max - min) / 2f, paint, stroke);
    }

    /// <summary>Fills any shape given in pixel space, within the box <paramref name="center"/> ± <paramref name="reach"/>.</summary>
    public void Fill<TShape>(TShape shape, Vector2 center, Vector2 reach, Paint paint, Stroke stroke = default)
        where TShape : struct, IShapeDistance
    {
        var strokePx = stroke.IsVisible ? stroke.Width * Scale : 0f;
        var pad = strokePx + Feather + 1f;
        var x0 = Math.Max(0, (int)MathF.Floor(center.X - reach.X - pad));
        var y0 = Math.Max(0, (int)MathF.Floor(center.Y - reach.Y - pad));
        var x1 = Math.Min(Image.Width - 1, (int)MathF.Ceiling(center.X + reach.X + pad));
        var y1 = Math.Min(Image.Height - 1, (int)MathF.Ceiling(center.Y + reach.Y + pad));
        if (x0 > x1 || y0 > y1)
        {
            return;
        }

        var pxPaint = paint.Kind == PaintKind.Solid ? paint : paint.Mapped(ToPixel, Scale);
        var invFeather = 1f / MathF.Max(Feather, 0.01f);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = shape.Distance(p);
                if (strokePx > 0f)
                {
                    var outer = Coverage(d - strokePx, invFeather);
                    if (outer <= 0f)
                    {
                        continue;
                    }

                    var inner = Coverage(d, invFeather);
                    var fill = pxPaint.At(p);
                    var opaqueFill = inner >= 1f && fill.A == 255;
                    if (Mode == BlendMode.Behind)
                    {
                        Blend(x, y, fill, inner);
                        Blend(x, y, stroke.Color, outer);
                    }
                    else
                    {
                        if (!opaqueFill)
                        {
                            Blend(x, y, stroke.Color, outer);
                        }

                        Blend(x, y, fill, inner);
                    }
                }
                else
                {
                    var cov = Coverage(d, invFeather);
                    if (cov > 0f)
                    {
                        Blend(x, y, pxPaint.At(p), cov);
                    }
                }
            }
        }
    }

    /// <summary>Paints a colour at one pixel with a coverage in [0, 1], in the current <see cref="Mode"/>.</summary>
    public void Blend(int x, int y, Color c, float coverage)
    {
        if ((uint)x >= (uint)Image.Width || (uint)y >= (uint)Image.Height)
        {
            return;
        }

        var px = Image.Pixels;
        var i = ((y * Image.Width) + x) * 4;
        var sa = c.A / 255f * Math.Clamp(coverage, 0f, 1f);
        if (sa <= 0f)
        {
            return;
        }

        var da = px[i + 3] / 255f;
        switch (Mode)
        {
            case BlendMode.Erase:
                px[i + 3] = (byte)(da * (1f - sa) * 255f);
                return;
            case BlendMode.Behind:
                {
                    var oa = da + (sa * (1f - da));
                    if (oa <= 0f)
                    {
                        return;
                    }

                    var w = sa * (1f - da);
                    px[i] = (byte)(((px[i] * da) + (c.R * w)) / oa);
                    px[i + 1] = (byte)(((px[i + 1] * da) + (c.G * w)) / oa);
                    px[i + 2] = (byte)(((px[i + 2] * da) + (c.B * w)) / oa);
                    px[i + 3] = (byte)((oa * 255f) + 0.5f);
                    return;
                }

            default:
                {
                    var oa = sa + (da * (1f - sa));
                    var w = da * (1f - sa);
                    px[i] = (byte)(((c.R * sa) + (px[i] * w)) / oa);
                    px[i + 1] = (byte)(((c.G * sa) + (px[i + 1] * w)) / oa);
                    px[i + 2] = (byte)(((c.B * sa) + (px[i + 2] * w)) / oa);
                    px[i + 3] = (byte)((oa * 255f) + 0.5f);
                    return;
                }
        }
    }

    private static float Coverage(float distance, float invFeather) => Math.Clamp(0.5f - (distance * invFeather), 0f, 1f);

    private float ScreenAngle(float degrees) => (YUp ? -degrees : degrees) * MathF.PI / 180f;

    private Vector2[] Map(ReadOnlySpan<Vector2> points, out Vector2 min, out Vector2 max)
    {
        var px = new Vector2[points.Length];
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var i = 0; i < points.Length; i++)
        {
            px[i] = ToPixel(points[i]);
            min = Vector2.Min(min, px[i]);
            max = Vector2.Max(max, px[i]);
        }

        return px;
    }
}
