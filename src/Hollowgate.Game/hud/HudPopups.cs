using Hollowgate.Game.core;

namespace Hollowgate.Game.hud;

/// <summary>How the HUD opens a popup and sees one open: through the popup layer's answer below it.</summary>
internal static class HudPopups
{
    /// <summary>Opens the shop on a shelf (the gem board's button: gems; the add-coin button: coins).</summary>
    public static void ShowShop(ShopShelf shelf) => PopupRequests.Required.ShowShop(shelf);

    /// <summary>True while a popup is open (an advert card holds the clock on its own).</summary>
    public static bool IsPopupShowing => PopupRequests.IsShowing;
}
