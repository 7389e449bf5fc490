using System.Collections;
using Hollowgate.Engine.Time;
using Hollowgate.Game.level;
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.services.TheSound;

namespace Hollowgate.Game.services;

/// <summary>
/// The one scene loader. A load draws the curtain, sets the player's speed back to normal for the next scene,
/// holds the game clock until the curtain opens again (the scene being left does not play on under it), and runs
/// its steps on the popup manager's object, which outlives the scene being left; every wait counts real time, so a
/// load completes whatever holds the clock.
/// </summary>
public sealed class MySceneManager(ThePopupManager owner)
{
    public const float CurtainInSeconds = 0.5f;
    public const float AfterLoadSeconds = 0.01f;
    public const float AfterHideSeconds = 0.05f;

    /// <summary>The scene that most recently finished loading.</summary>
    public SCENE CURRENT_SCENE = SCENE.Gameplay;

    /// <summary>A load is under way (from the call until the curtain opens again).</summary>
    public bool IsLoading { get; private set; }

    private ClockHold? _clockHold;

    /// <summary>Draws the curtain and loads the scene. A load asked for while one is under way (a button pressed
    /// twice, two buttons in one frame) is ignored: the first one stands.</summary>
    public void LoadScene(SCENE eScene, bool _isback = false)
    {
        if (IsLoading)
        {
            owner.Host.Log.Info($"SCENE: {eScene} asked for while a load is under way; ignored.");
            return;
        }

        GameSound.PlaySoundInGame(_isback ? SOUND_IN_GAME.ui_click_back : SOUND_IN_GAME.ui_click_next);
        Loading.Instance?.PlayLoading(true);
        owner.Host.Clock.ChosenSpeed = 1f;
        _clockHold = owner.Host.Clock.Hold("scene load");
        IsLoading = true;
        owner.StartRoutine(IeLoadScene(eScene));
    }

    public IEnumerator IeLoadScene(SCENE eScene)
    {
        yield return Wait.RealSeconds(CurtainInSeconds);
        // The curtain is shut: a good moment to paint the dialogs' pictures not painted yet.
        owner.ART.PaintPending();
        var name = eScene.ToString();
        var scenes = owner.Host.Scenes;
        if (scenes.Has(name))
        {
            scenes.Load(name);
        }
        else
        {
            // A scene this build does not have: stay where we are rather than stop the game.
            owner.Host.Log.Error($"SCENE: there is no scene \"{name}\"; staying in {scenes.Current}.");
        }

        yield return Wait.RealSeconds(AfterLoadSeconds);
        owner.HideAllPopup();
        yield return Wait.RealSeconds(AfterHideSeconds);
        Loading.Instance?.PlayLoading(false);
        if (scenes.Current == name)
        {
            CURRENT_SCENE = eScene;
        }

        IsLoading = false;
        _clockHold?.Dispose();
        _clockHold = null;
    }

    /// <summary>A scene opened straight through the engine (the first scene at start-up, a level opened from the
    /// command line) is the current scene as well, so the pause rule knows where the player is.</summary>
    public void NoteLoaded(string name)
    {
        if (!IsLoading && Enum.TryParse<SCENE>(name, out var scene))
        {
            CURRENT_SCENE = scene;
        }
    }

    public bool isLoadingScene(SCENE eScene) => owner.Host.Scenes.Current == eScene.ToString();
}
