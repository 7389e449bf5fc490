using System.Collections;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Time;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The menu's controller: start, settings, quit and the more-games link; the achievement and leaderboard buttons
/// exist but are hidden (there are no store services on the desktop); the greeting; and the back key, which asks
/// whether to quit.
/// </summary>
public sealed class MainCode_Menu : Behaviour, IButton
{
    public const string TestingGreeting = "TESTING MODE: ";

    public UiText? txtPlayerName;
    public UiButton? buQuit;
    public UiButton? buSetting;
    public UiButton? buMoreGame;
    public UiButton? buStart;
    public UiButton? buArchivement;
    public UiButton? buLeaderboard;

    /// <summary>The player's name once signed in to store services; nobody signs in on the desktop.</summary>
    public Func<string?> SignedInPlayer { get; set; } = static () => null;

    protected override void OnCreate()
    {
        core.FrameRateSetting.Apply(Host);
        Host.KeepAwake = true;
        if (txtPlayerName is not null)
        {
            txtPlayerName.Text = "";
        }
    }

    protected override void OnStart()
    {
        foreach (var button in new[] { buQuit, buSetting, buMoreGame, buStart, buArchivement, buLeaderboard })
        {
            if (button is not null)
            {
                button.Clicked += SetButton;
            }
        }

        StartRoutine(ShowTextPlayerName());
        buArchivement?.Owner.SetActive(false);
        buLeaderboard?.Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // With a dialog open, Escape is the dialog's (it closes); only on the bare menu does it ask to quit.
        if (ThePopupManager.Instance is { } popups && popups.TakeBackKey())
        {
            popups.Show(POP_UP.Quit);
        }
    }

    public void SetButton(UiButton _bu)
    {
        var popups = ThePopupManager.Instance;
        if (_bu == buQuit)
        {
            popups?.Show(POP_UP.Quit);
        }
        else if (_bu == buSetting)
        {
            popups?.Show(POP_UP.Setting);
        }
        else if (_bu == buMoreGame)
        {
            popups?.OpenLink(popups.GAME_INFO.strLinkMoreGame);
        }
        else if (_bu == buStart)
        {
            popups?.SCENE_MANAGER.LoadScene(SCENE.LevelSelection);
        }
        else if (_bu == buArchivement)
        {
            popups?.OpenAchievementUI();
        }
        else if (_bu == buLeaderboard)
        {
            popups?.OpenLeaderboardUI();
        }
    }

    /// <summary>"TESTING MODE: " in a testing build, then "Hi, " and the name once a player has signed in.</summary>
    public IEnumerator ShowTextPlayerName()
    {
        var testing = TheDataManager.Required.THE_PLAYER_DATA.TESTING_MODE;
        if (txtPlayerName is not null)
        {
            txtPlayerName.Text = testing ? TestingGreeting : "";
        }

        string? name = null;
        yield return Wait.Until(() => (name = SignedInPlayer()) is not null);
        if (txtPlayerName is not null)
        {
            txtPlayerName.Text += "Hi, " + name;
        }
    }
}
