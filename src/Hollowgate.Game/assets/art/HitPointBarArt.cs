using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Game.core;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The hit-point bar over an enemy: a dark frame centred on its point and a green fill whose pivot is its left end,
/// so scaling the fill along x from 1 to 0 empties it toward the left. Put the fill at the frame's point minus
/// (<see cref="FillWidth"/> / 2, 0).
/// </summary>
public static class HitPointBarArt
{
    /// <summary>Width of the fill at scale 1, world units.</summary>
    public const float FillWidth = 0.72f;

    private const float FillHalfHeight = 0.045f;

    private static readonly Lazy<Sprite> s_back = new(() => PaintBack("hpbar_back", Palette.Default));

    private static readonly Lazy<Sprite> s_backSafe = new(() => PaintBack("hpbar_back_safe", Palette.Safe));

    private static readonly Lazy<Sprite> s_fill = new(() => PaintFill("hpbar_fill", Palette.Default));

    private static readonly Lazy<Sprite> s_fillSafe = new(() => PaintFill("hpbar_fill_safe", Palette.Safe));

    private static Sprite PaintBack(string name, Palette palette) => SpritePainter.Paint(name, new Vector2(-0.41f, -0.08f), new Vector2(0.41f, 0.08f), c =>
    {
        c.RoundedRect(Vector2.Zero, new Vector2(0.39f, 0.065f), 0.04f, new Color(40, 24, 28), new Stroke(new Color(18, 12, 14), 0.015f));
        if (SignalLooks.HealthNotches(palette))
        {
            // A light notch at each quarter, on the frame above and below the fill, so how full the bar is reads
            // against fixed marks whatever its colours look like.
            for (var q = 1; q < 4; q++)
            {
                var x = -(FillWidth / 2f) + (FillWidth * q / 4f);
                c.Line(new Vector2(x, FillHalfHeight + 0.004f), new Vector2(x, 0.072f), 0.022f, new Color(236, 236, 236));
                c.Line(new Vector2(x, -FillHalfHeight - 0.004f), new Vector2(x, -0.072f), 0.022f, new Color(236, 236, 236));
            }
        }
    });

    private static Sprite PaintFill(string name, Palette palette) => SpritePainter.Paint(name, new Vector2(0f, -FillHalfHeight), new Vector2(FillWidth, FillHalfHeight), c =>
    {
        var (top, middle, bottom) = SignalLooks.HealthFill(palette);
        c.RoundedRect(new Vector2(FillWidth / 2f, 0f), new Vector2(FillWidth / 2f, FillHalfHeight), 0.01f, Paint.Linear(new Vector2(0, FillHalfHeight), new Vector2(0, -FillHalfHeight), top, middle, bottom));
        c.RoundedRect(new Vector2(FillWidth / 2f, 0.022f), new Vector2((FillWidth / 2f) - 0.01f, 0.01f), 0.008f, Color.White with { A = 90 });
    });

    /// <summary>The bar's frame in a palette (the safe one notches it at each quarter).</summary>
    public static Sprite BackgroundIn(Palette palette) => palette == Palette.Safe ? s_backSafe.Value : s_back.Value;

    /// <summary>The fill in a palette: green, or sky blue.</summary>
    public static Sprite FillIn(Palette palette) => palette == Palette.Safe ? s_fillSafe.Value : s_fill.Value;

    /// <summary>The bar's frame, 0.82 × 0.16 units, pivot at its centre.</summary>
    public static Sprite Background => s_back.Value;

    /// <summary>The fill, <see cref="FillWidth"/> wide, pivot at the middle of its left end.</summary>
    public static Sprite Fill => s_fill.Value;
}
