using System.Numerics;
using Hollowgate.Game.battlefield.powerups;

namespace Hollowgate.Game.battlefield.level;

/// <summary>The gameplay input's branch for an armed power-up: the tap fires it at the tapped point, whatever
/// object lies there. The board's buttons are indexed by power-up value, so the armed member finds its button.</summary>
public static class ArmedPowerUpInput
{
    public static void Fire(Vector2 at)
    {
        var skills = TheSkillManager.Instance;
        skills?.POWER_UI_MANAGER.Get((int)skills.eCURRENT_SKILL)?.Active(at);
    }
}
