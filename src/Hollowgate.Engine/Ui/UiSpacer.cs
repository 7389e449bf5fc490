using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>Empty room of <see cref="UiElement.Size"/> in a container; draws nothing and lets the pointer through.</summary>
public sealed class UiSpacer : UiElement
{
    internal override void Draw(IRenderer renderer, float scale)
    {
    }
}
