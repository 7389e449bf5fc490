using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>
/// The base of every dialog: its kind, its close button and whether it is showing. A popup object starts hidden
/// and is set up the first time it is shown; showing runs <see cref="OnShow"/>, hiding <see cref="OnHide"/>, and
/// every override keeps the base's duty of keeping <see cref="IS_SHOWING"/> true exactly while it is shown.
/// A popup built on the kit's frame fades in and out with it; it counts as hidden from the moment it starts to go.
/// </summary>
public abstract class PopUp : Behaviour
{
    public ThePopupManager.POP_UP ePopUp;
    public UiButton? buClose;

    /// <summary>The kit's frame this popup lives in (scrim, board, title, content, close button), when it has one.</summary>
    public PopupFrameWidget? FRAME;

    protected bool isShowing;

    public ThePopupManager.POP_UP ePOPUP => ePopUp;

    public bool IS_SHOWING => isShowing;

    /// <summary>The button Enter presses (a dialog's main action), or none.</summary>
    public virtual UiButton? MainButton => null;

    /// <summary>Shows or hides the popup's object; the show and hide steps follow from that.</summary>
    public void Active(bool _active)
    {
        if (FRAME is null)
        {
            Owner.SetActive(_active);
        }
        else if (_active)
        {
            FRAME.Show();
        }
        else if (isShowing)
        {
            OnHide();
            FRAME.Hide();
        }
    }

    /// <summary>The one handler every button of the popup is routed to; the close button hides the popup.</summary>
    public virtual void SetButton(UiButton _bu)
    {
        if (_bu == buClose)
        {
            ThePopupManager.Instance?.Hide(ePopUp);
        }
    }

    /// <summary>Runs once, the first time the popup is shown: wires the buttons.</summary>
    protected virtual void SetUp() => Wire(buClose);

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

    protected sealed override void OnEnable() => OnShow();

    protected sealed override void OnDisable()
    {
        if (isShowing)
        {
            OnHide();
        }
    }
}
