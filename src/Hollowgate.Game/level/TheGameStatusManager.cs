using Hollowgate.Game.screens;

namespace Hollowgate.Game.level;

/// <summary>The one global game status; leaving <c>Playing</c> for the first time asks for the end-of-level popup.</summary>
public static class TheGameStatusManager
{
    public enum GAME_STATUS
    {
        Loading,
        Playing,
        Pausing,
        Victory,
        Gameover,
    }

    /// <summary>The end-of-level popups open this long after the status changes, so the last hit can be seen.</summary>
    public const float EndPopupDelay = 2.0f;

    public static GAME_STATUS CURRENT_STATUS = GAME_STATUS.Loading;

    public static void SetGameStatus(GAME_STATUS eGameStatus)
    {
        if (eGameStatus == GAME_STATUS.Gameover && CURRENT_STATUS == GAME_STATUS.Playing)
        {
            ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Gameover, EndPopupDelay);
        }
        else if (eGameStatus == GAME_STATUS.Victory && CURRENT_STATUS == GAME_STATUS.Playing)
        {
            ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Victory, EndPopupDelay);
        }

        CURRENT_STATUS = eGameStatus;
    }

    public static bool CurrentStatus(GAME_STATUS eGameStatus) => CURRENT_STATUS == eGameStatus;

    public static void Reset() => CURRENT_STATUS = GAME_STATUS.Loading;
}
