using Hollowgate.Engine;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.core;

namespace Hollowgate.Game.screens;

/// <summary>Carries the chosen palette to what is already on screen: the theme's hatching of disabled buttons and
/// the mode stars painted so far (the map's stations, the upgrade tree, the end-of-level stars), repainted in place.
/// The health bars and range circles follow by themselves.</summary>
public static class PaletteLooks
{
    public static void Follow(GameHost host)
    {
        if (PaletteSetting.Instance is not { } setting)
        {
            return;
        }

        Apply(host, setting.Value, repaint: false);
        setting.Chosen.Watch((_, after) => Apply(host, after, repaint: true));
    }

    private static void Apply(GameHost host, Palette palette, bool repaint)
    {
        host.Ui.Theme.HatchDisabled = SignalLooks.HatchDisabled(palette);
        if (repaint && ThePopupManager.Instance is { } popups)
        {
            popups.MENU_ART.RepaintForPalette();
            popups.ART.RepaintForPalette();
        }
    }
}
