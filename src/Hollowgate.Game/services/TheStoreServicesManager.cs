using Hollowgate.Engine.Graphics;
using Hollowgate.Game.core;

namespace Hollowgate.Game.services;

/// <summary>Sign-in, leaderboards and achievements of a store. The desktop game has no store account, so nobody is
/// ever signed in and every screen it would show is left out.</summary>
public sealed class TheStoreServicesManager : LongLivedSingleton<TheStoreServicesManager>
{
    public bool bSignedIn;

    public void ShowLeaderboardUI()
    {
    }

    public void ShowAchievementUI()
    {
    }

    public string GetPlayerName() => "";

    public string GetPlayerId() => "";

    public Sprite? GetPlayerIcon() => null;
}
