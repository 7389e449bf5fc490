using Hollowgate.Engine.Core;
using Hollowgate.Game.screens;

namespace Hollowgate.Game.level;

/// <summary>
/// Stops the game clock while a popup is open during play and gives back the speed it had (1× or 2×) when the
/// last one closes. A popup opened once the level is won or lost leaves the clock alone. This is the head-up
/// display's duty; it lives on its own until the display exists.
/// </summary>
public sealed class PopupClockStop : Behaviour
{
    /// <summary>The speed the clock had when a popup stopped it; 0 until then.</summary>
    public float fCurrentTimeScale;

    private TheEventManager.GameEvent? _open;
    private TheEventManager.GameEvent? _close;

    protected override void OnCreate()
    {
        _open = OpenUiPopup;
        _close = CloseUIPopup;
    }

    protected override void OnEnable()
    {
        TheEventManager.OnOpenUIPopup += _open;
        TheEventManager.OnCloseUIPopup += _close;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnOpenUIPopup -= _open;
        TheEventManager.OnCloseUIPopup -= _close;
    }

    public void OpenUiPopup()
    {
        // A popup already closed again by an earlier handler of the same post leaves nothing to pause for.
        if (!TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Playing) || !(ThePopupManager.Instance?.IsShowing ?? false))
        {
            return;
        }

        if (Clock.Speed != 0f)
        {
            fCurrentTimeScale = Clock.Speed;
        }

        Host.Clock.Speed = 0f;
    }

    public void CloseUIPopup()
    {
        // Only a clock this component stopped is started again: a popup opened before play began did not stop it.
        if (fCurrentTimeScale > 0f && TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Playing)
            && !(ThePopupManager.Instance?.IsShowing ?? false))
        {
            Host.Clock.Speed = fCurrentTimeScale;
        }
    }
}
