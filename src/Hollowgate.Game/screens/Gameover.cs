using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>The defeat popup: replay the level or go back to the map. Nothing is stored; the defeat sound is the
/// popup manager's.</summary>
public sealed class Gameover : PopUp
{
    public UiButton? buReplay;

    /// <summary>Plays the level just ended again in the replay window.</summary>
    public UiButton? buWatchAgain;
    public UiButton? buNext;

    public LevelSummaryPanel? SUMMARY;

    /// <summary>Enter plays the level again, as the highlighted button does.</summary>
    public override UiButton? MainButton => buReplay;

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        if (_bu == buWatchAgain)
        {
            replay.ReplaySession.Required.WatchAgain();
        }
        else if (_bu == buReplay)
        {
            ButtonReplay();
        }
        else if (_bu == buNext)
        {
            ButtonNext();
        }
    }

    public void ButtonReplay()
    {
        AdsManager.Required.ShowFullAds();
        ThePopupManager.Required.SCENE_MANAGER.LoadScene(SCENE.Gameplay);
    }

    public void ButtonNext()
    {
        AdsManager.Required.ShowFullAds();
        ThePopupManager.Required.SCENE_MANAGER.LoadScene(SCENE.LevelSelection);
    }

    protected override void SetUp()
    {
        base.SetUp();
        Wire(buReplay);
        Wire(buWatchAgain);
        Wire(buNext);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The defeat itself was reported by the level the moment it was lost (LevelEnd), whether or not this opens.
        SUMMARY?.Fill(LevelTally.Instance?.Summary(), TheDataManager.Required.THE_PLAYER_DATA, won: false, newBest: false);
    }
}
