
namespace Hollowgate.Game.core;

/// <summary>The one global game status; leaving <c>Playing</c> for a win or a defeat ends the level
/// (<see cref="PlayEvents.OnLevelEnded"/>).</summary>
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
        var ends = CURRENT_STATUS == GAME_STATUS.Playing && eGameStatus is GAME_STATUS.Victory or GAME_STATUS.Gameover;
        CURRENT_STATUS = eGameStatus;
        if (ends)
        {
            // The level's own end keeps its result and shows its popup; with no level there is nothing to show.
            PlayEvents.PostLevelEnded(eGameStatus);
        }
    }

    public static bool CurrentStatus(GAME_STATUS eGameStatus) => CURRENT_STATUS == eGameStatus;

    public static void Reset() => CURRENT_STATUS = GAME_STATUS.Loading;
}
