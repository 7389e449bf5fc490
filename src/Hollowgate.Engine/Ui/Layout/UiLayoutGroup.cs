using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A container that places its child elements itself and, by default, takes the size they need
/// (<see cref="UiElement.FitContent"/>). Children that are inactive, disabled or marked
/// <see cref="UiElement.IgnoreLayout"/> take no room. It can paint a panel look behind them (<see cref="Background"/>).
/// </summary>
public abstract class UiLayoutGroup : UiElement
{
    protected UiLayoutGroup() => FitContent = true;

    public UiInsets Padding { get; set; }

    /// <summary>A panel look of the theme drawn behind the children, or null for none.</summary>
    public string? Background { get; set; }

    internal override void Draw(IRenderer renderer, float scale)
    {
        if (Background is not null)
        {
            LookPainter.Draw(renderer, Theme.Panel(Background), ScreenRect, scale, DrawAlpha);
        }
    }

    /// <summary>Gives each laid-out child its rectangle inside <paramref name="rect"/> (design units).</summary>
    internal abstract void Arrange(RectF rect);

    /// <summary>The child element of an object that this container places, or null.</summary>
    protected static UiElement? Placed(SceneObject child)
    {
        if (!child.ActiveInHierarchy || child.IsDestroyed)
        {
            return null;
        }

        var e = child.Get<UiElement>();
        return e is { Enabled: true, IgnoreLayout: false } ? e : null;
    }

    protected int PlacedCount()
    {
        var n = 0;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Placed(children[i]) is not null)
            {
                n++;
            }
        }

        return n;
    }

    protected static Vector2 Pad(Vector2 content, UiInsets p) => new(content.X + p.Horizontal, content.Y + p.Vertical);
}
