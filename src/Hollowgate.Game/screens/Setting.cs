using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.core;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The settings board (in a level also the pause board): music and sound switches, the about board, a bug report,
/// the community link, the way to the menu or the map, replay (only in a level), the shop, the tutorial, rating,
/// fullscreen, the options board, and the version.
/// </summary>
public sealed class Setting : PopUp
{
    public const string MusicOn = "MUSIC ON";
    public const string MusicOff = "MUSIC OFF";
    public const string SoundOn = "SOUND ON";
    public const string SoundOff = "SOUND OFF";
    public const string FullscreenOn = "FULLSCREEN ON";
    public const string FullscreenOff = "FULLSCREEN OFF";

    /// <summary>The board's title: in a level that is being played it is also the pause, and says so.</summary>
    public const string Title = "Settings";
    public const string PausedTitle = "Paused";

    public UiButton? buMusic;
    public UiButton? buSound;
    public UiButton? buInfo;
    public UiButton? buBugReport;
    public UiButton? buFacebook;
    public UiButton? buMenu;
    public UiButton? buReplay;
    public UiButton? buShop;
    public UiButton? buLevelSelection;
    public UiButton? buTutorial;
    public UiButton? buRateUs;
    public UiButton? buFullscreen;
    public UiButton? buOptions;
    public UiText? txtVersion;

    /// <summary>Button kinds of a switch that is on and one that is off (the grey slab).</summary>
    public const string OnStyle = UiTheme.Primary;
    public const string OffStyle = HollowgateTheme.Muted;

    protected override void SetUp()
    {
        base.SetUp();
        foreach (var button in new[] { buMusic, buSound, buInfo, buBugReport, buFacebook, buMenu, buReplay, buShop, buLevelSelection, buTutorial, buRateUs, buFullscreen, buOptions })
        {
            Wire(button);
        }

        if (txtVersion is not null)
        {
            txtVersion.Text = "Version: " + Host.Version;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetStatusAudioUI();
        var popups = ThePopupManager.Instance;
        // Replay only makes sense inside a level: elsewhere the button is greyed and does nothing.
        if (buReplay is not null)
        {
            buReplay.Interactable = popups?.SCENE_MANAGER.isLoadingScene(SCENE.Gameplay) ?? false;
        }

        buShop?.Owner.SetActive(popups?.Get(POP_UP.Shop) is not null);
        if (FRAME is not null)
        {
            FRAME.Title.Text = IsPause ? PausedTitle : Title;
        }
    }

    /// <summary>Open over a level in play, whose clock it stops; once the level is over nothing is paused.</summary>
    public bool IsPause => ThePopupManager.Required.SCENE_MANAGER.isLoadingScene(SCENE.Gameplay)
        && core.TheGameStatusManager.CurrentStatus(core.TheGameStatusManager.GAME_STATUS.Playing);

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        var popups = ThePopupManager.Instance;
        if (popups is null)
        {
            return;
        }

        if (_bu == buMusic && TheMusic.Instance is { } music)
        {
            music.Mute = !music.Mute;
            SetStatusAudioUI();
        }
        else if (_bu == buSound && TheSound.Instance is { } sound)
        {
            sound.Mute = !sound.Mute;
            SetStatusAudioUI();
        }
        else if (_bu == buInfo)
        {
            popups.Show(POP_UP.AboutUs);
        }
        else if (_bu == buBugReport)
        {
            popups.SentBugEmail();
        }
        else if (_bu == buFacebook)
        {
            popups.OpenLink(popups.GAME_INFO.strFacebook);
        }
        else if (_bu == buMenu)
        {
            popups.SCENE_MANAGER.LoadScene(SCENE.Menu);
        }
        else if (_bu == buShop)
        {
            popups.Show(POP_UP.Shop);
            SHOP.Shop.Instane?.ShowPanel(SHOP.Shop.PANEL.PowerUps);
        }
        else if (_bu == buReplay && popups.SCENE_MANAGER.isLoadingScene(SCENE.Gameplay))
        {
            popups.SCENE_MANAGER.LoadScene(SCENE.Gameplay);
        }
        else if (_bu == buLevelSelection)
        {
            popups.SCENE_MANAGER.LoadScene(SCENE.LevelSelection);
        }
        else if (_bu == buTutorial)
        {
            popups.Show(POP_UP.Tutorial);
        }
        else if (_bu == buRateUs)
        {
            popups.OpenLink(popups.GAME_INFO.strLinkLike);
        }
        else if (_bu == buOptions)
        {
            popups.Show(POP_UP.Options);
        }
        else if (_bu == buFullscreen && DisplayMode.Instance is { } display)
        {
            display.Toggle();
            SetStatusAudioUI();
        }
    }

    /// <summary>Redraws the music and sound switches (and the fullscreen one) from their state.</summary>
    public void SetStatusAudioUI()
    {
        var musicMuted = TheMusic.Required.Mute;
        var soundMuted = TheSound.Required.Mute;
        Switch(buMusic, !musicMuted, MusicOn, MusicOff);
        Switch(buSound, !soundMuted, SoundOn, SoundOff);
        Switch(buFullscreen, DisplayMode.Required.Fullscreen, FullscreenOn, FullscreenOff);
    }

    private static void Switch(UiButton? button, bool on, string onText, string offText)
    {
        if (button is not null)
        {
            button.Label = on ? onText : offText;
            button.Style = on ? OnStyle : OffStyle;
        }
    }
}
