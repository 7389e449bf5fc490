using Hollowgate.Game.screens;

namespace Hollowgate.Game.hud;

/// <summary>How the HUD opens a popup: through the popup manager, by the kind's name.</summary>
internal static class HudPopups
{
    public static void Show(string kind)
    {
        if (Enum.TryParse<ThePopupManager.POP_UP>(kind, out var popup))
        {
            ThePopupManager.Required.Show(popup);
        }
    }

    /// <summary>Opens the shop on a panel (the gem board's button: Gems; the add-coin button: Coins).</summary>
    public static void ShowShop(screens.SHOP.Shop.PANEL panel)
    {
        ThePopupManager.Required.Show(ThePopupManager.POP_UP.Shop);
        screens.SHOP.Shop.Instane?.ShowPanel(panel);
    }

    /// <summary>True while a popup is open (an advert card holds the clock on its own).</summary>
    public static bool IsPopupShowing => ThePopupManager.Required.IsShowing;
}
