using System.Collections;
using Hollowgate.Engine.Time;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.data.levels;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.level;

/// <summary>
/// The end of one level. A win is turned into its stars and gift and stored at once, from this level's own hearts,
/// so a player who leaves before the popup opens keeps it, and it is stored once. The end popup waits here, on
/// this scene's object, so it goes with the level: it never opens over the next scene (a replay, the map), nor
/// while a load is under way.
/// </summary>
public sealed class LevelEnd : SoleSceneSingleton<LevelEnd>
{
    private PlayEvents.LevelEndEvent? _onEnded;

    /// <summary>What this level's win gave, once it is won; none before, and none for a lost level.</summary>
    public LevelWin.Award? Result { get; private set; }

    /// <summary>The level was won or lost; which one, once it is over.</summary>
    public TheGameStatusManager.GAME_STATUS? Ended { get; private set; }

    protected override void OnEnable()
    {
        _onEnded ??= LevelEnded;
        PlayEvents.OnLevelEnded += _onEnded;
    }

    protected override void OnDisable() => PlayEvents.OnLevelEnded -= _onEnded;

    /// <summary>The status left playing: the result is the level's now, and its popup follows a little later.</summary>
    public void LevelEnded(TheGameStatusManager.GAME_STATUS status)
    {
        if (Ended is not null)
        {
            return;
        }

        Ended = status;
        var won = status == TheGameStatusManager.GAME_STATUS.Victory;
        if (LevelOnTrial.IsOn(World))
        {
            // A level tried from the editor is not the campaign's: its end counts for nothing.
        }
        else if (won)
        {
            var level = TheLevel.Instance;
            Result = LevelWin.Store(Host, level?.iCurrentHeart ?? 0, level?.iOriginalHeart ?? 0, TheDataManager.Required.THE_PLAYER_DATA);
        }
        else
        {
            // The defeat's statistics and any balance step they cause are one write.
            using (TheDataManager.Change())
            {
                TheEventManager.EventGameDefeat(0);
            }
        }

        ShowLater(won);
    }

    /// <summary>Clicks now and opens the popup after the delay on real time (a stopped clock does not hold it back),
    /// once no load is under way: a level being left shows nothing more.</summary>
    private void ShowLater(bool won)
    {
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        StartRoutine(Show(won));
    }

    private static IEnumerator Show(bool won)
    {
        yield return Wait.RealSeconds(TheGameStatusManager.EndPopupDelay);
        // A load that ends in this same scene (a scene the build does not have) leaves the level here: then it shows.
        while (PopupRequests.IsLoading)
        {
            yield return null;
        }

        PopupRequests.Required.ShowLevelEnd(won);
    }
}
