using Hollowgate.Engine;
using Hollowgate.Game.core;
using Hollowgate.Game.services;

namespace Hollowgate.Game.screens;

/// <summary>Creates the long-lived services of the screens and of scene loading, once, before the first scene.</summary>
public static class GameServices
{
    public static void Start(GameHost host)
    {
        host.World.Create(nameof(ThePlatformManager)).Add(new ThePlatformManager());
        host.World.Create(nameof(TheStoreServicesManager)).Add(new TheStoreServicesManager());
        var ads = host.World.Create(nameof(AdsManager)).Add(new AdsManager());
        var popups = host.World.Create(nameof(ThePopupManager)).Add(new ThePopupManager());
        // The layers below the popups ask for them through the core; the advert cards show the popups' thumbnails.
        PopupRequests.Answer(new PopupLayerAnswer());
        ads.Art = popups.MENU_ART;
        host.World.Create(nameof(replay.ReplaySession)).Add(new replay.ReplaySession());
    }
}
