using System.Collections;
using Hollowgate.Engine.Time;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.screens.loading;

/// <summary>
/// The one scene loader. A load draws the curtain, sets the player's speed back to normal for the next scene,
/// holds the game clock until the curtain opens again (the scene being left does not play on under it), and runs
/// its steps on the popup manager's object, which outlives the scene being left; every wait counts real time, so a
/// load completes whatever holds the clock. The dialogs close as the new scene comes in (the popup manager closes
/// them on every scene change, however it is made), not here a second time.
/// </summary>
public sealed class MySceneManager(ThePopupManager owner)
{
    public const float CurtainInSeconds = 0.5f;

    /// <summary>From the load to the curtain opening: the new scene's first frames run behind it.</summary>
    public const float CurtainShutAfterLoadSeconds = 0.06f;

    /// <summary>The scene being shown, read from the host's scenes: the default (Gameplay) before the first
    /// load and on a screen outside the game's list (the developer's gallery).</summary>
    public SCENE CURRENT_SCENE =>
        owner.Host.Scenes.Current is { } name && Enum.TryParse<SCENE>(name, out var scene) && Enum.IsDefined(scene) ? scene : SCENE.Gameplay;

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

        yield return OpenCurtain();
    }

    /// <summary>A replay of a level the curtain brought in starts as its recording did: the curtain shut, the clock
    /// held, and the curtain opening after the same real time.</summary>
    public void ResumeShut()
    {
        Loading.Instance?.PlayLoading(true);
        _clockHold = owner.Host.Clock.Hold("scene load");
        IsLoading = true;
        owner.StartRoutine(OpenCurtain());
    }

    private IEnumerator OpenCurtain()
    {
        yield return Wait.RealSeconds(CurtainShutAfterLoadSeconds);
        Loading.Instance?.PlayLoading(false);
        IsLoading = false;
        _clockHold?.Dispose();
        _clockHold = null;
    }

    public bool isLoadingScene(SCENE eScene) => owner.Host.Scenes.Current == eScene.ToString();
}
