using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>A sprite stretched over the element, tinted; with <see cref="RadialFill"/> only the part a clock
/// hand sweeps from twelve o'clock through <see cref="FillAmount"/> of a turn is drawn (cooldowns).
/// <see cref="Icon"/> names a theme icon instead of a sprite.</summary>
public sealed class UiImage : UiElement
{
    public Sprite? Sprite { get; set; }

    /// <summary>A theme icon, used when <see cref="Sprite"/> is null.</summary>
    public string? Icon { get; set; }

    public Color Tint { get; set; } = Color.White;

    public bool RadialFill { get; set; }

    public float FillAmount { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(IRenderer renderer, float scale)
    {
        var sprite = Sprite ?? Theme.Icon(Icon);
        var tint = Fade(Tint);
        if (sprite is null || tint.A == 0)
        {
            return;
        }

        var dest = ScreenRect;
        if (PreserveAspect && sprite.Source.Height > 0)
        {
            var aspect = sprite.Source.Width / sprite.Source.Height;
            var w = MathF.Min(dest.Width, dest.Height * aspect);
            var h = w / aspect;
            dest = new RectF(dest.Center.X - (w / 2), dest.Center.Y - (h / 2), w, h);
        }

        if (RadialFill)
        {
            renderer.DrawImageRadial(sprite.Image, sprite.Source, dest, Math.Clamp(FillAmount, 0f, 1f), tint);
        }
        else
        {
            renderer.DrawImage(sprite.Image, sprite.Source, dest, Vector2.Zero, 0f, tint, flipX: false);
        }
    }
}
