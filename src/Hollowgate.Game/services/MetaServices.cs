using Hollowgate.Engine;

namespace Hollowgate.Game.services;

/// <summary>Creates the long-lived services of the meta game before the first scene (after the popup manager and the
/// adverts): play statistics, analytics and the check-in gifts.</summary>
public static class MetaServices
{
    public static void Start(GameHost host)
    {
        var world = host.World;
        world.Create(nameof(TheDataAnalyticsManager)).Add(new TheDataAnalyticsManager());
        world.Create(nameof(TheAnalyticsManager)).Add(new TheAnalyticsManager());
        world.Create(nameof(TheCheckInGiftManager)).Add(new TheCheckInGiftManager());
    }
}
