using Hollowgate.Game.core;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.services;

/// <summary>
/// The game information of the platform, the number of level files shipped, and the session's mode: Release,
/// whatever configuration the program was built in, unless the start-up asked for testing (--testing).
/// </summary>
public sealed class ThePlatformManager : LongLivedSingleton<ThePlatformManager>
{
    public enum MODE
    {
        Testting,
        Release,
    }

    /// <summary>The largest level number looked for.</summary>
    public const int MaxLevelNumber = 999;

    public const float InitDelay = 0.2f;

    public MyGeneric_Platform INFO_MANAGER = new();
    public InfoGame? thisGameInfo;

    public MODE CHOOSING_MODE = MODE.Release;

    /// <summary>The levels shipped; kept at this value when no level file is found.</summary>
    public int TOTAL_LEVEL_IN_GAME = 1;

    public InfoGame? GAME_INFO => thisGameInfo;

    protected override void OnCreated()
    {
        if (TheDataManager.Instance is { } data)
        {
            INFO_MANAGER = data.PlatformInfo;
        }

        // The Android record serves every desktop platform as well.
        thisGameInfo = INFO_MANAGER.Get(PLATFORM.android);
    }

    protected override void OnStart()
    {
        if (!IsInstance)
        {
            return;
        }

        CountLevels();
        CallLater(nameof(Init), InitDelay);
    }

    public void CountLevels()
    {
        for (var i = 1; i <= MaxLevelNumber; i++)
        {
            if (!Host.Content.Exists(LevelFiles.ResourcePath(i)))
            {
                break;
            }

            TOTAL_LEVEL_IN_GAME = i;
        }
    }

    public void Init()
    {
        if (TheDataManager.Instance is { } data)
        {
            data.THE_PLAYER_DATA.TESTING_MODE = CHOOSING_MODE == MODE.Testting;
        }
    }
}
