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
        // The texts are drawn in design units scaled to the window: divide the wanted pixel height by that scale.
        var (scale, _) = UiSystem.Fit(Host.ScreenWidth, Host.ScreenHeight);
        foreach (var element in LIST_TEXT)
        {
            if (element.iFontSize > 0)
            {
                element.txtText.FontSize = (Host.ScreenWidth / element.iFontSize) / scale;
            }
        }
    }
}
