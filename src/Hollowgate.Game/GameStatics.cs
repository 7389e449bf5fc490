using Hollowgate.Engine;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.hud;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;

namespace Hollowgate.Game;

/// <summary>
/// The one place that puts every static of the game back to its first value. The host's tear-down runs it, so the
/// next host (the next test, the next run in this process) starts from a clean game. A new static field is reset
/// here too; a test finds any that is not.
/// </summary>
public static class GameStatics
{
    /// <summary>Resets the statics when <paramref name="host"/> is torn down.</summary>
    public static void ResetOnTearDown(GameHost host)
    {
        host.TearingDown -= Reset;
        host.TearingDown += Reset;
    }

    public static void Reset()
    {
        // The singletons first: letting go may still use the statics below (the data holder leaves the quit hook).
        TheDataManager.Release();
        TheSound.Release();
        TheMusic.Release();
        TheLevel.Release();
        MainCode_Gameplay.Release();
        TheEnemyPooling.Release();
        TheObjPoolingManager.Release();
        ThePopupManager.Release();
        DisplayMode.Release();
        TheKeyBindings.Release();
        MainCode_LevelSelection.Release();
        MainCode_Upgrade.Release();
        battlefield.powerups.TheSkillManager.Release();
        UIGameplay.Release();
        TheButtonTower.Release();
        AdsManager.Release();
        TheDataAnalyticsManager.Release();
        TheAnalyticsManager.Release();
        TheCheckInGiftManager.Release();
        AdsManager.ResetStatics();
        LevelTally.Release();
        LevelEnd.Release();
        screens.encyclopedia.MainCode_Encyclopedia.Release();
        ThePlatformManager.Release();
        TheStoreServicesManager.Release();
        CameraBlack.Release();
        // The dialogs' own statics (the note, the shop, the loading screen).
        ThePopupManager.ResetStatics();

        TheEventManager.Reset();
        PlayEvents.Reset();
        PopupRequests.Reset();
        TheGameStatusManager.Reset();
        TheEncryptionManager.KEY_FOR_ENCRYPTION = TheEncryptionManager.DefaultKey;
    }

    private static void Reset(GameHost host) => Reset();
}
