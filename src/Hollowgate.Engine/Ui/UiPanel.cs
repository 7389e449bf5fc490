using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>A rectangle in one of the theme's panel kinds (<see cref="Style"/>); blocks the pointer unless told not to.</summary>
public sealed class UiPanel : UiElement
{
    public UiPanel() => BlocksPointer = true;

    public string Style { get; set; } = UiTheme.Dialog;

    internal override void Draw(IRenderer renderer, float scale) =>
        LookPainter.Draw(renderer, Theme.Panel(Style), ScreenRect, scale, DrawAlpha);
}
