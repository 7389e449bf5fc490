using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.level;

namespace Hollowgate.Game.simulation;

/// <summary>Presses each wave mark as soon as it shows, so a person can watch the waves come; closes the first
/// level's tutorial as a player would.</summary>
public sealed class WaveCallBot : Behaviour
{
    protected override void OnUpdate()
    {
        if (screens.ThePopupManager.Required.Get(screens.ThePopupManager.POP_UP.Tutorial) is { IS_SHOWING: true } tutorial)
        {
            tutorial.buClose?.Click();
        }

        var level = TheLevel.Instance;
        if (level is null)
        {
            return;
        }

        foreach (var mark in level.LIST_STARTING_MARK)
        {
            if (mark.Owner.ActiveInHierarchy)
            {
                mark.OnPressed();
                return;
            }
        }
    }
}
