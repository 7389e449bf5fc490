using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>
/// A dialog of the meta screens on the kit's popup frame: it knows its kind and whether it is showing, runs its
/// show and hide hooks, and routes its close button through the popup host so that closing is announced.
/// </summary>
public abstract class KitPopup : Behaviour
{
    public bool isShowing;

    public PopupFrameWidget Frame { get; private set; } = null!;

    public abstract MetaPopups.POP_UP ePOPUP { get; }

    public bool IS_SHOWING => isShowing;

    /// <summary>Builds the frame under <paramref name="parent"/> and puts this popup on its root.</summary>
    public static T Create<T>(World world, SceneObject parent, T popup, string title, float minWidth = 520f)
        where T : KitPopup
    {
        popup.Frame = PopupFrameWidget.Create(world, parent, popup.GetType().Name, title, minWidth: minWidth);
        popup.Frame.CloseButton.Clicked += _ => MetaPopups.Instance?.Hide(popup.ePOPUP);
        popup.Build(world, popup.Frame.Content);
        popup.Frame.Root.Add(popup);
        return popup;
    }

    /// <summary>Shows or hides the popup, running its hook.</summary>
    public void Active(bool active)
    {
        if (active)
        {
            isShowing = true;
            Frame.Show();
            Frame.Transition.Finish();
            OnShown();
        }
        else
        {
            isShowing = false;
            Frame.Hide();
            OnHidden();
        }
    }

    /// <summary>Makes the popup's own parts inside the frame's content stack.</summary>
    protected abstract void Build(World world, SceneObject content);

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }
}
