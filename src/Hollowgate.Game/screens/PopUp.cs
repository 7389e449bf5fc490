using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>
/// The base of every dialog: its kind, its close button and whether it is showing. A popup is a popup frame of the
/// UI kit, fading in and out on real time; it starts hidden and is set up the first time it is shown. Showing runs
/// <see cref="OnShow"/> and hiding <see cref="OnHide"/> at once (the fade-out only finishes the look), and every
/// override keeps the base's duty of keeping <see cref="IS_SHOWING"/> true exactly while it is shown.
/// </summary>
public abstract class PopUp : Behaviour
{
    public ThePopupManager.POP_UP ePopUp;
    public UiButton? buClose;

    /// <summary>The kit's frame this popup lives in (scrim, board, title, content, close button).</summary>
    public PopupFrameWidget? FRAME;

    protected bool isShowing;

    public ThePopupManager.POP_UP ePOPUP => ePopUp;

    public bool IS_SHOWING => isShowing;

    /// <summary>The button Enter presses (a dialog's main action), or none.</summary>
    public virtual UiButton? MainButton => null;

    /// <summary>Shows or hides the popup; the show and hide steps run at once.</summary>
    public void Active(bool _active)
    {
        if (_active)
        {
            if (FRAME is not null)
            {
                FRAME.Show();
            }
            else
            {
                Owner.SetActive(true);
            }

            if (!isShowing)
            {
                OnShow();
            }

            return;
        }

        if (isShowing)
        {
            OnHide();
        }

        if (FRAME is not null)
        {
            FRAME.Hide();
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    /// <summary>The one handler every button of the popup is routed to; the close button hides the popup.</summary>
    public virtual void SetButton(UiButton _bu)
    {
        if (_bu == buClose)
        {
            ThePopupManager.Required.Hide(ePopUp);
        }
    }

    /// <summary>Runs once, the first time the popup is shown: paints its pictures and wires the buttons.</summary>
    protected virtual void SetUp()
    {
        ThePopupManager.Required.ART.RealizeTree(Owner);
        Wire(buClose);
    }

    protected virtual void OnShow() => isShowing = true;

    protected virtual void OnHide() => isShowing = false;

    /// <summary>Routes a button's clicks to <see cref="SetButton"/>.</summary>
    protected void Wire(UiButton? button)
    {
        if (button is not null)
        {
            button.Clicked += SetButton;
        }
    }

    protected sealed override void OnCreate() => SetUp();

    /// <summary>Taken away while shown by something else than a hide (the game closing): the hide step still runs,
    /// so what closing a popup gives is not lost.</summary>
    protected sealed override void OnDisable()
    {
        if (isShowing)
        {
            OnHide();
        }
    }
}
