using Hollowgate.Engine.Core;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>Sent to the background during a level, the game comes back paused under the settings, unless the player
/// turned that off in the options (<see cref="core.FocusPauseSetting"/>). Coming back, and leaving any other screen,
/// opens nothing.</summary>
public sealed class FocusPause(PopupStack stack, Behaviour owner)
{
    private bool _wasInBackground;

    public void Update()
    {
        var inBackground = owner.Host.InBackground;
        if (inBackground == _wasInBackground)
        {
            return;
        }

        _wasInBackground = inBackground;
        if (inBackground && owner.Host.Scenes.Current == nameof(SCENE.Gameplay) && core.FocusPauseSetting.Pauses(owner.Host.Settings))
        {
            stack.Show(POP_UP.Setting);
        }
    }
}
