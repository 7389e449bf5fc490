using Hollowgate.Game.core;

using static Hollowgate.Game.screens.ThePopupManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.screens;

/// <summary>
/// The game's dialogs and the order they were opened in: opens and closes them by kind with their click and their
/// event, and knows which open one is on top (the one the keys act on).
/// </summary>
public sealed class PopupStack
{
    private readonly List<PopUp> _shownOrder = [];

    /// <summary>Every dialog of the game, one per kind, hidden until asked for.</summary>
    public List<PopUp> Popups { get; private set; } = [];

    public bool IsShowing
    {
        get
        {
            foreach (var popup in Popups)
            {
                if (popup.IS_SHOWING)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Takes the dialogs built for this run; none is open yet.</summary>
    public void Fill(List<PopUp> popups)
    {
        Popups = popups;
        _shownOrder.Clear();
    }

    public void Show(POP_UP kind)
    {
        if (kind == POP_UP.Gameover)
        {
            GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_defeat);
            GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        }
        else if (kind != POP_UP.Victory)
        {
            GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        }

        foreach (var popup in Popups)
        {
            if (popup.ePOPUP == kind && !popup.IS_SHOWING)
            {
                popup.Active(true);
                popup.Owner.SetAsLastSibling();
                _shownOrder.Remove(popup);
                _shownOrder.Add(popup);
                TheEventManager.PostGameEvent_OnOpenUIPopup();
                return;
            }
        }
    }

    public void Hide(POP_UP kind)
    {
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_back);
        foreach (var popup in Popups)
        {
            if (popup.ePOPUP == kind && popup.IS_SHOWING)
            {
                popup.Active(false);
                _shownOrder.Remove(popup);
                TheEventManager.PostGameEvent_OnCloseUIPopup();
                return;
            }
        }
    }

    /// <summary>Closes every open dialog without a sound or an event (a scene change).</summary>
    public void HideAll()
    {
        foreach (var popup in Popups)
        {
            if (popup.IS_SHOWING)
            {
                popup.Active(false);
            }
        }

        _shownOrder.Clear();
    }

    public PopUp? Get(POP_UP kind)
    {
        foreach (var popup in Popups)
        {
            if (popup.ePOPUP == kind)
            {
                return popup;
            }
        }

        return null;
    }

    public T? Get<T>()
        where T : PopUp
    {
        foreach (var popup in Popups)
        {
            if (popup is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The open dialog opened last; one closed some other way (its own button) drops out of the order here.</summary>
    public PopUp? Top()
    {
        for (var i = _shownOrder.Count - 1; i >= 0; i--)
        {
            if (_shownOrder[i].IS_SHOWING)
            {
                return _shownOrder[i];
            }

            _shownOrder.RemoveAt(i);
        }

        return null;
    }
}
