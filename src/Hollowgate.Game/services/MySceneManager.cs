using Hollowgate.Game.level;
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.services.TheSound;

namespace Hollowgate.Game.services;

/// <summary>
/// The one scene loader, held by the popup manager: a click sound (back or next), the clock back to normal speed,
/// every popup closed, and the scene replaced at the end of the frame. A scene this build does not have is logged
/// and the player stays where they are.
/// </summary>
public sealed class MySceneManager(ThePopupManager owner)
{
    /// <summary>The scene that most recently finished loading.</summary>
    public SCENE CURRENT_SCENE = SCENE.Gameplay;

    public void LoadScene(SCENE eScene, bool _isback = false)
    {
        GameSound.PlaySoundInGame(_isback ? SOUND_IN_GAME.ui_click_back : SOUND_IN_GAME.ui_click_next);
        var host = owner.Host;
        host.Clock.Speed = 1f;
        var name = eScene.ToString();
        if (!host.Scenes.Has(name))
        {
            host.Log.Error($"SCENE: there is no scene \"{name}\"; staying in {host.Scenes.Current}.");
            return;
        }

        owner.HideAllPopup();
        host.Scenes.Load(name);
        CURRENT_SCENE = eScene;
    }

    public bool isLoadingScene(SCENE eScene) => owner.Host.Scenes.Current == eScene.ToString();
}
