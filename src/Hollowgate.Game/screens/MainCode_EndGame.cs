/*
 * Wires up the end screen's buttons when it starts: one loads the menu scene, the other two open
 * links from the platform's game info. The button fields have to be assigned before OnStart runs,
 * since a null one is skipped and gets no handler later.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>The end screen after the last level is won: rate the game, more games, or back to the menu.</summary>
public sealed class MainCode_EndGame : Behaviour
{
    public UiButton? buRateUs;
    public UiButton? buMoreGame;
    public UiButton? buMenu;

    protected override void OnStart()
    {
        core.FrameRateSetting.Apply(Host);
        GameSound.PlayBattleMusic();
        if (buMenu is not null)
        {
            buMenu.Clicked += _ => ThePopupManager.Required.SCENE_MANAGER.LoadScene(SCENE.Menu);
        }

        if (buRateUs is not null)
        {
            // The link is read at the click, not at start; without game info it is null and
            // OpenInfoLink does nothing.
            buRateUs.Clicked += _ => OpenInfoLink(ThePlatformManager.Required.GAME_INFO?.strLinkLike);
        }

        if (buMoreGame is not null)
        {
            buMoreGame.Clicked += _ => OpenInfoLink(ThePlatformManager.Required.GAME_INFO?.strLinkMoreGame);
        }
    }

    private static void OpenInfoLink(string? link)
    {
        if (!string.IsNullOrEmpty(link))
        {
            ThePopupManager.Required.OpenLink(link);
        }
    }
}
