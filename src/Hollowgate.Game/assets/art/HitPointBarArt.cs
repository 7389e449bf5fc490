using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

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

    private static readonly Lazy<Sprite> s_back = new(() => SpritePainter.Paint("hpbar_back", new Vector2(-0.41f, -0.08f), new Vector2(0.41f, 0.08f), c =>
        c.RoundedRect(Vector2.Zero, new Vector2(0.39f, 0.065f), 0.04f, new Color(40, 24, 28), new Stroke(new Color(18, 12, 14), 0.015f))));

    private static readonly Lazy<Sprite> s_fill = new(() => SpritePainter.Paint("hpbar_fill", new Vector2(0f, -FillHalfHeight), new Vector2(FillWidth, FillHalfHeight), c =>
    {
        c.RoundedRect(new Vector2(FillWidth / 2f, 0f), new Vector2(FillWidth / 2f, FillHalfHeight), 0.01f, Paint.Linear(new Vector2(0, FillHalfHeight), new Vector2(0, -FillHalfHeight), new Color(150, 240, 90), new Color(70, 200, 50), new Color(30, 130, 40)));
        c.RoundedRect(new Vector2(FillWidth / 2f, 0.022f), new Vector2((FillWidth / 2f) - 0.01f, 0.01f), 0.008f, Color.White with { A = 90 });
    }));

    /// <summary>The bar's frame, 0.82 × 0.16 units, pivot at its centre.</summary>
    public static Sprite Background => s_back.Value;

    /// <summary>The fill, <see cref="FillWidth"/> wide, pivot at the middle of its left end.</summary>
    public static Sprite Fill => s_fill.Value;
}
