using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.services;

/// <summary>Sizes a screen's texts from the screen's width, so a line keeps its share of the width on any screen.</summary>
public sealed class TheTextSizeManager : Behaviour
{
    public readonly record struct TEXT_SIZE(UiText txtText, int iFontSize);

    public List<TEXT_SIZE> LIST_TEXT = [];

    protected override void OnStart()
    {
        // A text's size comes from its theme style, in design units scaled to the window: scale the text element
        // so that its letters come out that many pixels high.
        var (scale, _) = Host.Ui.FitScreen(Host.ScreenWidth, Host.ScreenHeight);
        foreach (var element in LIST_TEXT)
        {
            var styleSize = Host.Ui.Theme.Text(element.txtText.Style).Size;
            if (element.iFontSize > 0 && styleSize > 0f)
            {
                var pixels = Host.ScreenWidth / element.iFontSize;
                var factor = pixels / (styleSize * scale);
                element.txtText.Transform.LocalScale = new System.Numerics.Vector3(factor, factor, 1f);
            }
        }
    }
}
