using Hollowgate.Engine.Core;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.core;
using Hollowgate.Game.services;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The desktop keys over the dialogs (as the player bound them, Escape and Enter by default): Back closes the dialog
/// on top and does nothing else; Confirm presses its main button. One Escape is used once: whoever takes it (a dialog, a board, a screen going back) is the only one to act.
/// </summary>
public sealed class PopupKeys(PopupStack stack, Behaviour owner)
{
    private long _backTakenFrame = -1;

    /// <summary>This frame's Escape has been used: nothing else may act on it.</summary>
    public bool BackKeyTaken => _backTakenFrame == owner.Host.Clock.Frame;

    /// <summary>Takes this frame's Escape for a screen's own back action. False when it was not pressed, when
    /// something took it first, or when a dialog or an advert card is open: then the press is the dialog's,
    /// whichever of the two is asked first in the frame.</summary>
    public bool TakeBackKey()
    {
        if (!TheKeyBindings.Pressed(owner.Host.Input, GameAction.Back) || BackKeyTaken || stack.IsShowing || (AdsManager.Instance?.Cards?.IsShowing ?? false))
        {
            return false;
        }

        _backTakenFrame = owner.Host.Clock.Frame;
        return true;
    }

    /// <summary>The end of a level stays until one of its own buttons is pressed: Escape over it does nothing. The
    /// level is over, so there is nothing to pause, and a key meant as "back" must not skip the result or leave
    /// the level; Enter presses its main button for a player on the keyboard.</summary>
    public static bool StaysOnBack(POP_UP kind) => kind is POP_UP.Victory or POP_UP.Gameover;

    /// <summary>With no dialog open the screens take the back key (in a level, the HUD pauses).</summary>
    public void Update()
    {
        var input = owner.Host.Input;
        if (stack.Top() is not { } top)
        {
            return;
        }

        if (TheKeyBindings.Pressed(input, GameAction.Back) && !BackKeyTaken)
        {
            _backTakenFrame = owner.Host.Clock.Frame;
            if (StaysOnBack(top.ePOPUP))
            {
                return;
            }

            if (top.buClose is { } close)
            {
                close.Click();
            }
            else
            {
                stack.Hide(top.ePOPUP);
            }
        }
        else if (TheKeyBindings.Pressed(input, GameAction.Confirm) && !input.IsKeyDown(Key.Alt))
        {
            top.MainButton?.Click();
        }
    }
}
