using Hollowgate.Engine;
using Hollowgate.Game.services;

namespace Hollowgate.Game.screens;

/// <summary>Creates the long-lived services of the screens and of scene loading, once, before the first scene.</summary>
public static class GameServices
{
    public static void Start(GameHost host)
    {
        host.World.Create(nameof(ThePlatformManager)).Add(new ThePlatformManager());
        host.World.Create(nameof(TheStoreServicesManager)).Add(new TheStoreServicesManager());
        host.World.Create(nameof(AdsManager)).Add(new AdsManager());
        host.World.Create(nameof(ThePopupManager)).Add(new ThePopupManager());
    }
}
