using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The house style every painter shares: one light from the top-left, warm dark outlines, soft shadows falling
/// to the bottom-right, colours shaded from a lit tint to a cool dark.
/// </summary>
internal static class ArtStyle
{
    /// <summary>Pixels per world unit of every painted texture; the 72 px-a-unit window shows them slightly reduced, which keeps edges crisp.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Outline width in pixels at full size.</summary>
    public const float OutlinePx = 3f;

    public static readonly Color Ink = new(38, 26, 24);

    public static readonly Color Shadow = new(24, 16, 20, 95);

    /// <summary>Where shadows fall, in world units (y up).</summary>
    public static readonly Vector2 ShadowOffset = new(0.07f, -0.06f);

    private static readonly Color s_light = new(255, 246, 214);
    private static readonly Color s_dark = new(34, 26, 58);

    public static Color Lit(Color c, float amount = 0.35f) => Color.Lerp(c, s_light, amount) with { A = c.A };

    public static Color Dim(Color c, float amount = 0.35f) => Color.Lerp(c, s_dark, amount) with { A = c.A };

    /// <summary>A round body lit from the top-left: bright spot up-left of the centre, the base, a dark far side.</summary>
    public static Paint Shaded(Vector2 center, float radius, Color baseColor, float contrast = 1f) =>
        Paint.Radial(center + new Vector2(-0.45f * radius, 0.45f * radius), radius * 1.9f, Lit(baseColor, 0.3f * contrast), baseColor, Dim(baseColor, 0.38f * contrast));

    /// <summary>A flat part lit from above: lighter at the top, darker at the bottom.</summary>
    public static Paint Vertical(Vector2 top, Vector2 bottom, Color baseColor, float contrast = 1f) =>
        Paint.Linear(top, bottom, Lit(baseColor, 0.25f * contrast), baseColor, Dim(baseColor, 0.3f * contrast));

    public static Stroke Outline(float widthUnits = 0.025f) => new(Ink, widthUnits);

    /// <summary>A blurred ellipse of shade on the ground under something, <paramref name="feather"/> pixels soft; the
    /// canvas keeps its own feather afterwards.</summary>
    public static void GroundShadow(Canvas c, Vector2 center, float radiusX, float radiusY, float feather, Color shade)
    {
        var previous = c.Feather;
        c.Feather = feather;
        c.Ellipse(center, radiusX, radiusY, shade);
        c.Feather = previous;
    }

    public static void GroundShadow(Canvas c, Vector2 center, float radiusX, float radiusY, float feather, byte alpha) =>
        GroundShadow(c, center, radiusX, radiusY, feather, Shadow with { A = alpha });

    /// <summary>The round form of <see cref="GroundShadow(Canvas, Vector2, float, float, float, Color)"/>, under a
    /// coin or a badge.</summary>
    public static void RoundShadow(Canvas c, Vector2 center, float radius, float feather, byte alpha)
    {
        var previous = c.Feather;
        c.Feather = feather;
        c.Circle(center, radius, Shadow with { A = alpha });
        c.Feather = previous;
    }
}
