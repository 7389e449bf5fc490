/*
 * Finds a power-up's shop record by eSkill, the first match winning.
 */
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class SellingSkill : TheGeneric<SellingSkillData>
{
    public SellingSkillData? Get(POWER_UP _skill) => FirstWithKey(_skill, static r => r.eSkill);
}
