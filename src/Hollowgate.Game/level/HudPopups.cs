using Hollowgate.Game.services;

namespace Hollowgate.Game.level;

/// <summary>
/// How the HUD opens a popup. Until the popup manager exists no kind has a popup, so a request does what the
/// manager does for a kind it has none of: it clicks, opens nothing and posts nothing. The request is recorded on
/// the gameplay controller, so a run shows what would have opened.
/// </summary>
internal static class HudPopups
{
    public static void Show(string kind)
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        MainCode_Gameplay.Instance?.Popups.Show(kind, 0f);
    }

    /// <summary>Opens the shop on a panel (the gem board's button: Gems; the add-coin button: Coins).</summary>
    public static void ShowShop(screens.SHOP.Shop.PANEL panel)
    {
        MainCode_Gameplay.Instance?.Popups.Show(nameof(screens.MetaPopups.POP_UP.Shop), 0f);
        if (screens.MetaPopups.Instance is { } popups)
        {
            popups.Show(screens.MetaPopups.POP_UP.Shop);
            screens.SHOP.Shop.Instane?.ShowPanel(panel);
        }
    }

    /// <summary>True while a popup covers the game.</summary>
    public static bool IsShowing => (MainCode_Gameplay.Instance?.Popups.IsShowing ?? false) || (screens.MetaPopups.Instance?.IsShowing ?? false);
}
