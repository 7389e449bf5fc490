using System.Numerics;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.powerups;

public sealed partial class TheSkillManager
{
    /// <summary>A handler of the power-up event.</summary>
    public delegate void UsedSkill(POWER_UP _powerUp, Vector2 _pos);

    /// <summary>The board's buttons, indexed by <see cref="POWER_UP"/> value.</summary>
    public sealed class PowerUIManager : TheGeneric<PowerUpUI>
    {
    }
}
